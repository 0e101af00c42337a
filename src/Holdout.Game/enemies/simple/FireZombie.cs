/*
 * Attack and WeaponAttack let the base class resolve the hit first, then pass its result through
 * Burn, which adds the configured buff only when that result is true.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Burns: each of its hits that lands sets the hero alight.</summary>
public sealed class FireZombie : Zombie
{
    public SceneObject? firePs;

    [NotAuthored]
    public BuffType buffType;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        // The float is cut to a whole number before it becomes a buff type, so 3.0 gives type 3
        // and a missing row gives type 0.
        buffType = (BuffType)(int)(MonsterConfig?.Param0 ?? 0f);
    }

    public override bool Attack(FightUnit target) => Burn(base.Attack(target), target);

    public override bool WeaponAttack(FightUnit target) => Burn(base.WeaponAttack(target), target);

    /// <summary>
    /// Hands the base result back unchanged, so callers see the same outcome whether or not a buff
    /// was created.
    /// </summary>
    private bool Burn(bool counted, FightUnit target)
    {
        if (counted)
            Singleton<BuffManager>.instance?.CreateBuff(
                buffType,
                (int)(MonsterConfig?.Level ?? MonsterLevel),
                this,
                target
            );
        return counted;
    }

    protected override void DeathStart()
    {
        Hide(firePs);
        base.DeathStart();
    }
}
