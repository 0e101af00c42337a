using Holdout.Drive;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Tests.Enemies;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// The market's barrel lesson points its finger at the barrel button, which stands only while the hero is in a
/// barrel's reach. Its line once lay across the lane beside the first barrel: the overlay fades to the step and
/// brings the finger in a second later, by which time a running hero was well past the barrel, and the finger
/// pointed at an empty place. For a hero running up the lane's middle the finger must be in, and the step still
/// up, for a while before the hero leaves the barrel's reach.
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

    [Fact]
    public void The_barrel_lesson_finger_is_in_while_a_running_hero_is_in_the_first_barrels_reach()
    {
        var lib = DeviceLoopTests.Library;
        var hero = lib.Templates.Get(LevelReach.HeroTemplate)!.GetComponent<CapsuleCollider>()!;
        using var still = lib.Scenes.BuildStill(Level, new ContentReport());
        var line = still
            .Roots.Select(r => r.GetComponent<GuideTrigger>())
            .Single(t => t is { GuideID: (uint)Tutorial.InGame_107_TNT_1 })!;
        var box = line.Owner.GetComponent<BoxCollider>()!;
        var crossed = line.Transform.Position.Z - box.Size.Z / 2f - hero.Radius;
        var barrel = still
            .Roots.Where(r => r.GetComponent<TNT>() is not null)
            .Select(r => r.Transform.Position)
            .Where(p => p.Z > crossed)
            .MinBy(p => p.Z);
        var reach = still
            .Roots.First(r => r.GetComponent<TNT>() is not null)
            .GetComponentInChildren<SphereCollider>()!
            .Radius;
        var across = reach + hero.Radius;
        Assert.True(
            MathF.Abs(barrel.X) < across,
            "the lane's middle passes within the barrel's reach"
        );
        var half = MathF.Sqrt(across * across - barrel.X * barrel.X);
        var enters = (barrel.Z - half - crossed) / RunSpeed;
        var leaves = (barrel.Z + half - crossed) / RunSpeed;
        var pointed = MathF.Min(leaves, StepUp) - MathF.Max(enters, FingerIn);
        Assert.True(
            pointed >= Pointed,
            $"the finger points at the barrel button for {pointed:F2} s of the hero's time in reach"
        );
    }
}
