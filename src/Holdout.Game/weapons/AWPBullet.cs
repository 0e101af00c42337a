using Holdout.Engine;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

/// <summary>
/// The sniper's bullet: it strikes up to <see cref="strikeNum"/> enemies in a line. After each enemy it casts
/// again from where it is, passing over the one just struck, and the next hit lands after the hero's distance
/// to the new target at the bullet's speed. Later enemies may take less, by the fall-off list.
/// </summary>
public sealed class AWPBullet : Bullet
{
    private readonly List<Enemy> enemies = new();

    /// <summary>How many enemies this bullet may strike.</summary>
    public int strikeNum;

    /// <summary>The next enemy struck gets a sure critical chance (a kill with the second-critical skill).</summary>
    public bool willCritical;

    public IReadOnlyList<Enemy> Struck => enemies;

    public void InitStrikeNum(int num)
    {
        strikeNum = num;
        if (Weapon?.GetWeaponSkill<AWPStrikeNumExtra>() is { } extra)
            strikeNum += (int)extra.Values[0];
    }

    /// <summary>False when the enemy was struck already or the strike count is used up.</summary>
    public bool AddEnemy(Enemy enemy, out int listCount)
    {
        listCount = enemies.Count;
        if (enemies.Count >= strikeNum || enemies.Contains(enemy))
            return false;
        enemies.Add(enemy);
        listCount = enemies.Count;
        return true;
    }

    public override void BulletHit(List<object> paramList)
    {
        if (!IsOwn(paramList) || !targetGo.Alive())
            return;
        var go = targetGo!;
        hitDuration = 0f;
        if (go.CompareTag(Constant.EnemyTag))
        {
            HitEnemy(go);
            ShowEnemyHitEffect(go);
            if (enemies.Count < strikeNum)
            {
                // The drawn bullet has flown on by now; the next cast starts where this enemy was struck,
                // or it would pass over the enemies just behind.
                Transform.Position = targetPoint;
                RayCastWall();
                TriggerSelf();
                return;
            }
        }
        else if (IsWallLike(go))
            TriggerWall();
        StopTimer();
        MsgDispatcher.SendLogicMsg(this, MsgType.BulletEnd, selfParams);
    }

    public override void HitEnemy(SceneObject other)
    {
        if (other.GetComponent<Enemy>() is not { } enemy || host is null || Weapon is null)
            return;
        if (!AddEnemy(enemy, out var count))
            return;
        attackInfo = BuildPierceAttack(enemy, count);
        enemy.OnHit(attackInfo);
        CriticalSplash(enemy, attackInfo);
        if (Weapon.GetWeaponSkill<AWPSecondCritical>() is not null && enemy.IsDeath)
            willCritical = true;
        TellHit(enemy, other);
    }

    /// <summary>The gun formula for the <paramref name="count"/>-th enemy of the flight: whole damage, no hero skills.</summary>
    public AttackInfo BuildPierceAttack(Enemy enemy, int count)
    {
        var gun = Weapon!;
        var hero = host!;
        var info = new AttackInfo(hero, AttackType.Gun) { Weapon = gun };
        info.Damage =
            (gun.Damage + hero.DefaultDamage + hero.AllWeaponDamage)
            * hero.DefaultDamageCoefficien
            * hero.AllWeaponDamageCoefficient;
        info.CriticalDamage = gun.CriticalDamage;
        info.CriticalChance = BaseCriticalChance(gun, hero);
        if (hero.PreciseBulletCount >= 1)
        {
            info.CriticalChance = AddChance(info.CriticalChance, hero.PreciseValue);
            hero.PreciseBulletCount--;
        }
        ApplyAloneSkill(info, gun, enemy);
        if (willCritical)
        {
            info.CriticalChance = 100;
            willCritical = false;
        }
        ApplyLaterSkills(info, gun, hero, enemy, piercing: true);
        info.Damage *= 1f - FallOff(gun, count) * 0.01f;
        info.BeatBack = gun.BeatBackRate >= (uint)Utils.SharedRandom.Next(0, 100);
        ApplyLastCritical(info, gun);
        info.Inspiration = Utils.GetChance(hero.InspirationChance);
        ApplyMultipliers(info, gun, hero, enemy);
        info.Damage += Utils.SharedRandom.Next(-1, 2);
        return info;
    }

    // Percent lost by the count-th enemy. A list shorter than the strike count keeps its last entry for the
    // enemies past its end: the tables should not be short, and a growing fall-off is what they describe.
    private static float FallOff(Weapon gun, int count)
    {
        var list = gun.GetWeaponSkill<AWPPersistDamage>() is { } persist
            ? persist.Values
            : gun.WeaponLevelConfig.ParamArrays;
        if (list.Count == 0 || count < 1)
            return 0f;
        return list[Math.Min(count, list.Count) - 1];
    }

    public override void DestroySelf()
    {
        enemies.Clear();
        // A sure critical earned in one flight is not carried to a later shot from the pool.
        willCritical = false;
        base.DestroySelf();
    }
}
