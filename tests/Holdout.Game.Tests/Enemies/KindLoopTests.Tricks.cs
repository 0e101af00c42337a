using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The kinds whose trick is not an attack of their own: they heal, call, burn, splash acid, drop a medkit,
/// carry a shield or a helmet, rest, roar or stand. Each is built from its template on its stand-in row and
/// seen doing it against the stand-in hero 9 ahead.
/// </summary>
public sealed partial class KindLoopTests
{
    /// <summary>Kind, and the trick that must be seen of it.</summary>
    public static TheoryData<string, string> Tricks() =>
        new()
        {
            { "ZombieNurse", "heals a wounded neighbour" },
            { "Zo_Ghost", "hurts the hero from afar" },
            { "ZombieJoker", "calls its groups and stays" },
            { "ZombieCook", "throws knives" },
            { "ZombieSplit", "splashes acid at death" },
            { "ZombieSausage", "drops a medkit when shot" },
            { "ZombieSausage", "drops nothing when its time runs out" },
            { "FireZombie", "sets the hero alight" },
            { "ZombieHoldShield", "holds a shield" },
            { "ZombieAthlete", "loses its helmet" },
            { "ZombieWorker", "helmet swallows hits" },
            { "ZombieWorker", "lets go of its tool, not of its hands, at death" },
            { "ZombieBomber", "helmet swallows hits" },
            { "ZombieHelmetExploder", "helmet swallows hits" },
            { "ZombieBig", "rests when hurt" },
            { "ZombieBigMan", "roars once" },
            { "ZombieKid", "counts no kill" },
            { "ZombieHunter1", "stands a while" },
            { "ZombieHunter1", "keeps the hero it was handed back while it stood at a lure" },
            { "ZombieHunter", "stays put when frozen in its wind-up" },
            { "Zo_Rage", "claws after a throw cut short" },
            { "ZombieWitch", "trails its claws and leaves the hero one point" },
        };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void A_kind_shows_its_trick(string kind, string trick)
    {
        Singleton<BuffManager>.CreateInstance();
        ConfigManager.Instance.BuffConfigModel.AddConfig(
            new BuffAttributeConfigARRAY
            {
                Items =
                {
                    new BuffAttributeConfig
                    {
                        Id = (uint)BuffType.FireZombieToPlayerFireBuff,
                        Level = 1,
                        Type = 1,
                        Duration = 4,
                        Gap = 0.5f,
                        Rps = { 5, 5, 5 },
                    },
                },
            }
        );
        var groups = new List<uint>();
        MsgDispatcher.RegisterLogicMsg(
            new Calls(),
            MsgType.TriggerEnemyGroup,
            p => groups.Add((uint)p[0])
        );
        var (zombie, hero, _) = Start("Prefab/Enemy/" + kind);
        switch (trick)
        {
            case "heals a wounded neighbour":
            {
                var patient = Zombie<Zombie>(new Vector3(3, 0, 0));
                Director.AddEnemy(patient);
                patient.OnHit(From(hero, 40f, AttackType.Default));
                var wounded = patient.HP;
                Seconds(2f);
                Assert.True(patient.HP > wounded, "the neighbour was not healed");
                break;
            }
            case "hurts the hero from afar":
            {
                var first = Until(() => hero.Hits.Count > 0, 3f);
                Assert.True(first, "the aura never hurt the hero");
                Assert.True(Distance(zombie, hero) > 4f, "it reached the hero before the aura did");
                break;
            }
            case "calls its groups and stays":
            {
                var at = zombie.Transform.Position;
                Seconds(4f);
                Assert.True(groups.Count >= 2, $"{groups.Count} calls");
                Assert.All(groups, g => Assert.InRange(g, 90u, 92u));
                Assert.True(Vector3.Distance(at, zombie.Transform.Position) < 0.5f, "it hunted");
                break;
            }
            case "throws knives":
            {
                // The blade leaves the hand in front of the chest, so a hero straight ahead is struck by it,
                // from beyond the thrower's reach, through the wall between them.
                Box("Wall", new Vector3(0, 2.5f, 7.5f), new Vector3(3, 5, 0.4f), Constant.WallTag);
                var knives = ((ZombieCook)zombie).knifeLs;
                var pool = knives.ToArray();
                var seen = new Seen();
                Look(zombie, hero, seen);
                Assert.Empty(seen.Launched); // the knives waiting in the pool are not yet thrown
                EnemyMissile? first = null;
                var struck = Until(
                    () =>
                    {
                        Look(zombie, hero, seen);
                        first ??= knives.FirstOrDefault(k => !k.isFree);
                        return hero.Hits.Any(h => h.AttackType == AttackType.InDirect);
                    },
                    20f
                );
                Assert.Contains("CookKnife", seen.Launched);
                Assert.True(struck, "no blade struck the hero");
                Assert.True(Distance(zombie, hero) > 2.5f, "the blade came from close by");
                // The cook never claws: nothing reaches the hero before its knife.
                Assert.Equal(AttackType.InDirect, hero.Hits[0].AttackType);
                // The last free knife goes first; one that struck waits in the pool again, and none was added.
                Assert.Same(pool[1], first);
                Assert.True(first!.isFree, "the knife that struck is not free again");
                Assert.Equal(pool, knives);
                break;
            }
            case "splashes acid at death":
            {
                // Its ring of acid warns of the burst while it walks, and goes when the burst comes.
                var ring = ((ZombieSplit)zombie).splitPs;
                Assert.True(ring is { ActiveInHierarchy: true }, "no warning ring while it walks");
                zombie.OnHit(From(hero, 1e6f, AttackType.Default));
                Frames(2);
                Assert.False(ring!.ActiveInHierarchy, "the ring outlived the burst");
                // Stand-in row: a burst of 10 reaching 12, a pool of radius 6 that the hero 9 away is out of.
                var burst = Assert.Single(hero.Hits);
                Assert.Equal((AttackType.InDirect, 10f), (burst.AttackType, burst.Damage));
                Assert.Single(World.FindAll<HitEmpty>());
                break;
            }
            case "drops a medkit when shot":
            {
                zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
                Frames(2);
                var kit = Assert.Single(World.FindAll<Item>(), i => i.Owner.ActiveSelf);
                Assert.Equal(20u, kit.Num);
                break;
            }
            case "drops nothing when its time runs out":
            {
                Seconds(3.5f);
                Assert.True(zombie.IsDeath, "it outlived its time");
                Assert.DoesNotContain(World.FindAll<Item>(), i => i.Owner.ActiveSelf);
                break;
            }
            case "sets the hero alight":
            {
                Assert.True(Until(() => hero.Hits.Count > 0, 20f), "it never reached the hero");
                Assert.NotNull(hero.GetBuffOfType(BuffType.FireZombieToPlayerFireBuff));
                break;
            }
            case "holds a shield":
                Shield((ZombieHoldShield)zombie, hero);
                break;
            case "loses its helmet":
            {
                var athlete = (ZombieAthlete)zombie;
                Seconds(0.5f);
                // Helmet 0.5 of 100 HP: it stays on until 50 damage has been dealt.
                zombie.OnHit(From(hero, 30f, AttackType.Default));
                Assert.NotNull(athlete.HelmentTrans!.Parent);
                zombie.OnHit(From(hero, 25f, AttackType.Default));
                Assert.Null(athlete.HelmentTrans.Parent);
                Seconds(1f);
                Assert.True(athlete.HelmentTrans.Position.Y < 2f, "the helmet did not fall");
                break;
            }
            case "helmet swallows hits":
            {
                // Whole hits of any kind, as many as the helmet holds, take nothing; then it is off and hits tell.
                var holds = zombie switch
                {
                    ZombieWorker w => w.ResistDamage,
                    ZombieBomber b => b.ResistDamage,
                    ZombieHelmetExploder e => e.ResistDamage,
                    _ => throw new ArgumentException(kind),
                };
                var on = HelmetOn(zombie);
                Assert.True(holds >= 1 && on());
                for (var i = 0; i < holds; i++)
                    zombie.OnHit(From(hero, 30f, i % 2 == 0 ? AttackType.Gun : AttackType.Boom));
                Assert.Equal(zombie.MaxHp, zombie.HP);
                Assert.False(on(), "the helmet stayed on");
                zombie.OnHit(From(hero, 30f, AttackType.Gun));
                Assert.Equal(zombie.MaxHp - 30f, zombie.HP, 1f);
                break;
            }
            case "lets go of its tool, not of its hands, at death":
            {
                var tool = ((ZombieWorker)zombie).weapon!.Owner;
                var hands = zombie
                    .Owner.GetComponentsInChildren<EnemyWeapon>()
                    .Where(w => w.boxCollider is not null)
                    .Select(w => w.Owner)
                    .ToList();
                Assert.True(tool.ActiveInHierarchy && hands.Count == 2);
                zombie.DestroyZombieHelmet();
                zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
                Frames(2);
                Assert.True(zombie.IsDeath);
                Assert.False(tool.ActiveSelf, "the tool outlived it");
                Assert.All(hands, h => Assert.True(h.ActiveSelf, $"{h.Name} went with the tool"));
                break;
            }
            case "rests when hurt":
            {
                var big = (ZombieBig)zombie;
                Seconds(0.5f);
                zombie.OnHit(From(hero, 25f, AttackType.Default));
                Frames(2);
                Assert.True(big.rest, "no rest after a fifth of its health");
                Seconds(4.5f);
                Assert.False(big.rest, "it rested on");
                break;
            }
            case "roars once":
            {
                var man = (ZombieBigMan)zombie;
                Seconds(0.5f);
                zombie.OnHit(From(hero, 25f, AttackType.Default));
                Frames(2);
                Assert.True(man.roar, "no roar");
                Seconds(2f);
                Assert.True(man.roared && !man.roar);
                zombie.OnHit(From(hero, 25f, AttackType.Default));
                Frames(2);
                Assert.False(man.roar, "it roared again");
                break;
            }
            case "counts no kill":
            {
                var before = Director.KillMonsterNum;
                zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
                Frames(2);
                Assert.True(zombie.IsDeath);
                Assert.Equal(0, zombie.KilledCount);
                Assert.Equal(before, Director.KillMonsterNum);
                break;
            }
            case "stands a while":
            {
                var hunter = (ZombieHunter1)zombie;
                Assert.True(Until(() => hunter.skill, 10f), "it never stopped");
                var at = zombie.Transform.Position;
                Seconds(1.5f);
                Assert.True(hunter.skill);
                Assert.True(Vector3.Distance(at, zombie.Transform.Position) < 0.3f, "it walked on");
                Seconds(1f);
                Assert.False(hunter.skill, "it stood on");
                break;
            }
            case "keeps the hero it was handed back while it stood at a lure":
            {
                // A car bomb lures it and goes off while it stands before it: the end of its stand must not
                // send it after the lure again.
                var hunter = (ZombieHunter1)zombie;
                var lure = new SceneObject("lure");
                lure.Transform.Position = new Vector3(2, 0, 9);
                var decoy = lure.AddComponent<Holdout.Game.Tests.Battle.Dummy>();
                zombie.Post(EnemySetting.TauntStr, decoy);
                Assert.Same(decoy, zombie.targetFight);
                Assert.True(Until(() => hunter.skill, 10f), "it never stopped at the lure");
                zombie.Post(EnemySetting.TauntEndStr, hero);
                Assert.True(Until(() => !hunter.skill, 3f), "it stood on");
                Assert.Same(hero, zombie.targetFight);
                break;
            }
            case "stays put when frozen in its wind-up":
            {
                // Frozen in the tenth of a second before its leap, it neither leaps nor slides on the ice.
                var hunter = (ZombieHunter)zombie;
                Assert.True(Until(() => hunter.skill, 10f), "it never pounced");
                zombie.Ice(hero, 3f);
                var at = zombie.Transform.Position;
                Seconds(0.4f);
                Assert.True(
                    Vector3.Distance(at, zombie.Transform.Position) < 0.3f,
                    "it leapt frozen"
                );
                Assert.False(hunter.move, "it still means to move");
                break;
            }
            case "claws after a throw cut short":
            {
                // Frozen in its wind-up, the throw never ends; back on its feet it still claws the hero.
                var rage = (Zo_Rage)zombie;
                Assert.True(Until(() => rage.skill, 10f), "it never threw");
                zombie.Ice(hero, 0.5f);
                Assert.True(Until(() => zombie.follow, 2f), "it stayed frozen");
                hero.Transform.Position =
                    zombie.Transform.Position + zombie.Transform.Forward.Flat() * 2f;
                Assert.True(Until(() => rage.clawing, 0.5f), "no claw after the throw cut short");
                break;
            }
            case "trails its claws and leaves the hero one point":
            {
                // The trails show from 0.8 s to 1.5 s into each claw.
                var witch = (ZombieWitch)zombie;
                ParticleSystem[] trails = [witch.clawPs1!, witch.clawPs2!];
                Assert.All(trails, Assert.NotNull);
                Assert.True(Until(() => witch.clawing, 10f), "it never clawed");
                Assert.All(trails, t => Assert.False(t.Owner.ActiveSelf, "a trail before 0.8 s"));
                Seconds(1f);
                Assert.All(trails, t => Assert.True(t.Owner.ActiveSelf && t.IsPlaying, "no trail"));
                Seconds(0.7f);
                Assert.All(trails, t => Assert.False(t.Owner.ActiveSelf, "a trail after 1.5 s"));
                // Its touch leaves 1 HP, or takes a tenth of the max HP when less than that is left to take.
                foreach (
                    var (hp, damage, dying) in new[] { (500f, 499f, true), (80f, 100f, false) }
                )
                {
                    hero.HP = hp;
                    var sent = Count(MsgType.Dying);
                    hero.Hits.Clear();
                    Assert.True(witch.WeaponAttack(hero));
                    Assert.Equal(damage, Assert.Single(hero.Hits).Damage, 3);
                    Assert.Equal(dying, Count(MsgType.Dying) > sent);
                }
                break;
            }
            default:
                throw new ArgumentException(trick);
        }
    }

    /// <summary>
    /// An ice bomb's blast takes the helmet off a zombie strictly inside it, and a weapon skill's ask takes it
    /// off a living one however many hits it still held; after that hits tell, and a dead zombie answers no.
    /// </summary>
    [Theory]
    [InlineData("ZombieWorker", "blast")]
    [InlineData("ZombieWorker", "ask")]
    [InlineData("ZombieBomber", "blast")]
    [InlineData("ZombieBomber", "ask")]
    [InlineData("ZombieHelmetExploder", "blast")]
    [InlineData("ZombieHelmetExploder", "ask")]
    public void A_helmet_comes_off_to_an_ice_blast_or_a_weapon_skill(string kind, string way)
    {
        var (zombie, hero, _) = Start("Prefab/Enemy/" + kind);
        var on = HelmetOn(zombie);
        var at = zombie.Transform.Position;
        void Blast(float radius) =>
            MsgDispatcher.SendLogicMsg(
                null,
                MsgType.DestroyZombieArmor,
                new List<object> { at + new Vector3(3f, 0f, 0f), radius }
            );
        Blast(3f);
        Assert.True(on(), "a blast whose edge only touches it took the helmet");
        if (way == "blast")
            Blast(3.01f);
        else
            Assert.True(zombie.DestroyZombieHelmet());
        Assert.False(on(), "the helmet stayed on");
        zombie.OnHit(From(hero, 30f, AttackType.Gun));
        Assert.Equal(zombie.MaxHp - 30f, zombie.HP, 1f);
        Assert.True(zombie.DestroyZombieHelmet(), "a fallen helmet is still an answer of yes");
        zombie.OnHit(From(hero, 1e6f, AttackType.Gun));
        Assert.True(zombie.IsDeath);
        Assert.False(zombie.DestroyZombieHelmet());
    }

    /// <summary>
    /// A meal of 30 % heals at 0, 1 and 2 s while time remains: a tenth each over 3 s, and 12 % each over
    /// 2.5 s, where the third heal still falls inside the meal. It ends when its time is up.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f)]
    [InlineData(2.5f, 12f)]
    public void A_slobber_meal_heals_once_an_interval_while_its_time_lasts(float meal, float each)
    {
        var heals = new List<float>();
        MsgDispatcher.RegisterLogicMsg(
            new Calls(),
            MsgType.EnemyHeal,
            p => heals.Add(Convert.ToSingle(p[1]))
        );
        var row = Skill(1);
        (row.Cd, row.SubParamA, row.SubParamB, row.SubParamC, row.SubParamD) = (
            0.1f,
            100,
            30,
            meal,
            1
        );
        var (zombie, hero, _) = Start("Prefab/Enemy/SlobberZombie", _ => [row, Skill(2)]);
        var slobber = (SlobberZombie)zombie;
        zombie.OnHit(From(hero, 60f, AttackType.Default));
        Assert.True(Until(() => slobber.skill, 5f), "it never ate");
        Seconds(2.9f);
        Assert.True(slobber.skill, "the meal ended early");
        Assert.Equal([each, each, each], heals.Select(h => MathF.Round(h, 3)));
        Seconds(0.2f);
        Assert.False(slobber.skill, "the meal outlasted its time");
        Assert.Equal(40f + 3 * each, zombie.HP, 3);
    }

    /// <summary>
    /// Unhurt it never eats. Of the hits, only those during a meal count toward its interruption: with three to
    /// interrupt, the hit that hurt it is not one, two leave the meal healing on, and the third ends the meal
    /// at the heal task's next step (2 s in, no heal then); it follows again 0.7 s after that.
    /// </summary>
    [Fact]
    public void A_slobber_meal_is_cut_short_by_its_third_hit_during_the_meal()
    {
        var heals = 0;
        MsgDispatcher.RegisterLogicMsg(new Calls(), MsgType.EnemyHeal, _ => heals++);
        var row = Skill(1);
        (row.Cd, row.SubParamA, row.SubParamB, row.SubParamC, row.SubParamD) = (0.5f, 3, 30, 5, 1);
        var (zombie, hero, _) = Start("Prefab/Enemy/SlobberZombie", _ => [row, Skill(2)]);
        var slobber = (SlobberZombie)zombie;
        Seconds(1f);
        Assert.False(slobber.skill, "it ate unhurt");
        zombie.OnHit(From(hero, 60f, AttackType.Default));
        Assert.True(Until(() => slobber.skill, 5f), "it never ate");
        Seconds(0.5f);
        zombie.OnHit(From(hero, 1f, AttackType.Default));
        zombie.OnHit(From(hero, 1f, AttackType.Default));
        Seconds(1f);
        Assert.Equal(2, heals);
        zombie.OnHit(From(hero, 1f, AttackType.Default));
        Seconds(1.1f);
        Assert.True(slobber.skill, "it followed before 0.7 s");
        Seconds(0.3f);
        Assert.False(slobber.skill, "it stayed at the interrupted meal");
        Assert.Equal(2, heals);
    }

    /// <summary>Whether a helmeted kind still wears its helmet.</summary>
    private static Func<bool> HelmetOn(Zombie zombie) =>
        zombie switch
        {
            ZombieWorker w => () => w.HelmentTrans!.Parent is not null,
            ZombieBomber b => () => b.HelmentTrans!.Owner.ActiveSelf && !b.HelmentObj!.ActiveSelf,
            ZombieHelmetExploder e => () => e.HelmentTrans!.Parent is not null,
            _ => throw new ArgumentException(zombie.GetType().Name),
        };

    /// <summary>
    /// Held up, the shield hides both hands through the hold's whole loop; gun hits from the front ring off
    /// it, from behind they pass; a blast knocks it off.
    /// </summary>
    private void Shield(ZombieHoldShield zombie, TestHero hero)
    {
        Seconds(1f);
        for (var i = 0; i < 120; i++)
        {
            Frames(1);
            HandsBehind(zombie);
        }
        zombie.OnHit(From(hero, 20f, AttackType.Gun));
        Assert.Equal(zombie.MaxHp, zombie.HP);
        var front = hero.Transform.Position;
        hero.Transform.Position = zombie.Transform.Position - zombie.Transform.Forward * 6f;
        zombie.OnHit(From(hero, 20f, AttackType.Gun));
        Assert.Equal(zombie.MaxHp - 20f, zombie.HP, 1f);
        hero.Transform.Position = front;
        var hp = zombie.HP;
        zombie.OnHit(From(hero, 20f, AttackType.Boom));
        Assert.Equal(hp, zombie.HP);
        Assert.False(zombie.HoldShield);
        Assert.Null(zombie.shiled!.Transform.Parent);
        zombie.OnHit(From(hero, 20f, AttackType.Gun));
        Assert.True(zombie.HP < hp, "the front was still shielded");
    }

    private static void HandsBehind(ZombieHoldShield zombie)
    {
        var body = zombie.Transform;
        // The shield is 0.14 deep about its centre.
        var back = body.InverseTransformPoint(zombie.shiled!.Transform.Position).Z - 0.07f;
        foreach (var side in new[] { "L", "R" })
        {
            var hand = body.FindDeep("Hand_" + side)!;
            // A hand's box reaches 0.26 down from the wrist.
            var tip = body.InverseTransformPoint(hand.TransformPoint(new Vector3(0, -0.26f, 0)));
            Assert.True(
                tip.Z < back,
                $"hand {side} reaches {tip.Z:0.00}, the shield's back is at {back:0.00}"
            );
        }
    }

    private sealed class Calls : IMsgReceiver;

    private static float Distance(Zombie zombie, TestHero hero) =>
        Vector3.Distance(zombie.Transform.Position, hero.Transform.Position);

    private void Seconds(float seconds) => Frames((int)(seconds * 60f));

    /// <summary>Steps frames until <paramref name="done"/> holds or the time is up; whether it held.</summary>
    private bool Until(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (done())
                return true;
            Frames(1);
        }
        return done();
    }
}
