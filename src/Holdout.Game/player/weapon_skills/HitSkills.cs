namespace Holdout.Game.WeaponSkill;

// What the hit skills do once their roll passes.

/// <summary>An extra hit of V1 damage.</summary>
public sealed class SilverBullet(Player p, Weapon w, List<float> v)
    : EnemyHitSkill(p, w, v, MsgType.TriggerSilverBullet)
{
    protected override void Act(Player hero, Enemy enemy) =>
        enemy.OnHit(new AttackInfo(hero, V(1), AttackType.ExtraDamage));
}

/// <summary>Burns: buff 3007 of V1 damage for V2 seconds.</summary>
public sealed class FireBullet(Player p, Weapon w, List<float> v)
    : EnemyHitSkill(p, w, v, MsgType.TriggerFireBullet)
{
    protected override void Act(Player hero, Enemy enemy) =>
        Singleton<BuffManager>.instance?.CreateBuff(
            BuffType.WeaponSkill_FireBuff,
            1,
            hero,
            enemy,
            V(1),
            V(2)
        );
}

/// <summary>Shocks: buff 3008 of V1 damage for V2 seconds, and a stun as long.</summary>
public sealed class ElectricBullet : EnemyHitSkill
{
    private const uint ShockEffect = 10038;

    public ElectricBullet(Player p, Weapon w, List<float> v)
        : base(p, w, v, MsgType.TriggerElectricBullet) =>
        HeroAssets.Current.AddCommonEffect(ShockEffect);

    protected override void Act(Player hero, Enemy enemy)
    {
        Singleton<BuffManager>.instance?.CreateBuff(
            BuffType.WeaponSkill_ElectricBuff,
            1,
            hero,
            enemy,
            V(1),
            V(2)
        );
        EnemyReach.Current.Mabi(enemy, hero, V(2));
    }
}

/// <summary>Freezes the zombie for V1 seconds.</summary>
public sealed class IceBullet(Player p, Weapon w, List<float> v)
    : EnemyHitSkill(p, w, v, MsgType.TriggerIceBullet)
{
    protected override void Act(Player hero, Enemy enemy) =>
        EnemyReach.Current.Ice(enemy, hero, V(1));
}

/// <summary>Fire around a bomb: buff 3009 of V1 % of the gun's damage for V2 seconds within V3.</summary>
public sealed class AOEFireBuff(Player p, Weapon w, List<float> v)
    : AreaBuffSkill(p, w, v, MsgType.TriggerAOEFireBullet, BuffType.WeaponSkill_FireBuff_AOE);

/// <summary>Poison around a bomb: buff 3010, as <see cref="AOEFireBuff"/>.</summary>
public sealed class AOEPoisonBuff(Player p, Weapon w, List<float> v)
    : AreaBuffSkill(p, w, v, MsgType.TriggerAOEPoisonBullet, BuffType.WeaponSkill_PoisonBuff_AOE);
