/*
 * Builds the zombie kinds from the baked content and checks their numbers, so a bad table row or
 * template fails here rather than in play. The content folder is read once into a template library
 * and encoded tables, which the constructor hands to the config and asset singletons before each
 * case. One theory starts a template on its own row through Build and checks the fields that
 * result; another lets a zombie walk up to a cornered hero. The remaining two start no zombie: one
 * scans the monster rows for lists that are too short, the other reads template fields by
 * reflection.
 */
using System.Numerics;
using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The numbers that make each kind what it is, as the content builds them: every kind from its own template on
/// its own monster and skill rows, at the first and the last level, against the fixed numbers and the limits
/// that its behaviour needs (a release before the claw ends, a flight that takes time, a range that reaches).
/// </summary>
public sealed class KindNumberTests : EnemyTest
{
    /// <summary>
    /// Static and lazy, so the costly read and bake happen once for the whole class, on first use.
    /// A failure is kept too: if Read throws, later uses throw the same exception instead of trying
    /// again.
    /// </summary>
    private static readonly Lazy<(ContentLibrary Lib, Dictionary<string, byte[]> Tables)> Content =
        new(Read);

    /// <summary>
    /// Loads the templates and bakes the tables from the same folder, then keeps four tables as
    /// encoded bytes. A test that needs another table must add its name to the list here, or Rows
    /// fails on the missing key.
    /// </summary>
    private static (ContentLibrary, Dictionary<string, byte[]>) Read()
    {
        var dir = RepoFolder.Content;
        var lib = CleanContent.Read(dir);
        var (_, tables, errors) = TableBaker.Load(dir);
        Assert.Empty(errors);
        var files = new Dictionary<string, byte[]>();
        foreach (
            var name in new[]
            {
                "MonsterConfig",
                "MonsterSkillConfig",
                "BuffAttributeConfig",
                "VFXConfig",
            }
        )
            files[name] = RowEncoder.Encode(tables[name], errors);
        // Encode is given the same error collection as the bake, so this second check covers what
        // encoding adds; the first one stops early, before rows from a faulty bake are encoded.
        Assert.Empty(errors);
        return (lib, files);
    }

    /// <summary>
    /// Decodes the stored bytes afresh on each call, so the rows have been through encoding and
    /// back, and a caller gets objects of its own. T has to be the array type that belongs to the
    /// named table.
    /// </summary>
    private static T Rows<T>(string table)
        where T : class => ConfigLoader.DeserializeObj<T>(Content.Value.Tables[table])!;

    /// <summary>
    /// The test runner makes a new instance per case, so this runs before each one. Tables and
    /// library must be in place before Build, whose Init takes its row from them. VFXConfig is not
    /// loaded here; the slobber case decodes it for itself.
    /// </summary>
    public KindNumberTests()
    {
        var tables = ConfigManager.Instance;
        tables.MonsterConfigModel.AddConfig(Rows<MonsterConfigARRAY>("MonsterConfig"));
        tables.MonsterSkillConfigModel.AddConfig(
            Rows<MonsterSkillConfigARRAY>("MonsterSkillConfig")
        );
        tables.BuffConfigModel.AddConfig(Rows<BuffAttributeConfigARRAY>("BuffAttributeConfig"));
        Engine.Assets.Use(Content.Value.Lib);
        VFXManager.DestroyInstance();
        Ground();
    }

    /// <summary>
    /// Pairs each special kind that the loop tests list with level 1 and level 30, so a number that
    /// grows or shrinks with level is checked at both ends. With 29 templates that makes 58 cases.
    /// Templates that carry the plain Zombie type are not in that list.
    /// </summary>
    public static TheoryData<string, uint> Kinds()
    {
        var data = new TheoryData<string, uint>();
        foreach (var kind in KindLoopTests.Kinds())
        foreach (var level in new uint[] { 1, 30 })
            data.Add(kind, level);
        return data;
    }

    /// <summary>The kind from its template, started on its own row at the level.</summary>
    private static Zombie Build(string template, uint level)
    {
        var copy = SceneObject.Instantiate(
            Content.Value.Lib.Templates.Get(template)!,
            new Vector3(0, 0, 0)
        );
        copy.SetActive(true);
        var zombie = copy.GetComponent<Zombie>()!;
        zombie.Init(zombie.MonsterId, level);
        return zombie;
    }

    /// <summary>
    /// Every kind must have a row, health and power; after that the switch picks the checks for its
    /// type. There is no default branch, so a kind without a case passes on the shared checks
    /// alone, and a new kind needs a case here to have its own numbers checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_is_built_with_numbers_that_work(string template, uint level)
    {
        var z = Build(template, level);
        var row = z.MonsterConfig;
        Assert.NotNull(row);
        Assert.True(z.MaxHp > 0 && row.Power > 0, $"{template}: no health or power");
        switch (z)
        {
            case ZombieNurse n:
                Assert.True(n.healRange > 0 && n.healInterval > 0 && n.healInfo.HealValue > 0);
                // The effect is scaled to show the real range: at 13.5 the scale is 1, at 27 it is
                // 2. Changing the range without the scale, or the divisor on one side, breaks
                // this.
                Assert.Equal(n.healRange / 13.5f, n.healPs!.Transform.LocalScale.X, 3);
                break;
            case Zo_Ghost g:
                Assert.True(g.hitRange > 0 && g.hitInterval > 0 && g.damage > 0);
                // Same idea as the nurse, but this effect is drawn for a range of 6, so a range of
                // 12 needs a scale of 2.
                Assert.Equal(g.hitRange / 6f, g.healPs!.Transform.LocalScale.X, 3);
                break;
            case ZombieAthlete a:
                // A fraction that must stay clear of both 0 and 1; the two big kinds hold their
                // resetCoefficient to the same bounds.
                Assert.InRange(a.Helmet, 0.05f, 0.95f);
                break;
            case ZombieWorker w:
                Assert.True(w.ResistDamage >= 1);
                break;
            case ZombieBigMan m:
                // It runs with gaits of at most 1 before its roar and only gait 2 after it.
                Assert.Contains(row.UseFollowAnimations, i => i <= 1u);
                Assert.Contains(2u, row.UseFollowAnimations);
                Assert.InRange(m.resetCoefficient, 0.05f, 0.95f);
                break;
            case ZombieBig b:
                Assert.InRange(b.resetCoefficient, 0.05f, 0.95f);
                break;
            case ZombieSplit s:
                Assert.True(s.splitTime > 0 && s.splitInterval > 0 && s.splitRange > 0);
                Assert.True(s.boomRange > 0 && s.boomDamage > 0 && s.splitDamage > 0);
                break;
            case ZombieSausage s:
                Assert.True(s.lifeTime > 0 && s.healValue > 0);
                break;
            case FireZombie f:
                // The buff is looked up by id and level together, so the table needs a row for it
                // at level 1 and at level 30; having the id at one level is not enough.
                Assert.NotNull(
                    ConfigManager.Instance.BuffConfigModel.GetConfig((int)f.buffType, (int)level)
                );
                break;
            case ZombieJoker j:
                // The ids form a range from beginId to endId. A range of one id, with both ends
                // equal, passes; a reversed range or one starting at 0 does not.
                Assert.True(j.skillCd > 0 && j.endId >= j.beginId && j.beginId > 0);
                break;
            case ZombieCook c:
                // The knife leaves at 0.9 s and comes back to the hand at 1.4 s of a claw.
                Assert.True(row.ClawTime > 1.4f, $"claw time {row.ClawTime}");
                Assert.True(c.knifeDamage > 0 && c.knifeSpeed > 0 && c.knifeLifeTime > 0);
                // ClawRange is a squared distance, so its root is compared with the distance the
                // knife covers in its life. A ClawRange of 150 is a reach of about 12.25: a knife
                // at speed 10 living 2 s covers 20 and passes, one living 1 s covers 10 and fails.
                Assert.True(
                    MathF.Sqrt(row.ClawRange) < c.knifeSpeed * c.knifeLifeTime,
                    "the knife falls short"
                );
                Assert.Equal(2, c.knifeLs.Count);
                break;
            case ZombieHunter h:
                Assert.True(h.skillCd > 0 && h.attackRange > 0 && h.attackSpeed > 0);
                break;
            case ZombieHunter1 h:
                Assert.True(h.skillCd > 0 && h.attackRange > 0);
                break;
            case BruterZombie b:
                Assert.True(
                    b.rushSkillCd > 0 && b.rushRange > 0 && b.rushSpeed > 0 && b.rushTime > 0
                );
                Assert.True(
                    b.throwSkillCd > 0 && b.throwRange > 0 && b.flyTime > 0 && b.throwDamage > 0
                );
                // The projectile leaves at 1.45 s of a 2 s throw: it must be in the air, not still in the hand.
                Assert.True(b.flyTime < 10f);
                // The fire tank is a kind of bruter, so it has passed the rush and throw checks
                // above and gets its fire numbers checked in addition. A separate case for it
                // below this one could never be reached.
                if (b is FireTankZombie t)
                    Assert.True(
                        t.fireDuration > 0
                            && t.fireInterval > 0
                            && t.fireDamage > 0
                            && t.fireRadius > 0
                    );
                break;
            case ThrowingZombie thrower:
                Assert.True(thrower.skillCd > 0 && thrower.flyTime > 0 && thrower.throwRange > 0);
                // The throwers share the three checks above; this inner switch adds those of the
                // particular type. A thrower not named here is held to the shared ones only.
                switch (thrower)
                {
                    case ZombieBomber bomber:
                        Assert.True(
                            bomber.boomRadius > 0
                                && bomber.boomDamage > 0
                                && bomber.onGroundDuration > 0
                        );
                        Assert.True(bomber.ResistDamage >= 1);
                        break;
                    case Zo_Rage rage:
                        Assert.True(
                            rage.boomRadius > 0 && rage.boomDamage > 0 && rage.onGroundDuration > 0
                        );
                        break;
                    case ZombieNewJoker joker:
                        Assert.True(
                            joker.bottleDamge > 0 && joker.fireDuration > 0 && joker.fireRadius > 0
                        );
                        break;
                    case ZombiePeaShooter pea:
                        Assert.True(pea.peaDamge > 0);
                        break;
                }
                break;
            case ZombieHelmetExploder e:
                Assert.True(
                    e.attackRange > 0 && e.boomRange > 0 && e.boomDamage > 0 && e.alertTime > 0
                );
                Assert.True(e.ResistDamage >= 1);
                break;
            case ZombieBionic b:
                Assert.True(
                    b.attackRange > 0 && b.boomRange > 0 && b.boomDamage > 0 && b.alertTime > 0
                );
                // The scale follows the blast range with a small margin: a range of 5 gives 1.1, a
                // range of 10 gives 2.1.
                Assert.Equal(b.boomRange / 5f + 0.1f, b.tempScale, 4);
                break;
            case BlobberZombie b:
                // A ball's flight is a whole number of seconds; the attack lasts past its last ball.
                Assert.True(b.flyTime >= 1 && b.flyTime == MathF.Floor(b.flyTime));
                // The end is compared with the largest of the three ball times, so they need not
                // be in rising order. With times of 1, 3 and 2 the interrupt must come after 3.
                // Only the first must be above zero.
                Assert.True(
                    b.oneTime > 0
                        && b.interruptTime > MathF.Max(b.oneTime, MathF.Max(b.twoTime, b.threeTime))
                );
                Assert.True(b.ballPower > 0 && b.emptyPower > 0);
                break;
            case FartWomanZombie f:
                Assert.True(
                    f.fartSkillCd > 0 && f.fartDuration > 0 && f.fartRadius > 0 && f.fartDamage > 0
                );
                Assert.True(f.jumpSkillCd > 0 && f.jumpHitRange > 0 && f.jumpMaxSpeed > 0);
                break;
            case ZombieMaladon m:
                Assert.True(
                    m.skillCd > 0 && m.fartDuration > 0 && m.fartRadius > 0 && m.fartDamage > 0
                );
                break;
            case SlobberZombie s:
                Assert.True(
                    s.skillCd > 0
                        && s.skillContinueTime > 0
                        && s.healInterval > 0
                        && s.skillHealValue > 0
                );
                // Its glow is hidden when the meal ends: it must not go out by itself before.
                var glow = Rows<VFXConfigARRAY>("VFXConfig")
                    .Items.Single(e => e.Id == (int)VFX.ZombieHeal);
                // Single above already fails if the effect id is missing or listed twice. The
                // comparison is strict: a glow exactly as long as the meal fails, since it could
                // end in the same moment.
                Assert.True(
                    glow.Loop == 1 && glow.Duration > s.skillContinueTime,
                    $"a glow of {glow.Duration} s for a meal of {s.skillContinueTime} s"
                );
                break;
            case Zo_Boss_Butcher b:
                Assert.True(
                    b.skillCd > 2 && b.knifeDamage > 0 && b.knifeSpeed > 0 && b.knifeLifeTime > 0
                );
                // A claw lowers the shield for 5 s: the claw must be over by then.
                Assert.True(row.ClawTime < 5f);
                break;
            case Zo_Boss_Rocket r:
                Assert.True(
                    r.rocketSkillCd > 0
                        && r.rocketSpeed > 0
                        && r.rocketRange > 0
                        && r.rocketDamage > 0
                );
                // The four parts of the volley are summed, so some of them may be zero as long as
                // the whole volley is not.
                Assert.True(
                    r.rocketOne + r.rocketTwo + r.rocketThree + r.rocketFour > 0,
                    "a volley of none"
                );
                Assert.True(r.jumpHitRange > 0 && r.jumpMaxSpeed > 0 && r.jumpDamage > 0);
                break;
        }
    }

    /// <summary>
    /// A claw starts only inside the row's reach, measured between the two bodies' centres, and the bodies
    /// never come closer than their capsules let them: a reach short of that leaves a zombie pressed on the hero
    /// without ever clawing. Each template with a row the levels give it, the broad bodies on the common row too.
    /// </summary>
    [Theory]
    [InlineData("Prefab/Enemy/Zombie01", 501u)]
    [InlineData("Prefab/Enemy/ZombieSlim", 504u)]
    [InlineData("Prefab/Enemy/ZombieFat", 501u)]
    [InlineData("Prefab/Enemy/ZombieFat", 506u)]
    [InlineData("Prefab/Enemy/ZombieAthlete", 509u)]
    [InlineData("Prefab/Enemy/ZombieBig", 529u)]
    public void A_zombie_that_walks_up_to_a_hero_against_a_wall_claws_him(
        string template,
        uint monsterId
    )
    {
        // The wall is 1 thick and centred at -1.4, so its face is at x = -0.9, close behind the
        // hero as seen from the zombie, which starts at x = 6. The hero thus has little room to be
        // pushed back out of reach.
        Box("Wall", new Vector3(-1.4f, 2, 0), new Vector3(1, 4, 30), Constant.WallTag);
        var hero = Hero(Vector3.Zero);
        // The test hero takes the real player's body radius, because the sum of the two radii
        // decides how near the centres can get, and that distance is what the claw reach is
        // measured against.
        hero.GetComponent<CapsuleCollider>()!.Radius = Content
            .Value.Lib.Templates.Get("Prefab/Player/Player")!
            .GetComponent<CapsuleCollider>()!
            .Radius;
        // Enough health to outlast ten seconds of body hits, which would otherwise be able to kill
        // the hero before a claw lands.
        hero.MaxHp = hero.HP = 1e9f;
        var copy = SceneObject.Instantiate(
            Content.Value.Lib.Templates.Get(template)!,
            new Vector3(6, 0, -6)
        );
        copy.SetActive(true);
        var z = copy.GetComponent<Zombie>()!;
        z.Init(monsterId, 19);
        // Hits are told apart by their damage alone, so the two powers must differ; if they were
        // equal, a mere body hit would pass for a claw.
        Assert.NotEqual(z.Power, z.ClawPower);
        z.TriggerEnemy(hero, false);

        // Runs for up to 600 frames, ten seconds, and stops at the first hit with claw damage.
        for (var i = 0; i < 60 * 10 && !hero.Hits.Any(h => h.Damage == z.ClawPower); i++)
            Frames(1);

        // The root turns the squared reach into a plain distance, so 16 reads as 4. It serves the
        // failure message only.
        var reach = MathF.Sqrt(z.MonsterConfig!.ClawRange);
        Assert.True(
            hero.Hits.Any(h => h.AttackSource == z && h.Damage == z.ClawPower),
            $"{template} on row {monsterId} never clawed: reach {reach:F2}, "
                + $"{hero.Hits.Count} body hits"
        );
    }

    /// <summary>
    /// Template, the field, the number its kind or device is defined by. The caster's reach and the stander's
    /// numbers are their templates' to choose, so they are not here.
    /// </summary>
    public static TheoryData<string, string, float> Fixed() =>
        new()
        {
            { "Prefab/Enemy/ZombieHunter", "attackSpeed", 30f },
            { "Prefab/Enemy/ZombieBoss", "skillCd", 3f },
            { "Prefab/Enemy/BruterZombie", "missileScale", 1.33f },
            { "Prefab/Enemy/FireTankZombie", "missileScale", 0.9f },
            { "Prefab/EnemyMissile/Knife", "psPos", 0.423f },
            { "Prefab/EnemyMissile/Knife", "psRotate", 180f },
            { "Prefab/EnemyMissile/ButcherAxe", "psPos", 0.423f },
            { "Prefab/EnemyMissile/ButcherAxe", "psRotate", 180f },
            { "Prefab/EnemyMissile/Pea", "maxLifeTime", 10f },
            { "Prefab/EnemyMissile/Bomb", "maxLifeTime", 10f },
            { "Prefab/EnemyMissile/Slime", "maxLifeTime", 10f },
            { "Prefab/EnemyMissile/Bottle", "maxLifeTime", 10f },
            { "Prefab/EnemyMissile/BossRocket", "maxLifeTime", 10f },
            // The hero's devices, which level scenes may retune one by one.
            { "Prefab/Trap/MineBomb", "loopCd", 10f },
            { "Prefab/Trap/MineBomb", "FlashTime", 0.2f },
            { "Prefab/Trap/MineBomb", "Damage", 50f },
            { "Prefab/Trap/MineBomb", "ExplosionRange", 10f },
            { "Prefab/Trap/IceBomb", "ExplosionRange", 10f },
            { "Prefab/Trap/IceBomb", "Damage", 20f },
            { "Prefab/Trap/IceBomb", "IceTime", 5f },
            { "Prefab/Trap/SandBag", "ActiveTime", 30f },
            { "Prefab/Trap/ElectricFence", "ActiveTime", 30f },
            { "Prefab/Trap/ElectricFence", "loopCd", 10f },
            { "Prefab/Trap/FlameTrap", "Damage", 20f },
            { "Prefab/Trap/FlameTrap", "Duration", 10f },
            { "Prefab/Trap/FlameTrap", "Rotate", 10f },
            { "Prefab/Trap/CarBomb", "tauntDistance", 20f },
            { "Prefab/Trap/CarBomb", "tauntTime", 10f },
            { "Prefab/Trap/CarBomb", "boomDamage", 50f },
            { "Prefab/Trap/CarBomb", "boomDistance", 20f },
            { "Prefab/Trap/CrashCar", "startSpeed", 10f },
            { "Prefab/Trap/CrashCar", "addAcceleration", 10f },
            { "Prefab/Trap/CrashCar", "addTime", 1f },
            { "Prefab/Trap/CrashCar", "uniformTime", 1f },
            { "Prefab/Trap/CrashCar", "reduceAcceleration", -20f },
            { "Prefab/Weapon/Grenade", "ExplosionRange", 10f },
            { "Prefab/SuperItem/FireBottle", "fireRange", 6f },
            { "Prefab/SuperItem/FireBottle", "ExplosionRange", 10f },
            { "Prefab/SuperItem/C4", "ExplosionRange", 10f },
            { "Prefab/SuperItem/C4", "FlashTime", 0.2f },
            { "Prefab/Device/SentryGun", "launchInterval", 0.2f },
        };

    /// <summary>
    /// A zombie reads its follow lists by the gait it draws and its knock-back times by the clip it draws: a
    /// list too short for a gait the row allows would leave it standing still (or knocked back for no time).
    /// </summary>
    [Fact]
    public void Every_monster_rows_lists_cover_every_gait_and_knock_back_it_may_draw()
    {
        // Faults are collected over the whole table instead of stopping at the first, so one run
        // shows how far a problem spreads.
        var faults = new List<string>();
        foreach (var row in Rows<MonsterConfigARRAY>("MonsterConfig").Items)
        {
            var lists = new (string Name, string Text)[]
            {
                ("FollowSpeed", row.FollowSpeed),
                ("FollowAcceleration", row.FollowAcceleration),
                ("BeatBackSpeed", row.BeatBackSpeed),
            };
            // Needs its own check: with no gaits the loops below have nothing to go through and
            // the row would pass unseen.
            if (row.UseFollowAnimations.Count == 0)
                faults.Add($"{row.Id}: no gait");
            // A gait is a zero-based index into each list, so gait 2 needs three entries. A row
            // with gaits 0 and 2 and a speed list of two entries is a fault for gait 2, though the
            // counts match.
            foreach (var (name, text) in lists)
            foreach (var gait in row.UseFollowAnimations)
                if (gait >= Utils.Split(text).Count)
                    faults.Add($"{row.Id}: {name} has no entry for gait {gait}");
            // This one is a count, not an index, so as many times as there are clips is enough:
            // three clips need three entries.
            if (Utils.Split(row.BeatBackTime).Count < row.CanBeatBackNum)
                faults.Add($"{row.Id}: BeatBackTime short of CanBeatBackNum");
            if (row.IdleAniNum < 1 || Utils.Split(row.PatrolSpeed).Count == 0)
                faults.Add($"{row.Id}: no idle pose or patrol speed");
        }
        // The texts name a row by its id alone, so rows that share an id can repeat the same
        // fault; Distinct folds those before the first ten are shown.
        Assert.Empty(faults.Distinct().Take(10));
    }

    [Theory]
    [MemberData(nameof(Fixed))]
    public void A_template_keeps_the_number_its_kind_is_defined_by(
        string template,
        string field,
        float value
    )
    {
        // Reads the template itself, not a started copy, so the value is the one stored in the
        // content and not one that Init worked out from a row.
        var t = Content.Value.Lib.Templates.Get(template);
        Assert.NotNull(t);
        // Exactly one component of the template may have a value under this name. None, or two
        // that share the name, makes Single throw, so a renamed field fails here instead of being
        // skipped.
        var component = t.GetComponents<Component>().Single(c => Member(c, field) is not null);
        // Brings the value to one float. For a vector one axis stands for the whole: X for
        // missileScale, Y for psRotate, Z for any other, such as psPos. The guarded arms must stay
        // above the bare Vector3 arm, which would take them all.
        var got = Member(component, field) switch
        {
            float f => f,
            int i => i,
            Vector3 v when field == "missileScale" => v.X,
            Vector3 v when field == "psRotate" => v.Y,
            Vector3 v => v.Z,
            var other => throw new InvalidOperationException($"{field}: {other}"),
        };
        Assert.Equal(value, got, 3);
    }

    /// <summary>
    /// Looks for a public field first, then a public property, inherited ones included. Null means
    /// either that there is no such member or that it holds null; the caller treats both as not
    /// found.
    /// </summary>
    private static object? Member(object o, string name)
    {
        var type = o.GetType();
        return type.GetField(name)?.GetValue(o) ?? type.GetProperty(name)?.GetValue(o);
    }
}
