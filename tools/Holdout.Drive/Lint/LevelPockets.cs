using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Navigation;

namespace Holdout.Drive;

/// <summary>
/// Finds the ground the hero can walk to that a broader walker of the level cannot follow it onto. A walker plans
/// on a grid kept its own radius clear; when the hero stands where that grid's nearest open cell lies in no region
/// the walker can reach from its spawn, the walker falls back to a narrower grid's way, and where the gap is too
/// narrow for it, it squeezes in and stays pressed against the obstacle's face. A pocket the hero can back into is a fight that
/// may never end. Gates and passages are opened as for <see cref="LevelReach"/>. Not every pocket is a fault:
/// one whose mouth the gun covers, or one off the way that no walker which must die is drawn to, is harmless,
/// so pockets are found to be looked at rather than failed by rule.
/// </summary>
public static class LevelPockets
{
    /// <summary>
    /// Ground smaller than this (in square units) is left out: a few cells in a corner, which the walker
    /// reaches within its own body's width, are no place to hide in.
    /// </summary>
    public const float LeastArea = 4f;

    /// <summary>Connected ground the hero reaches and a walker of <see cref="Clearance"/> cannot; x-z bounds.</summary>
    public sealed record Pocket(
        string Kind,
        float Clearance,
        int Cells,
        float Area,
        Vector2 Min,
        Vector2 Max
    )
    {
        public override string ToString() =>
            FormattableString.Invariant(
                $"{Kind} (radius {Clearance:0.##}): {Area:0.#} sq over x {Min.X:0.#}..{Max.X:0.#}, z {Min.Y:0.#}..{Max.Y:0.#}"
            );
    }

    /// <summary>The pockets of one level, for every walker kind broader than the hero's grid.</summary>
    public static List<Pocket> Find(ContentLibrary lib, string name, float heroRadius)
    {
        var found = new List<Pocket>();
        var def = lib.Scenes.Get(name);
        // Mistakes in building are the content check's to report; a level that did not build whole is not planned.
        using var still = lib.Scenes.BuildStill(name, new ContentReport());
        var start = still.Roots.FirstOrDefault(r => r.Name == "PlayerStartPoint");
        if (start is null || still.Roots.Count != def.Objects.Count)
            return found;
        foreach (var root in still.Roots)
            LevelReach.OpenPassages(root);
        var from = start.Transform.Position;
        var heroGrid = LevelReach.OpenGates(still, from, heroRadius, out _);
        var reached = Reached(heroGrid, from);
        foreach (
            var kind in Walkers(still).GroupBy(w => PathFinder.GridFor(w.Clearance).AgentRadius)
        )
        {
            var grid = PathFinder.GridFor(kind.First().Clearance);
            if (grid.AgentRadius <= heroGrid.AgentRadius)
                continue;
            var spawns = kind.Select(w => w.At).Distinct().ToArray();
            var widest = kind.MaxBy(w => w.Clearance);
            var lost = new bool[reached.Length];
            for (var i = 0; i < reached.Length; i++)
                lost[i] =
                    reached[i]
                    && !Array.Exists(
                        spawns,
                        s =>
                            grid.Connects(
                                s,
                                heroGrid.CentreOf(i % heroGrid.Width, i / heroGrid.Width, from.Y)
                            )
                    );
            foreach (var cells in Groups(heroGrid, lost))
            {
                var area = cells.Count * heroGrid.Cell * heroGrid.Cell;
                if (area < LeastArea)
                    continue;
                var points = cells
                    .Select(c => heroGrid.CentreOf(c % heroGrid.Width, c / heroGrid.Width, 0f))
                    .ToArray();
                found.Add(
                    new Pocket(
                        widest.Kind,
                        widest.Clearance,
                        cells.Count,
                        area,
                        new Vector2(points.Min(p => p.X), points.Min(p => p.Z)),
                        new Vector2(points.Max(p => p.X), points.Max(p => p.Z))
                    )
                );
            }
        }
        return found;
    }

    /// <summary>Where each walker of the level comes from and how far its paths keep from obstacles.</summary>
    private static IEnumerable<(string Kind, Vector3 At, float Clearance)> Walkers(StillScene still)
    {
        foreach (var root in still.Roots)
        {
            if (root.GetComponent<NavAgent>() is { } placed)
                yield return (root.Name, root.Transform.Position, placed.Clearance());
            foreach (var team in root.GetComponentsInChildren<Holdout.Game.PveEnemyTeam>(true))
            foreach (var template in team.enemyTemplates)
                if (template?.GetComponent<NavAgent>() is { } agent)
                    yield return (template.Name, team.Owner.Transform.Position, agent.Clearance());
        }
    }

    private static bool[] Reached(NavGrid grid, Vector3 from)
    {
        var reached = new bool[grid.Width * grid.Depth];
        for (var z = 0; z < grid.Depth; z++)
        for (var x = 0; x < grid.Width; x++)
            reached[x + z * grid.Width] =
                !grid.IsBlocked(x, z) && grid.Connects(from, grid.CentreOf(x, z, from.Y));
        return reached;
    }

    /// <summary>The marked cells in groups that touch, eight ways.</summary>
    private static IEnumerable<List<int>> Groups(NavGrid grid, bool[] marked)
    {
        var seen = new bool[marked.Length];
        for (var seed = 0; seed < marked.Length; seed++)
        {
            if (!marked[seed] || seen[seed])
                continue;
            var cells = new List<int> { seed };
            seen[seed] = true;
            for (var head = 0; head < cells.Count; head++)
            {
                var (x, z) = (cells[head] % grid.Width, cells[head] / grid.Width);
                for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx,
                        nz = z + dz;
                    if (!grid.InGrid(nx, nz))
                        continue;
                    var next = nx + nz * grid.Width;
                    if (marked[next] && !seen[next])
                    {
                        seen[next] = true;
                        cells.Add(next);
                    }
                }
            }
            yield return cells;
        }
    }
}
