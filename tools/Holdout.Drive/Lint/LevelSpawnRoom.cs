using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Navigation;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Drive;

/// <summary>
/// Finds walkers that come out pressed against a solid. A wave team builds its enemies at its own point and an
/// enemy placed in a level stands where it is put; when the body of the broadest kind that comes out there
/// overlaps a solid of the level, or stands within <see cref="Margin"/> of it, its planner's first cell is shut
/// and the walker pushes into the solid's face and sticks. The reach check does not see this: it snaps each
/// point to the nearest open cell. The solids are those the path grids stamp, every one standing as the level
/// is built (a gate not yet open, a barricade not yet fallen, sandbags only the hero vaults), all but a trap's
/// sweeping flame.
/// </summary>
public static class LevelSpawnRoom
{
    /// <summary>The room, beyond its body's radius, that a walker needs between its point and any solid.</summary>
    public const float Margin = 0.25f;

    public const string TooClose = "comes out against a solid";

    public static void Check(ContentLibrary lib, ContentReport report)
    {
        var levels = lib
            .Scenes.Names.Where(n =>
                lib.Scenes.Get(n).Where.File.StartsWith("levels/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);
        foreach (var name in levels)
            CheckLevel(lib, name, report);
    }

    private static void CheckLevel(ContentLibrary lib, string name, ContentReport report)
    {
        var def = lib.Scenes.Get(name);
        // Mistakes in building are the content check's to report; a level that did not build whole is not checked.
        using var still = lib.Scenes.BuildStill(name, new ContentReport());
        if (still.Roots.Count != def.Objects.Count)
            return;
        var solids = Solids(still);
        for (var i = 0; i < def.Objects.Count; i++)
        {
            var o = def.Objects[i];
            var built = still.Roots[i];
            var template = o.Template ?? "";
            if (template == lib.LevelNames.WaveGroup)
                foreach (var team in o.Children)
                {
                    var spawn = LevelReach.Child(built, team.Name);
                    var kinds = spawn?.GetComponent<Holdout.Game.PveEnemyTeam>()?.enemyTemplates;
                    if (spawn is null || kinds is null)
                        continue;
                    var broadest = kinds
                        .Select(k => k is null ? 0f : BodyRadius(k))
                        .DefaultIfEmpty()
                        .Max();
                    NeedRoom(
                        spawn,
                        broadest,
                        solids,
                        $"{name} {o.Name}/{team.Name}",
                        team.Where,
                        report
                    );
                }
            else if (template.StartsWith("Prefab/Enemy/", StringComparison.Ordinal))
                NeedRoom(built, BodyRadius(built), solids, $"{name} {o.Name}", o.Where, report);
        }
    }

    private static void NeedRoom(
        SceneObject point,
        float radius,
        IReadOnlyList<(Collider Collider, Footprint Print)> solids,
        string who,
        Where where,
        ContentReport report
    )
    {
        if (radius <= 0f)
            return;
        var at = point.Transform.Position;
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (collider, print) in solids)
        {
            var gap = print.Distance(at) - radius;
            if (gap > Margin - 1e-3f || !named.Add(SolidName(collider.Owner)))
                continue;
            report.Add(
                where,
                FormattableString.Invariant(
                    $"{who} at {LevelReach.Shown(point)}, radius {radius:0.##}"
                ),
                FormattableString.Invariant(
                    $"{TooClose} ({SolidName(collider.Owner)}, {(gap < 0f ? "into it" : "clear")} by {MathF.Abs(gap):0.##})"
                )
            );
        }
    }

    /// <summary>The level's solids as the path grids stamp them: fixed, and standing across a walker's height.</summary>
    private static List<(Collider, Footprint)> Solids(StillScene still)
    {
        // a level just built takes its place in the physics world at the grid's first build
        PathFinder.Rebuild();
        var grid = PathFinder.Grid;
        var found = new List<(Collider, Footprint)>();
        foreach (var root in still.Roots)
        foreach (var c in root.GetComponentsInChildren<Collider>(true))
        {
            // a trap's flame sweeps round: the game turns it from the first frame, and no path keeps clear of it
            if (c.Owner.GetComponent<Holdout.Game.FlameTrapFire>() is not null)
                continue;
            if (!c.Enabled || !c.InWorld || !c.IsLive || !PhysicsWorld.BlocksPaths(c))
                continue;
            var (lo, hi) = Footprint.Bounds(c);
            if (
                hi.Y > grid.GroundHeight + grid.StepHeight
                && lo.Y < grid.GroundHeight + grid.AgentHeight
            )
                found.Add((c, Footprint.Of(c)));
        }
        return found;
    }

    /// <summary>The walker's body: its widest solid capsule's radius.</summary>
    private static float BodyRadius(SceneObject walker)
    {
        var widest = 0f;
        foreach (var c in walker.GetComponents<CapsuleCollider>())
            if (!c.IsTrigger)
                widest = MathF.Max(widest, c.WorldSize(walker.Transform.LossyScale).Radius);
        return widest;
    }

    /// <summary>The solid's object and the level object it belongs to, as "root/child" when they differ.</summary>
    private static string SolidName(SceneObject o) =>
        LevelReach.RootOf(o) is var root && root == o ? o.Name : $"{root.Name}/{o.Name}";
}
