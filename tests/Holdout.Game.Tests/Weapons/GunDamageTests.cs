/*
 * Checks the damage and critical chance a bullet works out for an enemy, and what a bullet strikes
 * on its way. The constructor makes a hero and an enemy 10 units ahead. Formula tests go through
 * Hit, which fires a bullet and calls BuildAttack directly, so no time passes and no physics is
 * needed. Flight tests place colliders, run one step so that the physics knows them, fire, and
 * then run time until the hit lands. Changed rows are loaded again with LoadTables, because the
 * hero already exists by then.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

public class GunDamageTests : HeroTest
{
    private readonly Player hero;
    private readonly TargetEnemy enemy;

    public GunDamageTests()
    {
        hero = MakeHero();
        enemy = TargetEnemy.At(new Vector3(0, 0, 10));
        hero.targetEnemy = enemy;
    }

    /// <summary>A bullet of the gun in hand fired from <paramref name="from"/> at the enemy.</summary>
    private Bullet Fired(Vector3 from)
    {
        // Init comes first, as it ties the bullet to the gun whose values the flight and the
        // attack use. The aim is fixed on the field enemy; a test with another target has to build
        // its own bullet.
        var bullet = new SceneObject("Bullet").AddComponent<Bullet>();
        bullet.Init(hero.CurWeapon!);
        bullet.Move(from, enemy.Transform.Position, 0f, 0f);
        return bullet;
    }

    private AttackInfo Hit(Vector3 from = default) => Fired(from).BuildAttack(enemy);

    /// <summary>
    /// The base damage is 20. Five pellets share it, 20 / 5 = 4, and the health tier and focus
    /// cases each add half, 20 × 1.5 = 30. The other sums stand beside their cases below.
    /// </summary>
    public static TheoryData<string, float> Bonuses =>
        new()
        {
            { "none", 20f },
            { "pellets", 4f },
            { "hero damage", 70f },
            { "monster type", 36f },
            { "gun class", 45f },
            { "enemy health tier", 30f },
            { "focus", 30f },
        };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void The_formula_gathers_bonuses_then_multiplies_and_jitters_by_one(
        string bonus,
        float expected
    )
    {
        switch (bonus)
        {
            case "pellets":
                Rifle.TargetNum = 5;
                LoadTables();
                break;
            case "hero damage": // (20 + 10 + 5) × 2
                (hero.DefaultDamage, hero.AllWeaponDamage, hero.AllWeaponDamageCoefficient) = (
                    10f,
                    5f,
                    2f
                );
                break;
            case "monster type": // (20 + 4) × 1.5
                (hero.ToMomsterDamage[0], hero.ToMomsterDamageCoefficiens[0]) = (4f, 1.5f);
                break;
            // Gun classes count from 1 and the arrays from 0, so class 2 is at index 1.
            case "gun class": // (20 + 10) × 1.5, assault rifles are class 2
                (hero.WeaponDamageByType[1], hero.WeaponDamageCoefficientsByType[1]) = (10f, 1.5f);
                break;
            // The first value is the share of health and the second the bonus: a full enemy stands
            // at 1, above 0.75, and so takes half as much again.
            case "enemy health tier": // a full enemy is above the first share
                (hero.ToMonsterDamageByHpPresentageOne, hero.ToMonsterDamageByHpCoefficientOne) = (
                    0.75f,
                    0.5f
                );
                break;
            case "focus": // one hit on the target so far: 0.5 × 1, cap 1
                (hero.InMyEyeStep, hero.InMyEyeLimit) = (0.5f, 1f);
                break;
        }
        // The jitter moves the result by up to one either way, so an exact compare would fail at
        // random.
        Assert.InRange(Hit().Damage, expected - 1f, expected + 1f);
    }

    [Fact]
    public void The_critical_chance_follows_the_distance_flown_and_rage_makes_it_sure()
    {
        // Fired uses the gun in hand, so this relies on the first weapon being the one held.
        var gun = hero.FirstWeapon!;
        gun.HighCriticalChance = 40;
        gun.LowCriticalChance = 5;
        hero.DefaultHighCriticalChance = 10;

        var near = Fired(Vector3.Zero);
        // Close by, the gun's high chance and the hero's bonus add up: 40 + 10 = 50. Beyond the
        // critical range only the gun's low chance of 5 counts, without the hero's 10.
        Assert.Equal(50u, near.BuildAttack(enemy).CriticalChance);
        var far = Fired(Vector3.Zero);
        // Moving the bullet by hand stands for the flight: the distance is read from where it is
        // when the attack is built.
        far.Transform.Position = new Vector3(0, 0, gun.CriticalRange + 1f);
        Assert.Equal(5u, far.BuildAttack(enemy).CriticalChance);

        hero.RageMode = true;
        Assert.Equal(100u, Hit().CriticalChance);
    }

    [Fact]
    public void Keeping_on_one_target_adds_five_percent_a_hit_up_to_twenty()
    {
        GiveSkill(20014, "5;20");
        // The order of hits matters, since each one raises the count on the target. Five percent
        // of 20 is 1, so the gain climbs 1, 2, 3, 4 and then stays at 4, which is the cap of 20
        // percent.
        var gains = Enumerable.Range(0, 6).Select(_ => Hit().Damage - 20f).ToArray();
        float[] expected = [1f, 2f, 3f, 4f, 4f, 4f];
        for (var i = 0; i < gains.Length; i++)
            Assert.InRange(gains[i], expected[i] - 1f, expected[i] + 1f);
    }

    [Fact]
    public void After_a_critical_kill_the_next_hit_doubles_without_a_critical_and_the_one_after_is_normal()
    {
        GiveSkill(20035, "2");
        MsgDispatcher.SendLogicMsg(null, MsgType.LastCriticalKill, [true]);
        // The boost is spent by this one hit: 20 × 2 = 40 with a critical chance of 0. The hit
        // after it is back to about 20.
        var boosted = Hit();
        Assert.InRange(boosted.Damage, 39f, 41f);
        Assert.Equal(0u, boosted.CriticalChance);
        Assert.InRange(Hit().Damage, 19f, 21f);
    }

    /// <summary>
    /// Gives the rifle exactly one skill at level 1, with the same number as row id and skill id.
    /// The order matters: the row and the level's list must be in place before LoadTables, and
    /// InitSkill must have built the manager before Equip is called on it.
    /// </summary>
    private void GiveSkill(uint id, string value)
    {
        WeaponSkillRows.Add(
            new()
            {
                Id = id,
                Level = 1,
                SkillID = id,
                Value = value,
            }
        );
        RifleLevel.WeaponSkills.Clear();
        RifleLevel.WeaponSkills.Add(id);
        LoadTables();
        var gun = hero.FirstWeapon!;
        gun.InitSkill();
        gun.WeaponSkillManager!.Equip();
    }

    [Fact]
    public void A_bullet_strikes_the_first_enemy_or_wall_on_its_line_and_lands_by_distance_over_speed()
    {
        var wall = new SceneObject("Wall") { Tag = Constant.WallTag };
        wall.Transform.Position = new Vector3(0, 1, 20);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        var hidden = TargetEnemy.At(new Vector3(0, 0, 30), "Hidden");
        Run(Step); // colliders join the physics

        var bullet = Fired(new Vector3(0, 1, 0));
        Assert.Same(enemy.Owner, bullet.TargetGo);
        Assert.InRange(bullet.HitDuration, 0.19f, 0.21f); // 10 units at 50 units/s

        hero.targetEnemy = hidden;
        // The nearer enemy is switched off and one more step is run, so that its collider no
        // longer takes the shot meant for the wall behind it.
        enemy.Owner.SetActive(false);
        Run(Step);
        // Built by hand because Fired would aim at the enemy just switched off. The wall at 20
        // must stop the bullet before the hidden enemy at 30.
        var blocked = new SceneObject("Bullet").AddComponent<Bullet>();
        blocked.Init(hero.CurWeapon!);
        blocked.Move(new Vector3(0, 1, 0), hidden.Transform.Position, 0f, 0f);
        Assert.Same(wall, blocked.TargetGo);
    }

    // Walls, doors and metal or wooden things stop a bullet before the enemy behind them and end it at once;
    // other scenery lets it through.
    [Theory]
    [InlineData(Constant.WallTag, true)]
    [InlineData(Constant.DoorTag, true)]
    [InlineData(Constant.MetalTag, true)]
    [InlineData(Constant.WoodTag, true)]
    [InlineData(Constant.SceneObjTag, false)]
    [InlineData(Constant.TNTTag, false)]
    public void What_stands_before_the_enemy_stops_the_bullet_by_its_tag(string tag, bool stops)
    {
        var block = new SceneObject("Block") { Tag = tag };
        // The block spans 4.5 to 5.5 in depth and -1 to 3 in height, so a bullet flying at height
        // 1 has to meet it before the enemy at 10.
        block.Transform.Position = new Vector3(0, 1, 5);
        block.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        Run(Step); // colliders join the physics

        var bullet = Fired(new Vector3(0, 1, 0));
        Assert.Same(stops ? block : enemy.Owner, bullet.TargetGo);
        Run(0.5f); // the enemy's hit lands at 0.2 s, well before the bullet's 2 s life is out
        Assert.Equal(stops ? 0 : 1, enemy.Hits.Count);
        Assert.False(bullet.Moving, tag);
    }

    // A card may give a round back for a shot that struck a wall: once a flight, and never for an enemy hit.
    [Theory]
    [InlineData("a wall, sure return", true, 1f, 1)]
    [InlineData("a wall, no card", true, 0f, 0)]
    [InlineData("the enemy, sure return", false, 1f, 0)]
    public void A_wall_strike_may_give_one_round_back_to_the_reserve(
        string what,
        bool wall,
        float chance,
        int returned
    )
    {
        if (wall)
        {
            var block = new SceneObject("Wall") { Tag = Constant.WallTag };
            block.Transform.Position = new Vector3(0, 1, 5);
            block.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        }
        Run(Step); // colliders join the physics
        var gun = hero.CurWeapon!;
        // A chance of 1 is a sure return and 0 is none, which keeps the test free of luck. The
        // array is indexed by gun class less one.
        hero.ReturnBulletCoefficient[(int)gun.Type - 1] = chance;
        // The bullet is made directly and not with gun.Fire, so no round is spent and a change in
        // the reserve can only come from the return.
        var reserve = gun.BulletNumMax;
        // Must stand before the shot, or a return message sent in flight would be missed.
        Listen(MsgType.ReturnBulletNum);

        var bullet = Fired(new Vector3(0, 1, 0));
        // Compared by name, as the wall exists only inside the branch above.
        Assert.Same(wall ? "Wall" : enemy.Owner.Name, bullet.TargetGo!.Name);
        Run(0.5f);
        // A late end message of the spent flight gives nothing more.
        MsgDispatcher.SendLogicMsg(null, MsgType.BulletEnd, [bullet]);

        Assert.False(bullet.Moving, what);
        Assert.Equal(reserve + returned, gun.BulletNumMax);
        Assert.Equal(returned, Heard.Count);
    }
}
