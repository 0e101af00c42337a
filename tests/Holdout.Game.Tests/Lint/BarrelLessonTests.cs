using Holdout.Drive;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Tests.Enemies;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// The market's barrel lesson points its finger at the barrel button, which stands only while the hero is in a
/// barrel's reach. Its line once lay across the lane beside the first barrel: the overlay fades to the step and
/// brings the finger in a second later, by which time a running hero was well past the barrel, and the finger
/// pointed at an empty place; and a single barrel by one row of stalls was out of reach of a hero running up
/// the other side of the lane. Wherever across the lane a hero runs, the finger must be in, and the step still
/// up, for a while before the hero leaves the nearest barrel's reach.
/// </summary>
public sealed class BarrelLessonTests : GameTest
{
    private const string Level = "Level_107";

    /// <summary>The hero's running speed, units a second.</summary>
    private const float RunSpeed = 12.2f;

    /// <summary>Seconds from crossing the line to the finger fully in: the fade out, the half second, the fade in.</summary>
    private const float FingerIn = 1.0f;

    /// <summary>Seconds from crossing the line until the step's two seconds are over.</summary>
    private const float StepUp = 2.25f;

    /// <summary>Seconds the finger must be on the button while the hero can use it.</summary>
    private const float Pointed = 0.25f;

    [Theory]
    // the lane runs 12.8 across between the stalls' fronts: its middle and a hero's way along either row
    [InlineData(-5f)]
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_barrel_lesson_finger_is_in_while_a_running_hero_is_in_a_barrels_reach(float x)
    {
        var lib = DeviceLoopTests.Library;
        var hero = lib.Templates.Get(LevelReach.HeroTemplate)!.GetComponent<CapsuleCollider>()!;
        using var still = lib.Scenes.BuildStill(Level, new ContentReport());
        var line = still
            .Roots.Select(r => r.GetComponent<GuideTrigger>())
            .Single(t => t is { GuideID: (uint)Tutorial.InGame_107_TNT_1 })!;
        var box = line.Owner.GetComponent<BoxCollider>()!;
        var crossed = line.Transform.Position.Z - box.Size.Z / 2f - hero.Radius;
        var barrels = still
            .Roots.Where(r => r.GetComponent<TNT>() is not null)
            .Select(r => r.Transform.Position)
            .Where(p => p.Z > crossed)
            .ToList();
        var reach = still
            .Roots.First(r => r.GetComponent<TNT>() is not null)
            .GetComponentInChildren<SphereCollider>()!
            .Radius;
        var across = reach + hero.Radius;
        var pointed = barrels
            .Where(b => MathF.Abs(b.X - x) < across)
            .Select(b =>
            {
                var half = MathF.Sqrt(across * across - (b.X - x) * (b.X - x));
                var enters = (b.Z - half - crossed) / RunSpeed;
                var leaves = (b.Z + half - crossed) / RunSpeed;
                return MathF.Min(leaves, StepUp) - MathF.Max(enters, FingerIn);
            })
            .DefaultIfEmpty(float.NegativeInfinity)
            .Max();
        Assert.True(
            pointed >= Pointed,
            $"at x = {x} the finger points at the barrel button for {pointed:F2} s of the hero's time in reach"
        );
    }
}
