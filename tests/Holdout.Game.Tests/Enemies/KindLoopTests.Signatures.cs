using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// Each kind with an attack of its own is seen doing it against the stand-in hero: charging, throwing its
/// own projectile, spitting, leaving gas, blowing itself up, pouncing, healing, bringing the hero down to
/// its last point; and the throwers let go and finish on their own beats, their figures with them. The skill rows reach the hero
/// 9 away: the kinds read their columns differently, so each gets its own.
/// </summary>
public sealed partial class KindLoopTests
{
    /// <summary>What is seen of a kind in one frame, gathered over the fight.</summary>
    private sealed class Seen
    {
        public readonly HashSet<string> Launched = new();

        /// <summary>The projectiles a kind keeps put away in its pool from the start, until it throws them.</summary>
        public HashSet<EnemyMissile>? Waiting;
        public bool Rushed,
            Pounced,
            Gassed,
            Healed,
            BlewUp,
            AxeStruck;
        public float LowestHp = float.MaxValue;
        public System.Numerics.Vector3? Was;
    }

    /// <summary>Kind, and what must have been seen of it.</summary>
    public static TheoryData<string, string> Signatures() =>
        new()
        {
            { "BruterZombie", "charge, BruterCar" },
            { "FireTankZombie", "charge, BossTank" },
            { "ZombieNewAthlete", "charge, Motorbike" },
            { "ZombieBomber", "ZombieBomberBomb" },
            { "Zo_Rage", "ZombieBomberBomb" },
            { "ZombieNewJoker", "JokerBottle" },
            { "ZombiePeaShooter", "ZombiePea" },
            { "BlobberZombie", "BlobberBall" },
            { "ZombieMaladon", "gas" },
            { "FartWomanZombie", "gas" },
            { "ZombieBionic", "blast" },
            { "ZombieHelmetExploder", "blast" },
            { "ZombieHunter", "pounce" },
            { "SlobberZombie", "heal" },
            { "ZombieWitch", "last point" },
            { "Zo_Boss_Butcher", "ButcherAxe, axe hit" },
        };

    [Theory]
    [MemberData(nameof(Signatures))]
    public void A_kind_does_its_own_thing(string kind, string signature)
    {
        var (zombie, hero, _) = Start("Prefab/Enemy/" + kind, Reaching);
        var wanted = signature.Split(", ");
        // The healers are wounded first, so there is something to heal.
        if (wanted.Contains("heal"))
            zombie.OnHit(From(hero, 40f, AttackType.Default));
        var seen = new Seen();
        for (var i = 0; i < 60 * 20 && !wanted.All(w => Holds(w, seen)); i++)
        {
            Frames(1);
            Look(zombie, hero, seen);
        }
        foreach (var w in wanted)
            Assert.True(Holds(w, seen), $"{kind} never showed '{w}'");
    }

    private static void Look(Zombie zombie, TestHero hero, Seen seen)
    {
        // The butcher's axe bites as a whole-number indirect hit of the skill row's damage (12.7 gives 12).
        seen.AxeStruck |= hero.Hits.Any(h =>
            h is { AttackType: AttackType.InDirect, Damage: 12f } && h.AttackSource == zombie
        );
        // A pea let go at a hero in its claws' reach strikes him within the frame, and is put away; a
        // pool's knives and axes lie put away and loose from the start, and count only once seen in flight.
        var loose = World
            .FindAll<EnemyMissile>(includeInactive: true)
            .Where(m => m.Host == zombie && m.Transform.Parent is null)
            .ToList();
        seen.Waiting ??= loose.Where(m => !m.Owner.ActiveSelf).ToHashSet();
        foreach (var m in loose)
            if (m.Owner.ActiveSelf || !seen.Waiting.Contains(m))
                seen.Launched.Add(m.GetType().Name);
        seen.Rushed |= zombie is BruterZombie { rush: true };
        // A leap covers ground faster than any run: more than 15 units a second, its claws trailing.
        var at = zombie.Transform.Position;
        seen.Pounced |=
            zombie is ZombieHunter { skill: true, clawPs1.IsPlaying: true, clawPs2.IsPlaying: true }
            && seen.Was is { } was
            && System.Numerics.Vector3.Distance(at, was) * 60f > 15f;
        seen.Was = at;
        seen.Gassed |= World.FindAll<HitEmpty>().Count > 0;
        // Nothing here shoots it: a death is its own blast.
        seen.BlewUp |= zombie.IsDeath;
        if (!zombie.IsDeath)
        {
            seen.Healed |= zombie.HP > seen.LowestHp;
            seen.LowestHp = MathF.Min(seen.LowestHp, zombie.HP);
        }
    }

    private bool Holds(string wanted, Seen seen) =>
        wanted switch
        {
            "charge" => seen.Rushed,
            "gas" => seen.Gassed,
            "blast" => seen.BlewUp,
            "pounce" => seen.Pounced,
            "heal" => seen.Healed,
            "axe hit" => seen.AxeStruck,
            "last point" => Count(MsgType.Dying) > 0,
            _ => seen.Launched.Contains(wanted),
        };

    /// <summary>Kind, seconds from the start of its attack to the launch and to its end.</summary>
    public static TheoryData<string, float, float> Beats() =>
        new()
        {
            { "ZombieBomber", 1.1f, 2.5f },
            { "Zo_Rage", 1.1f, 2.5f },
            { "ZombieNewJoker", 1.0f, 2.5f },
            { "ZombiePeaShooter", 0.6f, 0.8f },
            { "BruterZombie", 1.45f, 2f },
            { "FireTankZombie", 1.45f, 2f },
            { "ZombieNewAthlete", 1.45f, 2f },
        };

    [Theory]
    [MemberData(nameof(Beats))]
    public void A_thrower_lets_go_and_finishes_on_its_beats(string kind, float launch, float end)
    {
        var (zombie, _, _) = Start("Prefab/Enemy/" + kind, Reaching);
        const float dt = 1f / 60f;
        float? started = null,
            launched = null,
            ended = null;
        for (var i = 0; i < 60 * 20 && ended is null; i++)
        {
            Frames(1, dt);
            var t = i * dt;
            var attacking = zombie.fsm.getCurrSubState().CompareName(EnemySetting.AttackStr);
            if (started is null && attacking)
                started = t;
            if (started is not null && launched is null && Launched(zombie))
                launched = t - started;
            if (started is not null && !attacking)
                ended = t - started;
        }
        Assert.NotNull(started);
        // A few frames either way: a timer ends inside a frame, and the launch is seen at the next.
        Assert.InRange(launched ?? -1f, launch - 3 * dt, launch + 3 * dt);
        Assert.InRange(ended ?? -1f, end - 3 * dt, end + 3 * dt);
        // Its figure leaves the attack with it, also where the kind never clears "Attack".
        Frames(20, dt);
        var animator = zombie.Owner.GetComponentInChildren<Animator>()!;
        Assert.Equal("Chase", animator.GetCurrentStateName(0));
    }

    /// <summary>Skill rows 1 and 2 that reach the hero 9 away, ready after a second, with short flights.</summary>
    private static MonsterSkillConfig[] Reaching(string kind)
    {
        var (first, second) = (Skill(1), Skill(2));
        switch (kind)
        {
            case "BruterZombie" or "ZombieNewAthlete" or "FireTankZombie":
                (first.SubParamA, first.SubParamB, first.SubParamC, first.SubParamF) = (
                    14,
                    20,
                    1,
                    24
                );
                (second.SubParamA, second.SubParamC) =
                    kind == "FireTankZombie" ? (0.5f, 5f) : (24f, 0.5f);
                break;
            case "ZombieBionic" or "ZombieHelmetExploder":
                (
                    first.SubParamA,
                    first.SubParamB,
                    first.SubParamC,
                    first.SubParamD,
                    first.SubParamE
                ) = (12, 6, 10, 4, 1);
                break;
            case "Zo_Boss_Butcher":
                // An axe of 12.7 that lives 3 s at 20 units/s: it crosses the 9 to the hero well within its life.
                (first.SubParamA, first.SubParamB, first.SubParamC) = (12.7f, 3, 20);
                break;
            case "ZombiePeaShooter":
                (first.SubParamA, first.SubParamC) = (0.5f, 12);
                break;
            case "SlobberZombie":
                // it grows hungry only while it follows, not while it claws a hero that stands his ground:
                // a knock-back's few steps back to him are enough
                first.Cd = 0.1f;
                break;
            case "Zo_Boss_Rocket":
                first.Cd = 0.5f; // its volley is fired only from out of its claws' reach
                break;
        }
        return [first, second];
    }

    private static bool Launched(Zombie zombie) =>
        World
            .FindAll<EnemyMissile>(includeInactive: true)
            .Any(m => m.Host == zombie && m.Transform.Parent is null);
}
