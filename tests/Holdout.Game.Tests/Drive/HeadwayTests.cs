using System.Numerics;
using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

public sealed class HeadwayTests
{
    private const float Look = 0.1f;

    /// <summary>Looks until the walk is held up, the hero standing where <paramref name="at"/> puts it each look; the seconds walked, or null.</summary>
    private static float? HeldUpAfter(Headway headway, Func<float, Vector2> at, float seconds = 30f)
    {
        for (var t = 0f; t < seconds; t += Look)
        {
            headway.Look();
            if (headway.HeldUp(at(t), Vector2.UnitY, Look))
                return t;
        }
        return null;
    }

    public static TheoryData<string, Func<float, Vector2>, bool> Walks =>
        new()
        {
            // walking on at a walk's pace is never held up
            { "walking on", t => new Vector2(0f, 6f * t), false },
            // a slow crawl still gets a step further within the patience
            { "crawling on", t => new Vector2(0f, 0.3f * t), false },
            // pressed against a gate, shaken a little each frame
            {
                "pressed against a gate",
                t => new Vector2(0.1f * MathF.Sin(t * 7f), 0.05f * MathF.Sin(t * 5f)),
                true
            },
            // stepping aside one way and the other, as the detours round it do, gets no further
            { "stepping aside and back", t => new Vector2(3f * MathF.Sin(t), 0.5f), true },
            // walking away from the goal is no headway either
            { "carried back", t => new Vector2(0f, -0.5f * t), true },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_is_held_up_only_when_it_gets_no_further_toward_its_goal(
        string walk,
        Func<float, Vector2> at,
        bool heldUp
    )
    {
        var after = HeldUpAfter(new Headway(8f, 1f), at);

        Assert.True(
            heldUp == after is not null,
            $"{walk}: held up after {after?.ToString() ?? "never"}"
        );
        if (after is { } seconds)
            Assert.InRange(seconds, 7.9f, 8.5f);
    }

    [Fact]
    public void A_broken_walk_starts_its_count_over()
    {
        var headway = new Headway(8f, 1f);
        var still = Vector2.Zero;
        for (var t = 0f; t < 6f; t += Look)
        {
            headway.Look();
            Assert.False(headway.HeldUp(still, Vector2.UnitY, Look));
        }
        // a look that does something else (a zombie too close) breaks the walk
        headway.Look();

        Assert.Equal(8f, HeldUpAfter(headway, _ => still)!.Value, 0.15f);
    }

    [Fact]
    public void Once_held_up_the_next_walk_is_given_its_full_patience()
    {
        var headway = new Headway(8f, 1f);
        Assert.NotNull(HeldUpAfter(headway, _ => Vector2.Zero));

        Assert.Equal(8f, HeldUpAfter(headway, _ => Vector2.Zero)!.Value, 0.15f);
    }
}
