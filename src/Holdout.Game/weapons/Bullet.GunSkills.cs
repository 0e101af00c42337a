/*
 * Applies the gun's skills to the packet that BuildAttack or BuildPierceAttack is filling. Each
 * step looks up one skill on the gun and, if present and its condition holds, changes the chance
 * or the damage. Most steps add, but the last-critical step multiplies the damage and zeroes the
 * chance, so its place among the others decides the result. ApplyGunSkills runs the whole series
 * for an ordinary bullet; the piercing bullet calls the parts itself and puts its own steps
 * between them.
 */
using System.Numerics;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// The gun's own skills in a hit, in their fixed order; "+chance x" adds x cut to a whole number, "+damage x %"
// adds x % of the gun's base damage.
public partial class Bullet
{
    /// <summary>
    /// The bonus is cut toward zero before adding, and the sum has no cap at 100: 95 and 12.9 give
    /// 107.
    /// </summary>
    protected static uint AddChance(uint chance, float bonus) =>
        unchecked((uint)(chance + (int)bonus));

    /// <summary>
    /// Taken from the gun's damage, not the packet's, so bonuses do not compound: at 80 damage, two
    /// bonuses of 25 % add 20 each.
    /// </summary>
    private static float Percent(Weapon gun, float percent) => gun.Damage * percent * 0.01f;

    private void ApplyGunSkills(AttackInfo info, Weapon gun, Player hero, Enemy enemy)
    {
        ApplyAloneSkill(info, gun, enemy);
        ApplyLaterSkills(info, gun, hero, enemy, piercing: false);
    }

    /// <summary>
    /// Kept apart from the later skills because AWPBullet sets its sure critical between the two.
    /// Values[0] is the distance for the alone test, Values[1] the chance added. Without a level
    /// manager there is no bonus.
    /// </summary>
    protected static void ApplyAloneSkill(AttackInfo info, Weapon gun, Enemy enemy)
    {
        if (
            gun.GetWeaponSkill<CriticalChanceForAloneEnemy>() is { } alone
            && LevelManager.Instance?.EnemyIsAlone(enemy, alone.Values[0]) == true
        )
            info.CriticalChance = AddChance(info.CriticalChance, alone.Values[1]);
    }

    /// <summary>
    /// The skills from the range bonus to the crowd critical. A piercing hit keeps a zero hit normal and
    /// rolls its inspiration and the last-critical bonus itself, after its fall-off.
    /// </summary>
    protected void ApplyLaterSkills(
        AttackInfo info,
        Weapon gun,
        Player hero,
        Enemy enemy,
        bool piercing
    )
    {
        if (gun.GetWeaponSkill<CriticalRangeEnhance>() is { } range)
            info.CriticalChance = AddChance(info.CriticalChance, range.Values[0]);
        if (
            gun.GetWeaponSkill<DamageEnhanceInCrowd>() is { } inCrowd
            && inCrowd.Values[0] <= hero.enemiesLS.Count
        )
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
        // Raised on each hit, with or without the skill below, because ApplyMultipliers also reads
        // it for the focus bonus. This hit therefore counts itself.
        hero.InMyEye++;
        // Values[0] is the percent per hit and Values[1] the ceiling: 2 per hit with a ceiling of
        // 10 gives 10 % on the sixth hit, not 12 %.
        if (gun.GetWeaponSkill<KeepDamageEnhance>() is { } keep)
            info.Damage +=
                Math.Min(keep.Values[0] * hero.InMyEye, keep.Values[1]) * 0.01f * gun.Damage;
        // Measured from the hero, unlike the critical range, which uses the bullet's own travel.
        // Both limits are inclusive.
        var distance = Vector3.Distance(hero.Transform.Position, enemy.Transform.Position);
        if (gun.GetWeaponSkill<NearDamageEnhance>() is { } near && distance <= near.Values[0])
            info.Damage += Percent(gun, near.Values[1]);
        if (gun.GetWeaponSkill<FarDamageEnhance>() is { } far && distance >= far.Values[0])
            info.Damage += Percent(gun, far.Values[1]);
        if (!piercing)
        {
            // Points back along the flight; ShowEnemyHitEffect shifts the effect along it.
            info.HitNormal = -Transform.Forward;
            info.Inspiration = Utils.GetChance(hero.InspirationChance);
        }
        ApplyMagazineSkills(info, gun);
        // Multiplies the damage bonuses gathered so far, so it has to come after them. The crowd
        // critical below can still add chance to the zero it leaves.
        if (!piercing)
            ApplyLastCritical(info, gun);
        if (gun.GetWeaponSkill<DestroyZombieArmor>() is { } armor && armor.Roll())
            BreakHelmet(enemy, gun, hero, armor.Values[1]);
        // Counted after the helmet hit, which may have taken an enemy out of reach.
        if (
            gun.GetWeaponSkill<CriticalChanceEnhanceInCrowd>() is { } crowdCrit
            && crowdCrit.Values[0] <= hero.enemiesLS.Count
        )
            info.CriticalChance = AddChance(info.CriticalChance, crowdCrit.Values[1]);
    }

    /// <summary>
    /// Values[0] is a plain factor, not a percentage: 1.5 turns 100 into 150. On a piercing hit
    /// this runs after the crowd critical, so the chance ends at zero.
    /// </summary>
    protected void ApplyLastCritical(AttackInfo info, Weapon gun)
    {
        if (gun.GetWeaponSkill<LastCriticalDamageEnhance>() is not { AddDamage: true } last)
            return;
        info.Damage *= last.Values[0];
        info.CriticalChance = 0;
        MsgDispatcher.SendLogicMsg(this, MsgType.LastCriticalKill, [false]);
    }

    // "Magazine" is the count when the hit lands: this shot's round, and any fired since, already spent.
    private static void ApplyMagazineSkills(AttackInfo info, Weapon gun)
    {
        // With 30 rounds and 27 left, spent is 3, so a first-bullet skill of 3 still applies and
        // one of 2 does not. The last-bullet skills compare with left instead. In a small magazine
        // both kinds can apply to one hit.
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

    /// <summary>
    /// Deals its damage as a separate packet, at once, while the main packet is still being built.
    /// The enemy may therefore already be dead when the main hit arrives. Nothing happens unless a
    /// helmet was really destroyed.
    /// </summary>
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
}
