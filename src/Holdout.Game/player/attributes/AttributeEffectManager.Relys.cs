/*
 * Makes and keeps the modifiers that the rest of this class drives. A kind with a single modifier
 * is fetched through Untyped; a kind split by monster type or gun class goes through Typed, which
 * takes its array from Arrays and builds a missing entry with NewTyped. TypeCount picks between
 * the two routes when a whole kind is recomputed. Each new modifier passes through Made into
 * AttributeLS, the list OnDestroy walks to put the attributes back. Making a modifier writes no
 * attribute; values change only when it recomputes.
 */
namespace Holdout.Game.AttributeApply;

// One modifier per kind, each made on first use; typed kinds hold an array with an entry per type.
public sealed partial class AttributeEffectManager
{
    /// <summary>
    /// Null until the kind is first applied, removed or recomputed, so readers must allow for null.
    /// Once set, the same object is handed out again, because its lists carry the numbers in force.
    /// </summary>
    public HPRely? HPRely { get; private set; }
    public SpeedRely? SpeedRely { get; private set; }
    public DamageRely? DamageRely { get; private set; }
    public HighCriticalChanceRely? HighCriticalChanceRely { get; private set; }
    public LowCriticalChanceRely? LowCriticalChanceRely { get; private set; }
    public CriticalDamageRely? CriticalDamageRely { get; private set; }
    public FirstBulletNumRely? FirstBulletNumRely { get; private set; }
    public FireRangeRely? FireRangeRely { get; private set; }
    public BeatBackRateRely? BeatBackRateRely { get; private set; }
    public ReloadTimeRely? ReloadTimeRely { get; private set; }
    /// <summary>
    /// Null at two levels: the array appears when the kind is first used, an entry only when its
    /// own monster type is first touched or the whole kind is recomputed.
    /// </summary>
    public ToMonsterDamageByTypeRely?[]? ToMonsterDamageByTypeRelys { get; private set; }
    /// <summary>
    /// Indexed by the WeaponType value minus 1, the shift ForEach makes before it calls Typed.
    /// </summary>
    public WeaponDamageByTypeRely?[]? WeaponDamageByTypeRelys { get; private set; }
    public AllWeaponDamageRely? AllWeaponDamageRely { get; private set; }
    public ReduceDamageRely? ReduceDamageRely { get; private set; }
    public ReturnDamageRely? ReturnDamageRely { get; private set; }
    public ReduceDamageFromMonsterTypeRely?[]? ReduceDamageFromMonsterTypeRelys
    {
        get;
        private set;
    }
    public InspirationChanceRely? InspirationChanceRely { get; private set; }
    /// <summary>
    /// Belongs to the DropHealCoefficient kind.
    /// </summary>
    public DropHealRely? HealRely { get; private set; }
    public ArmorRely? ArmorRely { get; private set; }
    public ReloadTimeByWeaponTypeRely?[]? ReloadTimeByWeaponTypeRelys { get; private set; }
    public InDirectReduceDamageRely? InDirectReduceDamageRely { get; private set; }
    public SecondBulletNumRely? SecondBulletNumRely { get; private set; }

    /// <summary>
    /// The right side of ??= runs only while the property is null, so a kind enters AttributeLS
    /// once however often it is asked for. Typed kinds and undefined values fall to null, which
    /// callers skip. A new kind with a single modifier needs an arm here, or applying it does
    /// nothing.
    /// </summary>
    private AttributeRely? Untyped(AttributeEffectType type) =>
        type switch
        {
            AttributeEffectType.HP => HPRely ??= Made(new HPRely(this)),
            AttributeEffectType.Speed => SpeedRely ??= Made(new SpeedRely(this)),
            AttributeEffectType.Damage => DamageRely ??= Made(new DamageRely(this)),
            AttributeEffectType.HighCriticalChance => HighCriticalChanceRely ??= Made(
                new HighCriticalChanceRely(this)
            ),
            AttributeEffectType.LowCriticalChance => LowCriticalChanceRely ??= Made(
                new LowCriticalChanceRely(this)
            ),
            AttributeEffectType.CriticalDamage => CriticalDamageRely ??= Made(
                new CriticalDamageRely(this)
            ),
            AttributeEffectType.FirstBulletNum => FirstBulletNumRely ??= Made(
                new FirstBulletNumRely(this)
            ),
            AttributeEffectType.FireRange => FireRangeRely ??= Made(new FireRangeRely(this)),
            AttributeEffectType.BeatBackRate => BeatBackRateRely ??= Made(
                new BeatBackRateRely(this)
            ),
            AttributeEffectType.ReloadTime => ReloadTimeRely ??= Made(new ReloadTimeRely(this)),
            AttributeEffectType.AllWeaponDamageRely => AllWeaponDamageRely ??= Made(
                new AllWeaponDamageRely(this)
            ),
            AttributeEffectType.ReduceDamage => ReduceDamageRely ??= Made(
                new ReduceDamageRely(this)
            ),
            AttributeEffectType.InspirationChance => InspirationChanceRely ??= Made(
                new InspirationChanceRely(this)
            ),
            AttributeEffectType.ReturnDamage => ReturnDamageRely ??= Made(
                new ReturnDamageRely(this)
            ),
            AttributeEffectType.DropHealCoefficient => HealRely ??= Made(new DropHealRely(this)),
            AttributeEffectType.Armor => ArmorRely ??= Made(new ArmorRely(this)),
            AttributeEffectType.InDirectReduceDamage => InDirectReduceDamageRely ??= Made(
                new InDirectReduceDamageRely(this)
            ),
            AttributeEffectType.SecondBulletNum => SecondBulletNumRely ??= Made(
                new SecondBulletNumRely(this)
            ),
            _ => null,
        };

    /// <summary>
    /// A count of 0 sends ApplyAttribution to Untyped. The counts must match the lengths used in
    /// Arrays: a smaller one would leave the last entries out of a full recompute, a larger one
    /// would only make Typed return null.
    /// </summary>
    private static int TypeCount(AttributeEffectType type) =>
        type switch
        {
            AttributeEffectType.ToMonsterDamageByType
            or AttributeEffectType.ReduceDamageFromMonsterType => EnemySetting.MonsterTypeCount,
            AttributeEffectType.WeaponDamageByType or AttributeEffectType.ReloadTimeByWeaponType =>
                Constant.WeaponTypeCount,
            _ => 0,
        };

    /// <summary>The kind's array, made on first use with every entry empty.</summary>
    private AttributeRely?[] Arrays(AttributeEffectType type) =>
        type switch
        {
            AttributeEffectType.ToMonsterDamageByType => ToMonsterDamageByTypeRelys ??=
                new ToMonsterDamageByTypeRely?[EnemySetting.MonsterTypeCount],
            AttributeEffectType.ReduceDamageFromMonsterType => ReduceDamageFromMonsterTypeRelys ??=
                new ReduceDamageFromMonsterTypeRely?[EnemySetting.MonsterTypeCount],
            AttributeEffectType.WeaponDamageByType => WeaponDamageByTypeRelys ??=
                new WeaponDamageByTypeRely?[Constant.WeaponTypeCount],
            _ => ReloadTimeByWeaponTypeRelys ??= new ReloadTimeByWeaponTypeRely?[
                Constant.WeaponTypeCount
            ],
        };

    /// <summary>The entry at <paramref name="index"/>, made on first use; null outside the array.</summary>
    private AttributeRely? Typed(AttributeEffectType type, int index)
    {
        // Only the four typed kinds may come here, since Arrays answers any other kind with the
        // reload-time array. A WeaponType of value 1 arrives as index 0, while a value of 0
        // arrives as -1 and gets null.
        var array = Arrays(type);
        if (index < 0 || index >= array.Length)
            return null;
        // The array is really of the kind's own class, seen as its base type, so the runtime
        // checks this store: NewTyped must return the class that Arrays chose for the same kind,
        // or the store throws.
        return array[index] ??= Made(NewTyped(type, index));
    }

    /// <summary>
    /// The index becomes the modifier's typeIndex and names the slot it writes in the hero's
    /// arrays, so it must equal the modifier's place in its own array.
    /// </summary>
    private AttributeRely NewTyped(AttributeEffectType type, int i) =>
        type switch
        {
            AttributeEffectType.ToMonsterDamageByType => new ToMonsterDamageByTypeRely(this, i),
            AttributeEffectType.ReduceDamageFromMonsterType => new ReduceDamageFromMonsterTypeRely(
                this,
                i
            ),
            AttributeEffectType.WeaponDamageByType => new WeaponDamageByTypeRely(this, i),
            _ => new ReloadTimeByWeaponTypeRely(this, i),
        };
}
