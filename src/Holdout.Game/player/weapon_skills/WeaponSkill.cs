using Holdout.Game.AttributeApply;

namespace Holdout.Game.WeaponSkill;

/// <summary>
/// One passive skill of a gun, with its numbers at the player's level. Percentages are whole numbers used
/// × 0.01, chances whole percentage points, distances world units, times seconds.
/// </summary>
public abstract class WeaponSkill(Player player, Weapon weapon, List<float> values) : IMsgSender
{
    public Player Player { get; } = player;

    public Weapon Weapon { get; } = weapon;

    public bool Equiped { get; private set; }

    /// <summary>This skill's own parsed numbers; never changed.</summary>
    public List<float> Values { get; } = values;

    public WeaponSkillType SkillType { get; set; }

    protected float V(int index) => index < Values.Count ? Values[index] : 0f;

    public virtual void OnDestroy() { }

    public virtual void Equip() => Equiped = true;

    public virtual void UnEquip() => Equiped = false;

    /// <summary>
    /// The skills' own chance test: a draw r of 0 to 99 passes when the first number is at least r, so a
    /// value V passes V + 1 times in 100 (unlike <see cref="Utils.GetChance(uint)"/>).
    /// </summary>
    public bool Roll() => V(0) >= Utils.SharedRandom.Next(0, 100);

    protected void Apply(Modifier m) =>
        Player.AttributeEffectManager?.ApplyAttribute(
            m.Type,
            m.Calc,
            ApplyType.Superposition,
            m.Delta,
            0f,
            m.Params
        );

    protected void Remove(Modifier m) =>
        Player.AttributeEffectManager?.RemoveAttribution(m.Type, m.Calc, m.Delta, m.Params);

    /// <summary>One number put in force on the hero's attributes; a gun-class kind names the class.</summary>
    public readonly record struct Modifier(
        AttributeEffectType Type,
        CalcType Calc,
        float Delta,
        object[] Params
    )
    {
        public Modifier(AttributeEffectType type, CalcType calc, float delta)
            : this(type, calc, delta, []) { }
    }
}
