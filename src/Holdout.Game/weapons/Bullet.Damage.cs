using System.Numerics;
using Holdout.Engine;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// The gun damage formula: hero bonuses, the critical chance by distance, the gun's skills, the hero's
// skills, the enemy's health tier, the focus bonus, the monster- and gun-class multipliers and a ±1 jitter.
public partial class Bullet
{
    private const uint SplashEffect = 10060;

    public virtual void HitEnemy(SceneObject other)
    {
        if (other.GetComponent<Enemy>() is not { } enemy || enemy.IsDeath || host is null)
            return;
        MsgDispatcher.SendLogicMsg(this, MsgType.BulletHitEnemy, [host, enemy]);
        attackInfo = BuildAttack(enemy);
        enemy.OnHit(attackInfo);
        CriticalSplash(enemy, attackInfo);
        var trigger = new List<object> { Weapon!, host, enemy };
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
        var pellets = Math.Max(1u, gun.WeaponConfig.TargetNum);
        info.Damage =
            (gun.Damage + hero.DefaultDamage + hero.AllWeaponDamage)
            * hero.AllWeaponDamageCoefficient
            * hero.DefaultDamageCoefficien
            / pellets;
        info.CriticalChance = BaseCriticalChance(gun, hero);
        if (hero.PreciseBulletCount >= 1)
        {
            info.CriticalChance = AddChance(info.CriticalChance, hero.PreciseValue);
            hero.PreciseBulletCount--;
        }
        info.CriticalDamage = gun.CriticalDamage;
        info.BeatBack = gun.BeatBackRate >= (uint)Utils.SharedRandom.Next(0, 100);
        ApplyGunSkills(info, gun, hero, enemy);
        ApplyHeroSkills(info, hero);
        ApplyMultipliers(info, gun, hero, enemy);
        info.Damage += Utils.SharedRandom.Next(-1, 2);
        return info;
    }

    private uint BaseCriticalChance(Weapon gun, Player hero)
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

    protected static uint AddChance(uint chance, float bonus) =>
        unchecked((uint)(chance + (int)bonus));

    private static float Percent(Weapon gun, float percent) => gun.Damage * percent * 0.01f;

    private void ApplyGunSkills(AttackInfo info, Weapon gun, Player hero, Enemy enemy)
    {
        if (
            gun.GetWeaponSkill<CriticalChanceForAloneEnemy>() is { } alone
            && LevelManager.Instance?.EnemyIsAlone(enemy, alone.Values[0]) == true
        )
            info.CriticalChance = AddChance(info.CriticalChance, alone.Values[1]);
        if (gun.GetWeaponSkill<CriticalRangeEnhance>() is { } range)
            info.CriticalChance = AddChance(info.CriticalChance, range.Values[0]);
        var crowd = hero.enemiesLS.Count;
        if (gun.GetWeaponSkill<DamageEnhanceInCrowd>() is { } inCrowd && inCrowd.Values[0] <= crowd)
            info.Damage += Percent(gun, inCrowd.Values[1]);
        if (
            gun.GetWeaponSkill<MovingDamageEnhance>() is { } moving
            && hero.MoveDuration >= moving.Values[0]
        )
            info.Damage += Percent(gun, moving.Values[1]);
        if (
            gun.GetWeaponSkill<StandingCriticalEnhance>() is { } standing
            && hero.StopDuration >= standing.Values[0]
        )
            info.CriticalChance = AddChance(info.CriticalChance, standing.Values[1]);
        hero.InMyEye++;
        if (gun.GetWeaponSkill<KeepDamageEnhance>() is { } keep)
            info.Damage +=
                Math.Min(keep.Values[0] * hero.InMyEye, keep.Values[1]) * 0.01f * gun.Damage;
        var distance = Vector3.Distance(hero.Transform.Position, enemy.Transform.Position);
        if (gun.GetWeaponSkill<NearDamageEnhance>() is { } near && distance <= near.Values[0])
            info.Damage += Percent(gun, near.Values[1]);
        if (gun.GetWeaponSkill<FarDamageEnhance>() is { } far && distance >= far.Values[0])
            info.Damage += Percent(gun, far.Values[1]);
        info.HitNormal = -Transform.Forward;
        info.Inspiration = Utils.GetChance(hero.InspirationChance);
        ApplyMagazineSkills(info, gun);
        if (gun.GetWeaponSkill<LastCriticalDamageEnhance>() is { AddDamage: true } last)
        {
            info.Damage *= last.Values[0];
            info.CriticalChance = 0;
            MsgDispatcher.SendLogicMsg(this, MsgType.LastCriticalKill, [false]);
        }
        if (gun.GetWeaponSkill<DestroyZombieArmor>() is { } armor && armor.Roll())
            BreakHelmet(enemy, gun, hero, armor.Values[1]);
        if (
            gun.GetWeaponSkill<CriticalChanceEnhanceInCrowd>() is { } crowdCrit
            && crowdCrit.Values[0] <= crowd
        )
            info.CriticalChance = AddChance(info.CriticalChance, crowdCrit.Values[1]);
    }

    // "Magazine" is the count when the hit lands: this shot's round, and any fired since, already spent.
    private static void ApplyMagazineSkills(AttackInfo info, Weapon gun)
    {
        var spent = gun.OriginalBulletNum - gun.BulletNum;
        var left = gun.BulletNum;
        if (
            gun.GetWeaponSkill<FirstBulletCriticalChangeEnhance>() is { } firstCrit
            && firstCrit.Values[0] >= spent
        )
            info.CriticalChance = AddChance(info.CriticalChance, firstCrit.Values[1]);
        if (
            gun.GetWeaponSkill<FirstBulletDamageEnhance>() is { } firstDamage
            && firstDamage.Values[0] >= spent
        )
            info.Damage += Percent(gun, firstDamage.Values[1]);
        if (
            gun.GetWeaponSkill<LastBulletCriticalChangeEnhance>() is { } lastCrit
            && lastCrit.Values[0] >= left
        )
            info.CriticalChance = AddChance(info.CriticalChance, lastCrit.Values[1]);
        if (
            gun.GetWeaponSkill<LastBulletDamageEnhance>() is { } lastDamage
            && lastDamage.Values[0] >= left
        )
            info.Damage += Percent(gun, lastDamage.Values[1]);
    }

    private static void BreakHelmet(Enemy enemy, Weapon gun, Player hero, float percent)
    {
        if (!EnemyReach.Current.DestroyZombieHelmet(enemy))
            return;
        enemy.OnHit(
            new AttackInfo(hero, AttackType.Gun)
            {
                Damage = Percent(gun, percent),
                CriticalChance = 0,
                BeatBack = false,
            }
        );
    }

    private static void ApplyHeroSkills(AttackInfo info, Player hero)
    {
        if (
            hero.HavePlayerSkill(out var shooter, PlayerSkillType.BestShooter)
            && shooter.IsCritical()
        )
            info.Critical = true;
        if (hero.HavePlayerSkill(out var reversal, PlayerSkillType.Reversal))
            info.Damage *= reversal.ReversalPowerUp();
    }

    private static void ApplyMultipliers(AttackInfo info, Weapon gun, Player hero, Enemy enemy)
    {
        var share = enemy.MaxHp > 0f ? enemy.HP / enemy.MaxHp : 0f;
        var tier =
            share > hero.ToMonsterDamageByHpPresentageOne
                ? hero.ToMonsterDamageByHpCoefficientOne + 1f
            : share > hero.ToMonsterDamageByHpPresentageTwo
                ? hero.ToMonsterDamageByHpCoefficientTwo + 1f
            : 1f;
        var focus = Math.Min(hero.InMyEyeStep * hero.InMyEye, hero.InMyEyeLimit);
        var t = enemy.MonsterTypeIndex;
        var w = (int)gun.Type - 1;
        info.Damage =
            tier
            * (focus + 1f)
            * (info.Damage + hero.ToMomsterDamage[t] + hero.WeaponDamageByType[w])
            * hero.ToMomsterDamageCoefficiens[t]
            * hero.WeaponDamageCoefficientsByType[w];
    }

    // A critical hit may splash a share of its final damage on every enemy near the bullet.
    private void CriticalSplash(Enemy struck, AttackInfo main)
    {
        if (
            Weapon?.GetWeaponSkill<CriticalAOEDamage>() is not { } splash
            || !main.Critical
            || !splash.Roll()
        )
            return;
        var damage = main.Damage * splash.Values[1] * 0.01f;
        var hero = host;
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
