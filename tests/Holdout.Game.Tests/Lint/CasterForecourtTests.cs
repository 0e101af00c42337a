using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Navigation;
using Holdout.Game.Tests.Heroes;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// The chapter's boss level ends at a fence behind the forecourt. Where the hero could walk round the fence's
/// end into the strip behind it, the caster, too broad for that gap, planned along it, jammed against the
/// fence's face and stayed out of the gun's sight: a fight that never ended.
/// </summary>
public sealed class CasterForecourtTests : GameTest
{
    private const string Level = "Level_110";

    /// <summary>The fence's line, and a row of the strip behind it.</summary>
    private const float FenceZ = 206f;
    private const float BehindZ = 212f;

    [Fact]
    public void The_hero_cannot_walk_round_the_forecourt_fence_where_the_caster_cannot_follow()
    {
        var lib = CleanContent.Read(RepoFolder.Content);
        var hero = lib.Templates.Get("Prefab/Player/Player")!.GetComponent<CapsuleCollider>()!;
        using var still = lib.Scenes.BuildStill(Level, new ContentReport());
        var start = still.Roots.Single(r => r.Name == "PlayerStartPoint").Transform.Position;
        PathFinder.Rebuild();
        var grid = PathFinder.GridFor(hero.Radius);
        var (_, row) = grid.CellOf(new Vector3(0f, 0f, BehindZ));
        var reached = new List<float>();
        for (var x = 0; x < grid.Width; x++)
        {
            var at = grid.CentreOf(x, row, start.Y);
            if (!grid.IsBlocked(x, row) && grid.Connects(start, at))
                reached.Add(at.X);
        }
        Assert.True(start.Z < FenceZ);
        Assert.Empty(reached);
    }
}
