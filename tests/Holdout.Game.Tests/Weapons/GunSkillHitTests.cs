/*
 * Puts skills on a rifle and attributes on its hero, lets a bullet compute or deliver its hit, and
 * checks the AttackInfo that comes back or the hits the enemies recorded. The constructor builds
 * the hero, gun and enemy after replacing the static random source, and Dispose puts the earlier
 * source back for other tests. Most tests call Give, change some state and then call Hit; the
 * splash and sniper tests drive HitEnemy themselves, because their effects appear only when a hit
 * is delivered.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game.Tests.Weapons;

/// <summary>
/// One rifle bullet (gun damage 20, magazine 30 of 30, no critical chance of its own) on an enemy 10 units
/// away, with every draw fixed so the jitter is 0: what each looked-up skill and hero attribute adds.
/// </summary>
public class GunSkillHitTests : HeroTest
{
    private readonly Player hero;
    private readonly Weapon rifle;
    private readonly TargetEnemy enemy;
    /// <summary>
    /// Captured by a field initialiser, which runs before the constructor body swaps the source.
    /// Assigned after the swap, it would hold the fixed source and Dispose would restore the wrong
    /// one.
    /// </summary>
    private readonly Random before = Utils.SharedRandom;

    /// <summary>Every whole draw is <paramref name="value"/> within its range; every fraction 0.5.</summary>
    private sealed class Fixed(int value) : Random
    {
        /// <summary>
        /// The upper bound is exclusive, hence maxValue - 1. With a value of 0, a draw from 1 to
        /// 100 gives 1, not 0. Only this overload and NextSingle are fixed; a draw through another
        /// method of Random would vary again.
        /// </summary>
        public override int Next(int minValue, int maxValue) =>
            Math.Clamp(value, minValue, maxValue - 1);

        public override float NextSingle() => 0.5f;
    }

    public GunSkillHitTests()
    {
        // Replaced before the hero and gun are built, so that draws made during their setup are
        // fixed as well.
        Utils.SharedRandom = new Fixed(0);
        hero = MakeHero();
        rifle = hero.FirstWeapon!;
        enemy = TargetEnemy.At(new Vector3(0, 0, 10));
        hero.targetEnemy = enemy;
        // The enemy is known to the Director but is not put in the hero's enemiesLS, so the crowd
        // cases start counting from zero.
        Director.AddEnemy(enemy);
    }

    public override void Dispose()
    {
        Utils.SharedRandom = before;
        base.Dispose();
    }

    /// <summary>
    /// The values are positional and their meaning depends on the skill type; in many of the cases
    /// here the first is a threshold and the second a percentage.
    /// </summary>
    private void Give(WeaponSkillType type, params float[] values) =>
        rifle.AddSkill(
            rifle.WeaponSkillManager!.CreateWeaponSkill(type, hero, rifle, values.ToList())
        );

    /// <summary>
    /// Makes a fresh bullet for each call and only builds the attack: the returned hit is not
    /// delivered, so enemy.Hits stays empty unless a skill strikes on its own while the attack is
    /// built.
    /// </summary>
    private AttackInfo Hit()
    {
        var bullet = new SceneObject("Bullet").AddComponent<Bullet>();
        bullet.Init(rifle);
        bullet.Move(Vector3.Zero, enemy.Transform.Position, 0f, 0f);
        return bullet.BuildAttack(enemy);
    }

    /// <summary>
    /// Fills the hero's list and not the Director's. The struck enemy is not in that list, so the
    /// crowd size is exactly count, and the first stands at x = 50, well away from the target.
    /// </summary>
    private void Crowd(int count)
    {
        for (var i = 0; i < count; i++)
            hero.enemiesLS.Add(TargetEnemy.At(new Vector3(50 + 5 * i, 0, 0), $"Crowd{i}"));
    }

    /// <summary>
    /// Columns are the situation, the skill, its values, the expected damage and the expected
    /// critical chance. Starting from 20, a bonus of 50 percent gives 30, and a chance of 30.9 is
    /// cut to 30. Distance thresholds include their own value: at 10 units both "near 10" and "far
    /// 10" apply. The situation text is also the switch key in the test, so rename it in both
    /// places; a text without a branch runs on the constructor's setup.
    /// </summary>
    public static TheoryData<string, WeaponSkillType, float[], float, uint> Skills =>
        new()
        {
            { "alone", WeaponSkillType.CriticalChanceForAloneEnemy, [5f, 30.9f], 20f, 30u },
            { "not alone", WeaponSkillType.CriticalChanceForAloneEnemy, [5f, 30f], 20f, 0u },
            { "range, always", WeaponSkillType.CriticalRangeEnhance, [12f, 50f], 20f, 12u },
            { "crowd of 2", WeaponSkillType.DamageEnhanceInCrowd, [2f, 50f], 30f, 0u },
            { "crowd of 1", WeaponSkillType.DamageEnhanceInCrowd, [2f, 50f], 20f, 0u },
            { "moving 1 s", WeaponSkillType.MovingDamageEnhance, [1f, 50f], 30f, 0u },
            { "moving 0.5 s", WeaponSkillType.MovingDamageEnhance, [1f, 50f], 20f, 0u },
            { "standing 2 s", WeaponSkillType.StandingCriticalEnhance, [2f, 25f], 20f, 25u },
            { "near at 10", WeaponSkillType.NearDamageEnhance, [10f, 50f], 30f, 0u },
            { "near within 9", WeaponSkillType.NearDamageEnhance, [9f, 50f], 20f, 0u },
            { "far from 10", WeaponSkillType.FarDamageEnhance, [10f, 50f], 30f, 0u },
            { "far from 11", WeaponSkillType.FarDamageEnhance, [11f, 50f], 20f, 0u },
            {
                "first rounds, full",
                WeaponSkillType.FirstBulletCriticalChangeEnhance,
                [1f, 40f],
                20f,
                40u
            },
            {
                "first rounds, 2 spent",
                WeaponSkillType.FirstBulletCriticalChangeEnhance,
                [1f, 40f],
                20f,
                0u
            },
            { "first rounds damage", WeaponSkillType.FirstBulletDamageEnhance, [0f, 50f], 30f, 0u },
            {
                "last rounds, 3 left",
                WeaponSkillType.LastBulletCriticalChangeEnhance,
                [3f, 40f],
                20f,
                40u
            },
            {
                "last rounds, full",
                WeaponSkillType.LastBulletCriticalChangeEnhance,
                [3f, 40f],
                20f,
                0u
            },
            {
                "last rounds damage, 3 left",
                WeaponSkillType.LastBulletDamageEnhance,
                [3f, 50f],
                30f,
                0u
            },
            {
                "crowd critical of 2",
                WeaponSkillType.CriticalChanceEnhanceInCrowd,
                [2f, 15f],
                20f,
                15u
            },
            {
                "crowd critical of 1",
                WeaponSkillType.CriticalChanceEnhanceInCrowd,
                [2f, 15f],
                20f,
                0u
            },
            { "no effect", WeaponSkillType.OneShot, [99f], 20f, 0u },
        };

    [Theory]
    [MemberData(nameof(Skills))]
    public void Looked_up_skills_add_to_the_hit(
        string situation,
        WeaponSkillType type,
        float[] values,
        float damage,
        uint chance
    )
    {
        // The situation has to be in place before Hit, which reads the hero, the magazine and the
        // surroundings while it builds the attack.
        switch (situation)
        {
            case "not alone":
                Director.AddEnemy(TargetEnemy.At(new Vector3(3, 0, 10), "Neighbour"));
                break;
            case "crowd of 2" or "crowd critical of 2":
                Crowd(2);
                break;
            case "crowd of 1" or "crowd critical of 1":
                Crowd(1);
                break;
            case "moving 1 s":
                hero.MoveDuration = 1f;
                break;
            case "moving 0.5 s":
                hero.MoveDuration = 0.5f;
                break;
            case "standing 2 s":
                hero.StopDuration = 2f;
                break;
            case "first rounds, 2 spent":
                // 28 of 30 means 2 rounds spent, past the skill's threshold of 1, whereas a full
                // magazine is within it.
                rifle.BulletNum = 28;
                break;
            case "last rounds, 3 left" or "last rounds damage, 3 left":
                rifle.BulletNum = 3;
                break;
        }
        Give(type, values);
        var hit = Hit();
        Assert.Equal(damage, hit.Damage, 3);
        Assert.Equal(chance, hit.CriticalChance);
    }

    /// <summary>
    /// The skill's 50 percent is taken from the gun's 20 alone, giving 10. The flat bonuses of 5
    /// and 5 bring the sum to 40, and the two factors make it 40 * 2 * 1.5 = 120. Multiplying
    /// before the additions would give a different result.
    /// </summary>
    [Fact]
    public void Gun_class_and_monster_type_multiply_after_the_skills_add_to_the_gun_damage()
    {
        Give(WeaponSkillType.NearDamageEnhance, 10f, 50f); // + 10
        hero.ToMomsterDamage[0] = 5f;
        hero.WeaponDamageByType[1] = 5f;
        hero.ToMomsterDamageCoefficiens[0] = 2f;
        hero.WeaponDamageCoefficientsByType[1] = 1.5f;
        Assert.Equal((20f + 10f + 5f + 5f) * 2f * 1.5f, Hit().Damage, 3);
    }

    /// <summary>
    /// The tiers do not stack and their limits are exclusive: full health gives 24, not 26, a share
    /// of 0.6 gives 22, and exactly 0.5 stays at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)] // above both shares: the first tier
    [InlineData(0.6f, 0.1f)] // between them: the second
    [InlineData(0.5f, 0f)] // at the second share: none
    public void The_enemys_health_share_picks_a_tier(float share, float bonus)
    {
        (hero.ToMonsterDamageByHpPresentageOne, hero.ToMonsterDamageByHpCoefficientOne) = (
            0.75f,
            0.2f
        );
        (hero.ToMonsterDamageByHpPresentageTwo, hero.ToMonsterDamageByHpCoefficientTwo) = (
            0.5f,
            0.1f
        );
        enemy.HP = enemy.MaxHp * share;
        Assert.Equal(20f * (1f + bonus), Hit().Damage, 3);
    }

    [Fact]
    public void Precise_shots_add_their_value_for_a_count_and_the_critical_damage_is_the_guns()
    {
        (hero.PreciseBulletCount, hero.PreciseValue) = (2, 30);
        rifle.CriticalDamage = 2.5f;
        // ToList fires the three shots once, here. Left lazy, the query would fire again at each
        // assertion and use up precise shots that the checks count on.
        var chances = Enumerable.Range(0, 3).Select(_ => Hit()).ToList();
        Assert.Equal([30u, 30u, 0u], chances.Select(h => h.CriticalChance));
        Assert.Equal(0, hero.PreciseBulletCount);
        Assert.All(chances, h => Assert.Equal(2.5f, h.CriticalDamage));
    }

    [Theory]
    [InlineData(0u, 0, true)] // a rate of 0 still knocks back on a draw of 0
    [InlineData(0u, 1, false)]
    [InlineData(10u, 10, true)]
    [InlineData(10u, 11, false)]
    public void Knock_back_passes_when_the_rate_is_at_least_the_draw(uint rate, int draw, bool back)
    {
        rifle.BeatBackRate = rate;
        // Replaces the constructor's fixed source; Dispose still restores the one saved in before.
        Utils.SharedRandom = new Fixed(draw);
        Assert.Equal(back, Hit().BeatBack);
    }

    /// <summary>
    /// The draw must be strictly below the chance, so 0 can never pass. Knock back differs: there
    /// an equal draw passes.
    /// </summary>
    [Fact]
    public void The_instant_kill_flag_follows_the_inspiration_chance()
    {
        Assert.False(Hit().Inspiration); // 0 % never
        hero.InspirationChance = 1; // a draw of 0 is below 1
        Assert.True(Hit().Inspiration);
    }

    /// <summary>
    /// The extra hit is 50 percent of the gun's 20, so 10, and it reaches the enemy while the main
    /// attack is still being built. The main attack keeps its full 20.
    /// </summary>
    [Fact]
    public void A_helmet_knocked_off_costs_a_separate_hit_of_a_share_of_the_gun_damage()
    {
        var enemies = new Helmets();
        EnemyReach.Current = enemies;
        Give(WeaponSkillType.DestroyZombieArmor, 0f, 50f); // a chance of 0 passes a draw of 0
        var main = Hit();
        var extra = Assert.Single(enemy.Hits);
        Assert.Equal(
            (10f, AttackType.Gun, 0u, false),
            (extra.Damage, extra.AttackType, extra.CriticalChance, extra.BeatBack)
        );
        Assert.Equal(20f, main.Damage, 3);

        Hit(); // the helmet is gone: no second extra hit
        Assert.Single(enemy.Hits);
    }

    /// <summary>
    /// The enemy is the only one in reach, so a count taken before the helmet hit would meet the
    /// threshold of 1 and add 15. The helmet hit removes it first, the count is 0 and the chance
    /// stays 0.
    /// </summary>
    [Fact]
    public void The_crowd_critical_counts_the_reach_after_a_helmet_hit_that_took_an_enemy_out()
    {
        EnemyReach.Current = new Helmets();
        hero.enemiesLS.Add(enemy);
        enemy.Answer = _ => hero.enemiesLS.Remove(enemy); // the helmet hit kills it
        Give(WeaponSkillType.DestroyZombieArmor, 0f, 500f);
        Give(WeaponSkillType.CriticalChanceEnhanceInCrowd, 1f, 15f);
        Assert.Equal(0u, Hit().CriticalChance);
    }

    private sealed class Helmets : IEnemyReach
    {
        private readonly HashSet<Enemy> bare = new();

        /// <summary>
        /// Add returns true only the first time an enemy is seen, so each enemy loses its helmet
        /// once.
        /// </summary>
        public bool DestroyZombieHelmet(Enemy enemy) => bare.Add(enemy);
    }

    [Fact]
    public void A_critical_hit_splashes_a_share_of_its_final_damage_on_enemies_near_the_bullet()
    {
        var near = TargetEnemy.At(new Vector3(2, 0, 10), "Near");
        var far = TargetEnemy.At(new Vector3(20, 0, 10), "Far");
        Director.AddEnemy(near);
        Director.AddEnemy(far);
        // 50 is the share in percent and 3 the radius: Near stands 2 units from the struck enemy,
        // Far 10.
        Give(WeaponSkillType.CriticalAOEDamage, 0f, 50f, 3f);
        enemy.Answer = hit => // the enemy's roll makes the gun hit a critical that doubles it
        {
            // Without this guard the splash, which also reaches this enemy, would be doubled too.
            if (hit.AttackType != AttackType.Gun)
                return;
            hit.Critical = true;
            hit.Damage *= 2f;
        };
        var bullet = new SceneObject("Bullet").AddComponent<Bullet>();
        bullet.Init(rifle);
        bullet.Move(Vector3.Zero, enemy.Transform.Position, 0f, 0f);
        // The splash is measured from the bullet. Left at its starting point at the origin, it
        // would be over 10 units from Near, outside the radius of 3.
        bullet.Transform.Position = enemy.Transform.Position;
        bullet.HitEnemy(enemy.Owner);

        Assert.Equal(AttackType.Other, Assert.Single(near.Hits).AttackType);
        Assert.Equal(20f, near.Hits[0].Damage, 3); // half of the 40 the critical dealt
        Assert.Empty(far.Hits);
        Assert.Equal(2, enemy.Hits.Count); // the struck enemy takes its share too
    }

    /// <summary>
    /// Three strikes and one from the skill make four, so the fifth enemy is untouched. The losses
    /// of 0, 10, 20 and 30 percent are each taken from the gun's 20 and do not compound: 20, 18,
    /// 16, 14. The second enemy's death gives only the third a chance of 100; the fourth is back at
    /// 0.
    /// </summary>
    [Fact]
    public void A_sniper_bullet_strikes_its_extra_enemies_losing_a_share_at_each_and_a_kill_makes_the_next_sure()
    {
        Give(WeaponSkillType.AWPStrikeNumExtra, 1f, 0f);
        Give(WeaponSkillType.AWPPersistDamage, 0f, 10f, 20f, 30f);
        Give(WeaponSkillType.AWPSecondCritical);
        var line = Enumerable
            .Range(0, 5)
            .Select(i => TargetEnemy.At(new Vector3(0, 0, 10 + 2 * i), $"Line{i}"))
            .ToList();
        line[1].Answer = _ => line[1].IsDeath = true; // the second one dies of its strike
        var bullet = new SceneObject("Sniper").AddComponent<AWPBullet>();
        bullet.Init(rifle);
        bullet.Move(Vector3.Zero, line[0].Transform.Position, 0f, 0f);
        bullet.InitStrikeNum(3); // the level's three, and one more from the skill

        foreach (var target in line)
            bullet.HitEnemy(target.Owner);
        bullet.HitEnemy(line[0].Owner); // one already struck is passed over

        // SingleOrDefault gives null for an enemy never struck and throws for one struck twice, so
        // this line also checks for repeated strikes.
        var hits = line.Select(e => e.Hits.SingleOrDefault()).ToList();
        Assert.Null(hits[4]);
        Assert.Equal(
            [(20f, 0u), (18f, 0u), (16f, 100u), (14f, 0u)],
            hits.Take(4).Select(h => (MathF.Round(h!.Damage, 3), h.CriticalChance))
        );
    }
}
