using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>The three bosses at their defining numbers, each against the stand-in hero on real physics.</summary>
public sealed class BossTests : EnemyTest
{
    private static MonsterSkillConfig Skill(uint id, float cd, params float[] sub) =>
        new()
        {
            Id = id,
            Level = 1,
            Cd = cd,
            SubParamA = sub.ElementAtOrDefault(0),
            SubParamB = sub.ElementAtOrDefault(1),
            SubParamC = sub.ElementAtOrDefault(2),
            SubParamD = sub.ElementAtOrDefault(3),
            SubParamE = sub.ElementAtOrDefault(4),
            SubParamF = sub.ElementAtOrDefault(5),
        };

    private static void Skills(params MonsterSkillConfig[] rows) =>
        ConfigManager.Instance.MonsterSkillConfigModel.AddConfig(
            new MonsterSkillConfigARRAY { Items = rows.ToList() }
        );

    private static void BossRow(float p0, float p1 = 0f)
    {
        var row = Row(hp: 100000, type: 2);
        (row.Param0, row.Param1) = (p0, p1);
        Table(row);
    }

    /// <summary>A rocket template: a trigger ball on a kinematic body, as the content's.</summary>
    private static BossRocket RocketTemplate()
    {
        var o = Templates.NewTemplate("Rocket");
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        o.AddComponent<Rigidbody>().IsKinematic = true;
        return o.AddComponent<BossRocket>();
    }

    [Fact]
    public void The_rows_give_each_boss_its_numbers()
    {
        Skills(
            Skill(11, 8, 30, 18, 0.5f, 1, 0, 2),
            Skill(12, 10, 40, 6, 14, 16, 2.5f, 4),
            Skill(13, 7, 12.7f, 2.5f, 22)
        );
        BossRow(11, 12);
        var tank = Zombie<Zo_Boss_Rocket>(new Vector3(0, 0, 40));
        BossRow(13);
        var butcher = Zombie<Zo_Boss_Butcher>(new Vector3(10, 0, 40));

        Assert.Equal(
            (8f, 0f, 30f, 18f, 0.5f, 1f, 0f, 2f),
            (
                tank.rocketSkillCd,
                tank.rocketSkillInterval,
                tank.rocketDamage,
                tank.rocketSpeed,
                tank.rocketOne,
                tank.rocketTwo,
                tank.rocketThree,
                tank.rocketFour
            )
        );
        Assert.Equal(
            (10f, 9f, 40f, 6f, 14f, 16f, 2.5f, 4f),
            (
                tank.jumpSkillCd,
                tank.jumpSkillInterval,
                tank.jumpDamage,
                tank.jumpHitRange,
                tank.jumpAcceleration,
                tank.jumpMaxSpeed,
                tank.onGroundScale,
                tank.rocketRange
            )
        );
        // The axe's damage is a whole number; the first throw comes 2 s of following after the start.
        Assert.Equal(
            (7f, 5f, 12f, 2.5f, 22f),
            (
                butcher.skillCd,
                butcher.skillInterval,
                butcher.knifeDamage,
                butcher.knifeLifeTime,
                butcher.knifeSpeed
            )
        );
        Assert.True(tank.cutOne && tank.cutTwo && butcher.cutOne && butcher.cutTwo);
    }

    [Fact]
    public void A_volley_fires_its_rockets_at_their_delays_skips_a_zero_and_ends_at_the_last()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 20)); // beyond claw reach
        Skills(Skill(11, 0.5f, 30, 25, 0.5f, 1, 0, 2), Skill(12, 1000, 40, 6, 14, 16, 2, 4));
        BossRow(11, 12);
        var template = RocketTemplate();
        var tank = Zombie<Zo_Boss_Rocket>(
            Vector3.Zero,
            o =>
            {
                var muzzle = new SceneObject("Muzzle");
                muzzle.Transform.SetParent(o.Transform, keepWorld: false);
                muzzle.Transform.LocalPosition = new Vector3(0, 3, 1);
            }
        );
        tank.rocketPre = template;
        tank.rocketPos = tank.Transform.Find("Muzzle");
        tank.TriggerEnemy(hero, false);
        tank.Post(EnemySetting.FollowStr, hero);

        var launches = new List<(float At, int Rockets)>();
        float started = -1f,
            ended = -1f;
        for (var i = 0; i < 60 * 4 && ended < 0; i++)
        {
            Frames(1);
            var now = i / 60f;
            if (started < 0 && tank.rocketSkill)
                started = now;
            if (started >= 0 && ended < 0 && !tank.rocketSkill)
                ended = now;
            var rockets = World.FindAll<BossRocket>(true).Count(r => !ReferenceEquals(r, template));
            if (rockets != (launches.Count == 0 ? 0 : launches[^1].Rockets))
                launches.Add((now - started, rockets));
        }

        Assert.True(started >= 0, "no volley");
        Assert.Equal([1, 2, 3], launches.Select(l => l.Rockets));
        Assert.Equal([0.5f, 1.0f, 2.0f], launches.Select(l => MathF.Round(l.At * 10f) / 10f));
        Assert.InRange(ended - started, 1.95f, 2.1f);
    }

    // Within claw reach the tank holds its rockets; out of it the volley starts, and a freeze cuts it short: no
    // further rocket, and the volley's pending end still hands the boss back to "Follow".
    [Fact]
    public void A_volley_waits_for_the_hero_out_of_claw_reach_and_a_frozen_one_fires_no_more()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 2.5f)); // the claw range of 9 is squared: 3 units
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        Skills(Skill(11, 0.5f, 30, 25, 0.5f, 1, 0, 2), Skill(12, 1000, 40, 6, 14, 16, 2, 4));
        var row = Row(hp: 100000, type: 1); // a boss row could not be frozen
        (row.Param0, row.Param1, row.FollowSpeed) = (11, 12, "0");
        Table(row);
        var template = RocketTemplate();
        var tank = Zombie<Zo_Boss_Rocket>(Vector3.Zero);
        tank.rocketPre = template;
        tank.jumpSkillInterval = 0f; // the first jump would come after 1 s of following
        tank.TriggerEnemy(hero, false);
        tank.Post(EnemySetting.FollowStr, hero);
        int Rockets() => World.FindAll<BossRocket>(true).Count(r => !ReferenceEquals(r, template));

        for (var i = 0; i < 120; i++)
        {
            Frames(1);
            Assert.False(tank.rocketSkill, "a volley within claw reach");
        }

        hero.Transform.Position = new Vector3(0, 0, 20);
        for (var i = 0; i < 60 && !tank.rocketSkill; i++)
            Frames(1);
        Assert.True(tank.rocketSkill, "no volley out of claw reach");
        Frames(42); // past the first launch at 0.5 s
        Assert.Equal(1, Rockets());
        tank.Ice(hero, 10f);
        Assert.False(tank.rocketSkill);
        Frames(60); // past the second launch at 1.0 s
        Assert.Equal(1, Rockets());
        Assert.True(tank.hardControl);
        Frames(40); // past the volley's end at 2.0 s
        Assert.False(tank.hardControl, "the volley's end left the boss frozen");
        Assert.Equal(1, Rockets());
    }

    // Once back from its leap the fart woman lets a cloud out each second of following; each lasts half a second,
    // so the first zone is spent and taken again for every later cloud, which must hurt as the first did.
    [Fact]
    public void Every_cloud_of_the_fart_woman_hurts_like_the_first_from_one_reused_zone()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 1));
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        // Its one leap comes within the first second; the next would be 1000 s later.
        Skills(Skill(11, 1, 0.5f, 100, 7, 3), Skill(12, 1000, 40, 6));
        var row = Row(hp: 100000, type: 2);
        (row.Param0, row.Param1, row.FollowSpeed, row.ClawRange) = (11, 12, "0", 0);
        Table(row);
        var woman = Zombie<FartWomanZombie>(Vector3.Zero);
        woman.TriggerEnemy(hero, false);
        woman.Post(EnemySetting.FollowStr, hero);

        // Back in Follow after about 260 frames, then a cloud each 51 frames (a fixed step counted once a frame).
        Frames(60 * 8);

        Assert.Equal(
            5,
            hero.Hits.Count(h => h.Damage == 7f && h.AttackType == AttackType.InDirect)
        );
        Assert.Single(woman.emptyLs);
    }

    // A spit with balls at 0.5 s and 1.5 s (none second) and an end at 2 s: each ball lays a landing marker that
    // lasts its 5 s flight, so the markers count the balls.
    [Fact]
    public void The_blobber_spits_only_the_balls_its_row_names_and_follows_again_at_the_attacks_end()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 3));
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        Skills(Skill(11, 1, 5, 0.5f, 0, 1.5f, 4, 2));
        var row = Row(hp: 100000);
        (row.Param0, row.Param1, row.FollowSpeed, row.ClawRange) = (11, 2, "0", 0);
        Table(row);
        var blobber = Zombie<BlobberZombie>(Vector3.Zero);
        blobber.TriggerEnemy(hero, false);
        blobber.Post(EnemySetting.FollowStr, hero);

        float started = -1f,
            ended = -1f;
        var spits = new List<float>();
        for (var i = 0; i < 60 * 6 && ended < 0; i++)
        {
            var balls = blobber.ids.Count;
            Frames(1);
            var now = i / 60f;
            if (started < 0 && blobber.skill)
                started = now;
            if (blobber.ids.Count > balls)
                spits.Add(now - started);
            if (started >= 0 && ended < 0 && !blobber.skill)
                ended = now;
        }

        Assert.True(started >= 0, "no spit");
        Assert.Collection(
            spits,
            t => Assert.InRange(t, 0.45f, 0.6f),
            t => Assert.InRange(t, 1.45f, 1.6f)
        );
        Assert.InRange(ended - started, 1.95f, 2.1f);
        Assert.True(blobber.follow, "it does not follow again after its spit");
    }

    // A jump that runs nowhere (no acceleration): the landing reaches only a hero strictly nearer than its reach.
    // The fart woman's leap lands the same way.
    [Theory]
    [InlineData("Zo_Boss_Rocket", 5.99f, true)]
    [InlineData("Zo_Boss_Rocket", 6f, false)]
    [InlineData("FartWomanZombie", 5.99f, true)]
    [InlineData("FartWomanZombie", 6f, false)]
    public void The_jump_lands_at_1_6_seconds_and_hurts_only_strictly_inside_its_reach(
        string kind,
        float distance,
        bool hurt
    )
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, distance));
        // Held, so it does not settle into the ground and stands exactly that far off at the landing.
        hero.GetComponent<Rigidbody>()!.IsKinematic = true;
        // The first row (the volley, or the gas cloud) never comes round.
        Skills(Skill(11, 1000, 30, 25, 0.5f), Skill(12, 0.5f, 40, 6, 0, 0, 2, 4));
        var row = Row(hp: 100000, type: 2);
        (row.Param0, row.Param1, row.FollowSpeed) = (11, 12, "0"); // it stands: the hero stays where it is
        Table(row);
        Zombie tank =
            kind == nameof(FartWomanZombie)
                ? Zombie<FartWomanZombie>(Vector3.Zero)
                : Zombie<Zo_Boss_Rocket>(Vector3.Zero);
        Func<bool> jumping = tank switch
        {
            FartWomanZombie f => () => f.jumpSkill,
            Zo_Boss_Rocket r => () => r.jumpSkill,
            _ => throw new ArgumentException(kind),
        };
        tank.TriggerEnemy(hero, false);
        tank.Post(EnemySetting.FollowStr, hero);

        float started = -1f,
            landed = -1f,
            ended = -1f;
        for (var i = 0; i < 60 * 6 && ended < 0; i++)
        {
            Frames(1);
            var now = i / 60f;
            if (started < 0 && jumping())
                started = now;
            if (started >= 0 && landed < 0 && !tank.move)
                landed = now;
            if (started >= 0 && ended < 0 && !jumping())
                ended = now;
        }

        Assert.True(started >= 0, "no jump");
        Assert.InRange(landed - started, 1.55f, 1.7f);
        Assert.InRange(ended - started, 3.45f, 3.6f);
        var landing = hero.Hits.Where(h => h.Damage == 40f).ToList();
        Assert.Equal(hurt ? 1 : 0, landing.Count);
        Assert.All(landing, h => Assert.Equal(AttackType.Default, h.AttackType));
    }

    [Fact]
    public void A_rocket_hurts_only_by_its_blast_strictly_inside_its_radius()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var host = Zombie<Zombie>(new Vector3(0, 0, 40));
        foreach (var (distance, hurt) in new[] { (2.5f, true), (3.5f, false) })
        {
            hero.Hits.Clear();
            var rocket = SceneObject
                .Instantiate(RocketTemplate().Owner, new Vector3(0, 2, 5 - distance))
                .GetComponent<BossRocket>()!;
            rocket.Owner.SetActive(true);
            rocket.Init(host, 30f);
            (rocket.boomDamage, rocket.boomRadius) = (25f, 3f);
            rocket.Move(new Vector3(0, -20, 0)); // straight down to the ground
            Frames(30);
            Assert.False(rocket.Owner.ActiveSelf);
            Assert.Equal(hurt ? [25f] : [], hero.Hits.Select(h => h.Damage));
        }

        // Flown into the hero, it deals the blast and no contact hit besides.
        hero.Hits.Clear();
        var direct = SceneObject
            .Instantiate(RocketTemplate().Owner, new Vector3(0, 2, 0))
            .GetComponent<BossRocket>()!;
        direct.Owner.SetActive(true);
        direct.Init(host, 30f);
        (direct.boomDamage, direct.boomRadius) = (25f, 3f);
        direct.Move(new Vector3(0, 0, 20));
        Frames(30);
        Assert.Equal([(25f, AttackType.InDirect)], hero.Hits.Select(h => (h.Damage, h.AttackType)));
    }

    public static TheoryData<string, float, AttackType, bool, bool> ShieldCases() =>
        new()
        {
            { "gun 70° off the facing", 70f, AttackType.Gun, false, true },
            { "gun 80° off the facing", 80f, AttackType.Gun, false, false },
            { "grenade from the front", 0f, AttackType.Boom, false, false },
            { "gun from the front after a claw", 0f, AttackType.Gun, true, false },
        };

    [Theory]
    [MemberData(nameof(ShieldCases))]
    public void The_butchers_shield_stops_gun_hits_from_within_75_degrees_until_it_claws(
        string _,
        float degrees,
        AttackType type,
        bool clawed,
        bool blocked
    )
    {
        Skills(Skill(13, 1000, 12, 3, 20));
        BossRow(13);
        var butcher = Zombie<Zo_Boss_Butcher>(Vector3.Zero);
        var a = degrees * Mathx.Deg2Rad;
        var shooter = Hero(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 10f);
        butcher.clawNoShiled = clawed;
        var hp = butcher.HP;
        var packet = From(shooter, 50f, type);

        butcher.OnHit(packet);

        Assert.Equal(blocked ? 0f : 50f, hp - butcher.HP);
        Assert.Equal(!blocked, packet.ShowHitEffect);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_butcher_throws_its_axe_along_its_facing_and_a_claw_lowers_the_shield_for_five_seconds(
        float frame
    )
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 30));
        Skills(Skill(13, 2, 12.7f, 3, 20));
        BossRow(13);
        var axeTemplate = Templates.NewTemplate("Axe");
        axeTemplate.AddComponent<SphereCollider>().Radius = 0.5f;
        axeTemplate.AddComponent<Rigidbody>().IsKinematic = true;
        var butcher = Zombie<Zo_Boss_Butcher>(Vector3.Zero, o => o.GetComponent<Zo_Boss_Butcher>());
        butcher.knifeTemplate = axeTemplate.AddComponent<ButcherAxe>();
        butcher.knifeObj = new SceneObject("HandAxe");
        butcher.knifeObj.Transform.SetParent(butcher.Transform, keepWorld: false);
        butcher.knifeObj.Transform.LocalPosition = new Vector3(0, 3, 1);
        butcher.CreateKnife();
        butcher.TriggerEnemy(hero, false);
        butcher.Post(EnemySetting.FollowStr, hero);

        for (var i = 0; i < 6 / frame && hero.Hits.Count == 0; i++)
            Frames(1, frame);

        var hit = Assert.Single(hero.Hits);
        Assert.Equal((12f, AttackType.InDirect), (hit.Damage, hit.AttackType));
        Assert.Same(butcher, hit.AttackSource);
        Assert.False(butcher.knifeObj.ActiveSelf);
        // The hand takes the axe up again when the throw ends, though the battle clock runs a step behind.
        for (var i = 0; i < 3 / frame && butcher.skill; i++)
            Frames(1, frame);
        Frames(3, frame);
        Assert.True(butcher.knifeObj.ActiveSelf, "the hand stayed empty after the throw");

        butcher.skillCd = 1000f;
        butcher.Transform.Position = hero.Transform.Position - new Vector3(0, 0, 2);
        butcher.Transform.Forward = Vector3.UnitZ;
        for (var i = 0; i < 60 * 4 && !butcher.clawing; i++)
            Frames(1);
        Assert.True(butcher.clawNoShiled);
        Frames(60 * 5 + 5);
        Assert.True(!butcher.clawNoShiled || butcher.clawing, "the shield stayed down");
    }

    // Its claw is heard as it starts and at each of the three swings after it: 1, 2 and 3 s on.
    [Fact]
    public void The_butchers_claw_cries_out_at_its_start_and_at_one_two_and_three_seconds()
    {
        var heard = new List<string>();
        AudioManager.Service = new Holdout.Game.Tests.Ui.RecordingSounds(heard);
        try
        {
            new SceneObject("Audio").AddComponent<AudioManager>();
            Ground();
            var hero = Hero(new Vector3(0, 0, 2));
            Skills(Skill(13, 1000, 12, 3, 20));
            BossRow(13);
            var butcher = Zombie<Zo_Boss_Butcher>(Vector3.Zero);
            butcher.Transform.Forward = Vector3.UnitZ;
            butcher.TriggerEnemy(hero, false);
            butcher.Post(EnemySetting.FollowStr, hero);
            for (var i = 0; i < 60 * 4 && !butcher.clawing; i++)
                Frames(1);
            Assert.True(butcher.clawing, "the butcher never clawed");
            // Far out of reach, so that no second claw adds its cries.
            hero.Transform.Position = new Vector3(0, 0, 200);
            int Cries() => heard.Count(s => s == Zo_Boss_Butcher.clawCryStr);

            Assert.Equal((1, 0), (heard.Count(s => s == Zo_Boss_Butcher.clawAudioStr), Cries()));
            // Read a little after each mark: the battle clock runs a step behind the frames.
            var counts = new List<int>();
            for (var second = 0; second < 3; second++)
            {
                Frames(second == 0 ? 66 : 60);
                counts.Add(Cries());
            }
            Assert.Equal([1, 2, 3], counts);
            Assert.Single(heard, s => s == Zo_Boss_Butcher.clawAudioStr);
        }
        finally
        {
            AudioManager.Service = null;
        }
    }

    [Fact]
    public void The_butcher_throws_the_last_free_axe_of_its_pool_and_adds_one_when_all_fly()
    {
        Skills(Skill(13, 1000, 12, 3, 20));
        BossRow(13);
        var butcher = Zombie<Zo_Boss_Butcher>(Vector3.Zero);
        var template = Templates.NewTemplate("Axe");
        butcher.knifeTemplate = template.AddComponent<ButcherAxe>();
        var pool = new[] { butcher.CreateKnife()!, butcher.CreateKnife()!, butcher.CreateKnife()! };

        Assert.Same(pool[2], butcher.GetKnife());
        pool[2].isFree = false;
        Assert.Same(pool[1], butcher.GetKnife());
        pool[0].isFree = pool[1].isFree = false;
        var added = butcher.GetKnife();
        Assert.DoesNotContain(added, pool);
        Assert.Equal(4, butcher.knifeLs.Count);
        Assert.Equal((3f, 12f), (added!.maxLifeTime, added.Power));
    }

    // Tilted down, the boss throws along its facing with the rise dropped and the rest kept as it is: 0.8 of
    // its speed, from the hand, though the hero stands off to the side.
    [Fact]
    public void The_butchers_axe_leaves_the_hand_along_its_flat_facing_not_at_the_hero()
    {
        Skills(Skill(13, 1000, 12, 3, 20));
        BossRow(13);
        var butcher = Zombie<Zo_Boss_Butcher>(Vector3.Zero);
        var template = Templates.NewTemplate("Axe");
        template.AddComponent<Rigidbody>().IsKinematic = true;
        butcher.knifeTemplate = template.AddComponent<ButcherAxe>();
        butcher.knifeObj = new SceneObject("HandAxe");
        butcher.knifeObj.Transform.Position = new Vector3(1, 3, 1);
        butcher.targetFight = Hero(new Vector3(8, 0, 2));
        butcher.Transform.Forward = new Vector3(0, -0.6f, 0.8f);
        butcher.skill = true;

        MsgDispatcher.SendLogicMsg(butcher, MsgType.CookThrowKnife, [butcher]);

        var axe = Assert.Single(butcher.knifeLs, k => !k.isFree);
        Assert.Equal(new Vector3(1, 3, 1), axe.Transform.Position);
        var v = axe.body!.Velocity;
        Assert.Equal((0f, 0f, 16f), (MathF.Round(v.X, 3), v.Y, MathF.Round(v.Z, 3)));
        Assert.False(butcher.knifeObj.ActiveSelf);
    }

    [Fact]
    public void The_caster_aims_at_the_marked_distance_ahead_and_never_at_a_hero_beside_or_behind_it()
    {
        Ground();
        foreach (
            var (at, skills) in new[]
            {
                (new Vector3(4, 0, 0), false),
                (new Vector3(0, 0, -4), false),
            }
        )
        {
            var side = Hero(at);
            var boss = Zombie<ZombieBoss>(Vector3.Zero);
            boss.skillInterval = 100f;
            boss.targetFight = side;
            boss.Transform.Forward = Vector3.UnitZ;
            Frames(1);
            Assert.Equal(skills, boss.skill);
            SceneObject.DestroyNow(boss.Owner);
            SceneObject.DestroyNow(side.Owner);
        }

        var hero = Hero(new Vector3(0, 0, 4));
        var caster = Zombie<ZombieBoss>(Vector3.Zero);
        caster.TriggerEnemy(hero, false);
        caster.Post(EnemySetting.FollowStr, hero);
        caster.skillInterval = caster.skillCd;
        Frames(2);
        Assert.True(caster.skill);
        hero.Transform.Position = new Vector3(0, 0, 40); // running off does not stretch the aim past the reach
        var aim = caster.AimPoint();
        Assert.Equal(0f, aim.X, 3);
        Assert.InRange(aim.Y, 1.9f, 2.1f);
        Assert.InRange(aim.Z - caster.Transform.Position.Z, 3.8f, 4.2f);
        Frames(60 * 3);
        Assert.False(caster.skill);
        Assert.Empty(hero.Hits);
    }
}
