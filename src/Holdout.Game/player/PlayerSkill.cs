/*
 * Turns a row of the skill table into effects on its hero. The constructor loads the row and runs
 * Init, where some kinds act at once, through the attribute manager or on the hero's own fields,
 * and others prepare a heal amount, a timer task or a message subscription. Kinds missing from
 * that switch do nothing at creation and only answer later queries. OnDestroy ends the
 * subscription and the task.
 */
using Holdout.Game.AttributeApply;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// One hero skill: a row of the skill table, its kind and whole-number parameters P. Some kinds act once when
/// made; some keep a small state; the rest answer the hero, guns, bullets, enemies and director when asked.
/// Percentages are used ÷ 100, the kill-streak heal in thousandths.
/// </summary>
public sealed partial class PlayerSkill : IMsgReceiver
{
    private static readonly uint[] NoParams = [];

    public readonly Player host;
    public readonly PlayerSkillConfig? SkillConfig;
    public readonly PlayerSkillType SkillType;

    /// <summary>The damage factor in force per gun class (index class − 1), for the ammunition kind.</summary>
    public readonly float[] tempValues = new float[Constant.WeaponTypeCount];

    /// <summary>
    /// Init reads the host, the row and the kind, so it must run last. The host needs its maximum
    /// health and attribute manager by now, which is why the hero's set-up does
    /// InitDefaultAttribute before InitSkill.
    /// </summary>
    public PlayerSkill(Player host, uint skillId)
    {
        this.host = host;
        SkillConfig = ConfigManager.Instance.PlayerSkillConfigModel.GetConfig(skillId);
        // A missing row gives kind 0, which no case matches, so such a skill is inert.
        SkillType = (PlayerSkillType)(SkillConfig?.Type ?? 0);
        Init();
    }

    private IReadOnlyList<uint> P => SkillConfig?.SkillParams ?? (IReadOnlyList<uint>)NoParams;

    /// <summary>
    /// A parameter beyond the end of the row reads as 0 instead of throwing, so a short row yields
    /// a zero amount or chance.
    /// </summary>
    private uint At(int index) => index < P.Count ? P[index] : 0;

    private static bool InRogue => LevelManager.Instance?.CurGameMode == GameMode.Rogue;

    /// <summary>A p % test: a draw of 0 to 99 below p.</summary>
    private static bool Chance(uint percent) => Utils.GetChance(percent);

    /// <summary>The creation-time effect of the kind.</summary>
    public void Init()
    {
        switch (SkillType)
        {
            case PlayerSkillType.WeaponMaster:
                InitWeaponMaster();
                break;
            case PlayerSkillType.LevelTag:
                InitLevelTag();
                break;
            case PlayerSkillType.Armor:
                host.Armor += At(0);
                host.ShowShield();
                // Sent after the addition, so listeners receive the new total rather than the
                // amount added.
                host.Send(MsgType.PlayerArmor, host.Armor);
                break;
            case PlayerSkillType.Inspiration:
                Apply(AttributeEffectType.InspirationChance, CalcType.Add, At(0));
                break;
            case PlayerSkillType.FirstAid:
                // The share is fixed at creation: a maximum of 1000 and P0 = 15 give 150, and a
                // later change of MaxHp does not alter it. The other heal amounts prepared in this
                // switch work the same way.
                firstAidHealInfo.HealValue = host.MaxHp * At(0) / 100f;
                break;
            case PlayerSkillType.TeamSkill:
                InitTeamSkill();
                break;
            case PlayerSkillType.BeginGameGetItem:
                InitBeginGameGetItem();
                break;
            case PlayerSkillType.HeadShootHeal:
                headShootHealInfo.HealValue = host.MaxHp * At(1) / 100f;
                break;
            case PlayerSkillType.BulletNumEffectWeaponPower:
                InitBulletNumEffect();
                break;
            case PlayerSkillType.AutoHeal:
                InitAutoHeal();
                break;
            case PlayerSkillType.BestShooter:
                shootCount = 0;
                break;
            // Both kinds heal on kills, with P0 as the chance and P1 as the share; P2 serves their
            // separate item and medkit bonuses.
            case PlayerSkillType.ItemMaster or PlayerSkillType.LuckyRecover:
                killingNormalHealInfo.HealValue = host.MaxHp * At(1) / 100f;
                break;
        }
    }

    /// <summary>Called by the hero's destruction.</summary>
    public void OnDestroy()
    {
        if (SkillType == PlayerSkillType.BulletNumEffectWeaponPower)
            MsgDispatcher.UnregisterLogicMsg(this, MsgType.WeaponBulletNumChange);
        // The heal task loops without end, so it has to be stopped here or it would go on using
        // the host.
        if (SkillType == PlayerSkillType.AutoHeal)
            TaskManager.Instance?.StopTask(healId);
    }

    /// <summary>
    /// Adds to what is already in force. The 0 stands where a Change call passes the value to be
    /// replaced, as superposition replaces none.
    /// </summary>
    private void Apply(
        AttributeEffectType type,
        CalcType calc,
        float delta,
        params object[] typed
    ) =>
        host.AttributeEffectManager?.ApplyAttribute(
            type,
            calc,
            ApplyType.Superposition,
            delta,
            0f,
            typed
        );

    /// <summary>
    /// Takes out an earlier Apply, so type, calculation and delta must equal the ones given then.
    /// </summary>
    private void Remove(AttributeEffectType type, CalcType calc, float delta) =>
        host.AttributeEffectManager?.RemoveAttribution(type, calc, delta, []);

    private void InitWeaponMaster()
    {
        // P0 is the gun class and P1 a percentage: 20 gives 0.2, used for both damage and reload
        // time.
        var gunClass = (WeaponType)At(0);
        var factor = At(1) / 100f;
        Apply(AttributeEffectType.WeaponDamageByType, CalcType.Mul, factor, gunClass);
        Apply(AttributeEffectType.ReloadTimeByWeaponType, CalcType.Mul, factor, gunClass);
    }

    private void InitLevelTag()
    {
        // P0 is the wanted tag and P2 the percentage. The tag is compared once, at creation; a
        // later change of level does not re-evaluate it.
        if (CurrentLevelTag() != At(0))
            return;
        var factor = At(2) / 100f;
        foreach (
            var gunClass in (WeaponType[])
                [WeaponType.AssaultRifle, WeaponType.AWP, WeaponType.Pistol, WeaponType.Rifle]
        )
            Apply(AttributeEffectType.WeaponDamageByType, CalcType.Mul, factor, gunClass);
        Apply(AttributeEffectType.Speed, CalcType.Mul, factor);
    }

    // The sausage mode has no level tag of its own: it counts as tag 0.
    private static uint CurrentLevelTag()
    {
        var lm = LevelManager.Instance;
        // With no level manager the switch sees null and falls to the last arm, so the tag is 0,
        // as it is when the level's row is missing.
        return lm?.CurGameMode switch
        {
            GameMode.PVE => lm.CurLevelConfig?.Tag ?? 0,
            GameMode.Rogue => ConfigManager
                .Instance.RogueLevelConfigModel.GetConfig(lm.CurRogueLevelId, lm.CurRogueWave)
                ?.Tag
                ?? 0,
            _ => 0,
        };
    }

    private void InitTeamSkill()
    {
        // P holds pairs of kind and amount, and an incomplete last pair is skipped. [1, 200, 2,
        // 15] raises maximum health by 200 and adds 15 to damage.
        for (var i = 0; i + 1 < P.Count; i += 2)
        {
            switch (P[i])
            {
                case 2:
                    Apply(AttributeEffectType.Damage, CalcType.Add, P[i + 1]);
                    break;
                case 1:
                    host.MaxHp += P[i + 1];
                    // Health is refilled to the raised maximum, and OriginalMaxHP moves along with
                    // it.
                    host.OriginalMaxHP = host.HP = host.MaxHp;
                    break;
            }
        }
    }

    private const uint C4ItemId = (uint)SuperItemType.C4;

    private void InitBeginGameGetItem()
    {
        // P holds groups of four: kind, count, level, percent. [2, 3, 1, 50] adds 3 grenades, sets
        // their level to 1 and raises the damage coefficient by 0.5. An incomplete last group is
        // skipped.
        for (var i = 0; i + 3 < P.Count; i += 4)
        {
            var (kind, count, level, percent) = (P[i], P[i + 1], P[i + 2], P[i + 3]);
            switch (kind)
            {
                case 2:
                    host.GrenadeNum += (int)count;
                    host.GrenadeLevel = level;
                    host.grenadeDamageCoefficient += percent / 100f;
                    break;
                case 1:
                    // Item id and level are overwritten while the count adds to what the hero
                    // already holds; percent has no effect for this kind.
                    host.CurSuperItemId = C4ItemId;
                    host.SuperItemNum += (int)count;
                    host.CurSuperItemLevel = level;
                    break;
            }
        }
    }
}
