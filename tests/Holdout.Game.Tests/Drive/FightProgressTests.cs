using System.Numerics;
using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

public sealed class FightProgressTests
{
    /// <summary>The seconds with no progress after which a fight counts as stalled.</summary>
    private const double Stall = 60;

    /// <summary>The hero's walk, in street units a second.</summary>
    private const float Walk = 6f;

    private static readonly Vector2 Crate = new(-4, 40);

    /// <summary>
    /// A fight looked at every 1/20 s for <paramref name="seconds"/>: what the judge reads at each time, and
    /// the HP of one zombie in sight (none when null).
    /// </summary>
    public sealed record Fight(
        string Name,
        double Seconds,
        Func<double, FightLook> Look,
        Func<double, float?>? ZombieHp = null
    )
    {
        public override string ToString() => Name;
    }

    private static FightLook At(
        double t,
        Vector2 hero,
        int rounds = 0,
        int taken = 0,
        int kills = 0,
        params Vector2[] wanted
    ) => new(t, kills, hero, rounds, taken, wanted);

    /// <summary>From <paramref name="from"/> toward <paramref name="to"/> at <paramref name="speed"/>, stopping there.</summary>
    private static Vector2 Walked(Vector2 from, Vector2 to, double seconds, float speed = Walk)
    {
        var far = Vector2.Distance(from, to);
        var gone = MathF.Min(far, (float)seconds * speed);
        return far == 0f ? to : from + (to - from) * (gone / far);
    }

    /// <summary>
    /// A long errand: the gun dry at z = 440 with a case still to collect at z = 450, the crate at z = 40, 400
    /// units back down the road (over a minute each way), taken, and the walk up again to the case.
    /// </summary>
    private static FightLook CrateErrand(double t)
    {
        var far = new Vector2(0, 440);
        var lost = new Vector2(0, 450);
        var there = Vector2.Distance(far, Crate) / Walk;
        if (t < there)
            return At(t, Walked(far, Crate, t), wanted: [Crate, lost]);
        return At(t, Walked(Crate, lost, t - there), rounds: 120, wanted: lost);
    }

    public static TheoryData<Fight, bool> Fights() =>
        new()
        {
            { new Fight("a long walk to the crate and back up the road", 150, CrateErrand), false },
            {
                new Fight(
                    "a walk back down the road to a thing still to collect, then taking it",
                    90,
                    t =>
                        t < 70
                            ? At(
                                t,
                                Walked(new Vector2(0, 440), new Vector2(0, 20), t),
                                wanted: new Vector2(0, 20)
                            )
                            : At(t, new Vector2(0, 20), taken: 1)
                ),
                false
            },
            {
                new Fight(
                    "a zombie worn down the whole time",
                    120,
                    t => At(t, new Vector2(0, 50)),
                    t => 5000f - (float)t * 10f
                ),
                false
            },
            {
                new Fight(
                    "a hero pressed against a wall on the way to the crate",
                    90,
                    t => At(t, new Vector2(0, 200), wanted: Crate)
                ),
                true
            },
            {
                new Fight(
                    "a hero pacing up and down, nowhere near the crate",
                    120,
                    t => At(t, new Vector2(0, 200 + 10 * MathF.Sin((float)t)), wanted: Crate)
                ),
                true
            },
            {
                new Fight(
                    "a hero creeping toward the crate slower than any walk",
                    120,
                    t => At(t, Walked(new Vector2(0, 200), Crate, t, 1f), wanted: Crate)
                ),
                true
            },
            {
                new Fight(
                    "a walk back down the road with nothing wanted there",
                    90,
                    t => At(t, Walked(new Vector2(0, 440), new Vector2(0, 0), t), rounds: 90)
                ),
                true
            },
            {
                new Fight(
                    "a zombie that takes no harm before a hero who stands",
                    90,
                    t => At(t, new Vector2(0, 50), rounds: 90 - (int)t),
                    _ => 5000f
                ),
                true
            },
            {
                new Fight(
                    "single rounds won back from the walls while nothing else happens",
                    90,
                    t => At(t, new Vector2(0, 50), rounds: 30 + (int)(t / 2) % 2)
                ),
                true
            },
        };

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_fight_stalls_only_when_nothing_gets_anywhere_for_a_minute(
        Fight fight,
        bool stalls
    )
    {
        var progress = new FightProgress();
        var zombie = new object();
        var last = 0.0;
        var longest = 0.0;
        for (var t = 0.0; t <= fight.Seconds; t += 0.05)
        {
            var hp = fight.ZombieHp?.Invoke(t);
            var seen = hp is { } h ? new[] { (zombie, h) } : [];
            if (progress.Step(fight.Look(t), seen))
                last = t;
            longest = Math.Max(longest, t - last);
        }
        Assert.Equal(stalls, longest > Stall);
    }
}
