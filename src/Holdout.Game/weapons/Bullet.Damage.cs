/*
 * Turns a landed hit into damage. HitEnemy has BuildAttack fill an AttackInfo, gives it to the
 * enemy's OnHit, then handles the splash and the skill triggers. The packet starts from gun and
 * hero damage and passes through gun skills, hero skills and multipliers in that order, so a bonus
 * added early is scaled by what follows. AWPBullet reuses the protected steps in an order of its
 * own. Init must have set the weapon and the host first.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// The gun damage formula: hero bonuses, the critical chance by distance, the gun's skills, the hero's
// skills, the enemy's health tier, the focus bonus, the monster- and gun-class multipliers and a ±1 jitter.
public partial class Bullet
{
    private const uint SplashEffect = 10060;

    /// <summary>
    /// The target was chosen at the cast, so it may have died before the hit lands. Such a hit is
    /// dropped whole: no message, no packet, and no precise round spent.
    /// </summary>
    public virtual void HitEnemy(SceneObject other)
    {
        if (other.GetComponent<Enemy>() is not { } enemy || enemy.IsDeath || host is null)
            return;
        MsgDispatcher.SendLogicMsg(this, MsgType.BulletHitEnemy, HitParams(enemy));
        attackInfo = BuildAttack(enemy);
        enemy.OnHit(attackInfo);
        // Must follow OnHit: the splash reads Critical and Damage from this same packet, and
        // BuildAttack leaves the roll on CriticalChance to the enemy.
        CriticalSplash(enemy, attackInfo);
        TellHit(enemy, other);
    }

    // One list for the hit message of every hit; its handlers only read it.
    private readonly List<object> hitParams = new(2);

    /// <summary>
    /// Refilled on each hit, so a handler that kept the list would later see another enemy in it.
    /// Handlers depend on the order host, enemy.
    /// </summary>
    private List<object> HitParams(Enemy enemy)
    {
        hitParams.Clear();
        hitParams.Add(host!);
        hitParams.Add(enemy);
        return hitParams;
    }

    // One list for the four skill triggers of every hit; the handlers only read it.
    private readonly List<object> triggerParams = new(3);

    private List<object> TriggerParams(Enemy enemy)
    {
        triggerParams.Clear();
        triggerParams.Add(Weapon!);
        triggerParams.Add(host!);
        triggerParams.Add(enemy);
        return triggerParams;
    }

    /// <summary>Tells the four bullet skills of a hit on <paramref name="enemy"/>, and sounds it on <paramref name="other"/>.</summary>
    protected void TellHit(Enemy enemy, SceneObject other)
    {
        var trigger = TriggerParams(enemy);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerSilverBullet, trigger);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerFireBullet, trigger);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerElectricBullet, trigger);
        MsgDispatcher.SendLogicMsg(this, MsgType.TriggerIceBullet, trigger);
        AudioManager.Instance?.PlayAmbienceSound(hitAudoStr, other, true, 1f, 0f, 0f, 1f);
    }

    /// <summary>The packet of one bullet's hit on a living enemy, before the enemy's own rolls.</summary>
    public AttackInfo BuildAttack(Enemy enemy)
    {
        var gun = Weapon!;
        var hero = host!;
        var info = new AttackInfo(hero, AttackType.Gun) { Weapon = gun };
        // A TargetNum of zero counts as one, which avoids a division by zero. Only the base is
        // split: 100 damage over 5 pellets gives 20 each, while later bonuses go whole to each
        // pellet.
        var pellets = Math.Max(1u, gun.WeaponConfig.TargetNum);
        info.Damage =
            (gun.Damage + hero.DefaultDamage + hero.AllWeaponDamage)
            * hero.AllWeaponDamageCoefficient
            * hero.DefaultDamageCoefficien
            / pellets;
        info.CriticalChance = BaseCriticalChance(gun, hero);
        if (hero.PreciseBulletCount >= 1)
        {
            // Spent per packet built, not per shot: each pellet that hits an enemy uses one, a
            // pellet that hits a wall uses none.
            info.CriticalChance = AddChance(info.CriticalChance, hero.PreciseValue);
            hero.PreciseBulletCount--;
        }
        info.CriticalDamage = gun.CriticalDamage;
        info.BeatBack = gun.BeatBackRate >= (uint)Utils.SharedRandom.Next(0, 100);
        ApplyGunSkills(info, gun, hero, enemy);
        ApplyHeroSkills(info, hero);
        ApplyMultipliers(info, gun, hero, enemy);
        // The upper bound is exclusive, so this adds -1, 0 or 1. Coming after the multipliers, it
        // is not scaled by them.
        info.Damage += Utils.SharedRandom.Next(-1, 2);
        return info;
    }

    /// <summary>
    /// The chance in percent before skills. Range is measured from the firing point to where the
    /// bullet is now, not to the enemy. The cast drops the fraction, so 22.6 becomes 22. Rage gives
    /// 100, and later skills may still add to it.
    /// </summary>
    protected uint BaseCriticalChance(Weapon gun, Player hero)
    {
        if (hero.RageMode)
            return 100;
        var near = Vector3.Distance(Transform.Position, initPos) <= gun.CriticalRange;
        return near
            ? (uint)(
                (gun.HighCriticalChance + hero.DefaultHighCriticalChance)
                * hero.DefaultHighCriticalChanceCoefficien
            )
            : (uint)(
                (gun.LowCriticalChance + hero.DefaultLowCriticalChance)
                * hero.DefaultLowCriticalChanceCoefficien
            );
    }

    private static void ApplyHeroSkills(AttackInfo info, Player hero)
    {
        // Sets the flag itself instead of raising the chance, so it stands even when
        // ApplyLastCritical has put the chance at zero.
        if (
            hero.HavePlayerSkill(out var shooter, PlayerSkillType.BestShooter)
            && shooter.IsCritical()
        )
            info.Critical = true;
        if (hero.HavePlayerSkill(out var reversal, PlayerSkillType.Reversal))
            info.Damage *= reversal.ReversalPowerUp();
    }

    protected static void ApplyMultipliers(AttackInfo info, Weapon gun, Player hero, Enemy enemy)
    {
        var share = enemy.MaxHp > 0f ? enemy.HP / enemy.MaxHp : 0f;
        // The first threshold must be the higher one, or the second tier is never reached. With
        // 0.8 and 0.5, an enemy at 90 % health takes the first bonus, at 60 % the second, and at
        // exactly 50 % none.
        var tier =
            share > hero.ToMonsterDamageByHpPresentageOne
                ? hero.ToMonsterDamageByHpCoefficientOne + 1f
            : share > hero.ToMonsterDamageByHpPresentageTwo
                ? hero.ToMonsterDamageByHpCoefficientTwo + 1f
            : 1f;
        var focus = Math.Min(hero.InMyEyeStep * hero.InMyEye, hero.InMyEyeLimit);
        var t = enemy.MonsterTypeIndex;
        // Gun types count from 1 and the arrays from 0.
        var w = (int)gun.Type - 1;
        // The flat bonuses are added before the factors and so grow with them. Damage 100 with two
        // flat 10s, tier 1.2, focus 0.1 and both coefficients 1 gives 1.2 * 1.1 * 120 = 158.4.
        info.Damage =
            tier
            * (focus + 1f)
            * (info.Damage + hero.ToMomsterDamage[t] + hero.WeaponDamageByType[w])
            * hero.ToMomsterDamageCoefficiens[t]
            * hero.WeaponDamageCoefficientsByType[w];
    }

    // A critical hit may splash a share of its final damage on every enemy near the bullet.
    protected void CriticalSplash(Enemy struck, AttackInfo main)
    {
        // The order matters: Roll is reached only for a critical hit.
        if (
            Weapon?.GetWeaponSkill<CriticalAOEDamage>() is not { } splash
            || !main.Critical
            || !splash.Roll()
        )
            return;
        // Values[1] is a percentage: a 200 damage hit with 30 splashes 60.
        var damage = main.Damage * splash.Values[1] * 0.01f;
        var hero = host;
        // Calls OnHit directly rather than HitEnemy, so a splash sends no skill triggers and
        // starts no further splash.
        LevelManager.Instance?.EnemyLessDistanceToDo(
            Transform.Position,
            splash.Values[2],
            e =>
                e.OnHit(
                    new AttackInfo(hero, damage, AttackType.Other)
                    {
                        CriticalChance = 0,
                        BeatBack = false,
                    }
                )
        );
        BattleFront.Current.ShowEffect(
            (int)SplashEffect,
            Transform.Position + new Vector3(0f, 2f, 0f),
            Quaternion.Identity,
            true,
            true
        );
    }
}
