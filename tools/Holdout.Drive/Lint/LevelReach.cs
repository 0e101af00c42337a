using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Navigation;

namespace Holdout.Drive;

/// <summary>
/// Proves, without a window or a battle, that the hero can walk from its start to every touch area of each
/// level (the exit, pickups of the level's own and of the battle's, switches, wave triggers) and that every spawn point and placed enemy has a way
/// to the hero. It asks the game's own path grids whether a way exists, over the colliders of the level built
/// where the battle builds them: the hero's grid keeps the hero's capsule radius clear, the enemies' the planner's default,
/// which is where every walker falls back to when its own width finds no way. Solids the hero gets past in
/// play (a vault's sandbags, a fence that falls) are left out of both; a gate only once the hero can reach a
/// switch of its id (or at once, when the hero's key opens it), and a gate that none opens stands. A wave trigger must
/// also reach across all the ground the hero can walk along its line: a way round its end leaves its wave unborn.
/// And every walker of a group that a barricade waits for must be able to come, on its own width's grid, with the
/// vaults' sandbags standing (only the hero vaults) and the barricade still up, to the barricade's side where the
/// hero starts: one that cannot stands jammed out of sight and the barricade never falls.
/// </summary>
public static class LevelReach
{
    public const string HeroTemplate = "Prefab/Player/Player";
    public const string HeroCannotReach = "the hero cannot reach it from its start";
    public const string NoWayToHero = "no way from here to the hero's start";
    public const string WalkedPast = "the hero can walk past its end";
    public const string NeverOpens = "no switch of its id that the hero can reach opens it";
    public const string NoWayToBarricade =
        "cannot get, as broad as it is and with the sandbags standing, to the barricade that waits for its group";

    /// <summary>
    /// Components whose solids open in play: a fence that falls, rubble that a scene event clears. Gates
    /// open by their switches (<see cref="OpenGates"/>).
    /// </summary>
    private static readonly HashSet<string> OpensInPlay = new(StringComparer.Ordinal)
    {
        "AirWall",
        "BreakItem",
    };

    /// <summary>The folders of the templates whose touch area the hero must reach: level devices and pickups.</summary>
    private static readonly string[] TouchAreaFolders = ["Level/", "Prefab/Item/"];

    /// <summary>The tag of the sandbags the hero vaults.</summary>
    private const string VaultTag = "VaultTrigger";

    public static void Check(ContentLibrary lib, ContentReport report)
    {
        if (!lib.Templates.Names.Contains(HeroTemplate))
            return;
        var hero = lib.Templates.Get(HeroTemplate)?.GetComponent<CapsuleCollider>();
        if (hero is null)
        {
            report.Add(new Where("templates", 0), HeroTemplate, "the hero has no capsule collider");
            return;
        }
        var levels = lib
            .Scenes.Names.Where(n =>
                lib.Scenes.Get(n).Where.File.StartsWith("levels/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal)
            .ToArray();
        foreach (var name in levels)
        {
            CheckLevel(lib, name, hero.Radius, report);
            CheckBarricades(lib, name, report);
        }
    }

    private static void CheckLevel(
        ContentLibrary lib,
        string name,
        float heroRadius,
        ContentReport report
    )
    {
        var def = lib.Scenes.Get(name);
        // Mistakes in building are the content check's to report; a level that did not build whole is not planned.
        using var still = lib.Scenes.BuildStill(name, new ContentReport());
        var start = still.Roots.FirstOrDefault(r => r.Name == "PlayerStartPoint");
        if (start is null || still.Roots.Count != def.Objects.Count)
            return;
        foreach (var root in still.Roots)
            OpenPassages(root);
        var from = start.Transform.Position;
        var heroGrid = OpenGates(still, from, heroRadius, out var shut);
        foreach (var gate in shut)
        {
            var at = def.Objects[IndexOf(still.Roots, RootOf(gate.Owner))].Where;
            report.Add(at, $"{name} gate {gate.Id} at {Shown(gate.Owner)}", NeverOpens);
        }
        var names = lib.LevelNames;
        for (var i = 0; i < def.Objects.Count; i++)
        {
            var o = def.Objects[i];
            var built = still.Roots[i];
            var template = o.Template ?? "";
            if (template == names.WaveGroup)
                foreach (var team in o.Children)
                {
                    if (Child(built, team.Name) is { } spawn)
                        NeedWayToHero(spawn, from, team, name, report);
                }
            else if (template.StartsWith("Prefab/Enemy/", StringComparison.Ordinal))
                NeedWayToHero(built, from, o, name, report);
            else if (
                TouchAreaFolders.Any(f => template.StartsWith(f, StringComparison.Ordinal))
                && built.GetComponent<Collider>() is { IsTrigger: true }
                && !heroGrid.Connects(from, built.Transform.Position)
            )
                report.Add(o.Where, $"{name} {template} at {Shown(built)}", HeroCannotReach);
            if (
                built.GetComponent<Holdout.Game.Item>()
                    is { ItemType: Holdout.Game.ItemType.MonsterTrigger }
                && built.GetComponent<Collider>() is { IsTrigger: true } line
                && WayPast(heroGrid, line, from, heroRadius) is { } past
            )
                report.Add(
                    o.Where,
                    $"{name} {template} at {Shown(built)}",
                    FormattableString.Invariant($"{WalkedPast} (at x {past:0.#})")
                );
        }
    }

    /// <summary>
    /// Each walker of a group that a barricade (an <c>AirWall</c> of the group's id) waits for has a way on its own
    /// width's grid from its spawn point to the ground just before the barricade, on the side of the hero's start.
    /// The level is built afresh for it: the vaults' sandbags stand, since only the hero vaults, and so does the
    /// barricade asked about, while every other thing that opens in play (the other barricades, rubble, gates)
    /// is open.
    /// </summary>
    private static void CheckBarricades(ContentLibrary lib, string name, ContentReport report)
    {
        var def = lib.Scenes.Get(name);
        using var still = lib.Scenes.BuildStill(name, new ContentReport());
        var start = still.Roots.FirstOrDefault(r => r.Name == "PlayerStartPoint");
        if (start is null || still.Roots.Count != def.Objects.Count)
            return;
        var walls = still
            .Roots.SelectMany(r => r.GetComponentsInChildren<Holdout.Game.AirWall>(true))
            .ToList();
        if (walls.Count == 0)
            return;
        var from = start.Transform.Position;
        // every solid takes its place in the physics world first, so that a barricade can be stood up again
        PathFinder.Rebuild();
        _ = PathFinder.Grid;
        var opening = still
            .Roots.SelectMany(r => r.GetComponentsInChildren<Behaviour>(true))
            .Where(b => b is Holdout.Game.Door || OpensInPlay.Contains(b.GetType().Name))
            .ToList();
        foreach (var wall in walls)
        {
            foreach (var b in opening)
                Open(b.Owner);
            var solid = wall
                .Owner.GetComponentsInChildren<Collider>(true)
                .Where(c => !c.IsTrigger)
                .ToList();
            if (solid.Count == 0)
                continue;
            foreach (var c in solid)
                c.Enabled = true;
            PathFinder.Rebuild();
            var (min, max) = Footprint.Bounds(solid[0]);
            for (var i = 0; i < def.Objects.Count; i++)
            {
                var o = def.Objects[i];
                if (
                    o.Template != lib.LevelNames.WaveGroup
                    || still.Roots[i].GetComponent<Holdout.Game.PveEnemyGroup>() is not { } group
                    || group.groupId != wall.id
                )
                    continue;
                foreach (var team in o.Children)
                {
                    if (Child(still.Roots[i], team.Name) is not { } spawn)
                        continue;
                    var kinds =
                        spawn.GetComponent<Holdout.Game.PveEnemyTeam>()?.enemyTemplates ?? [];
                    foreach (var kind in kinds.Distinct())
                    {
                        if (kind?.GetComponent<NavAgent>() is not { } agent)
                            continue;
                        var grid = PathFinder.GridFor(agent.Clearance());
                        // the ground before the barricade, a body's width and a cell clear of it
                        var off = grid.AgentRadius + grid.Cell;
                        var before = new Vector3(
                            wall.Transform.Position.X,
                            from.Y,
                            from.Z < min.Z ? min.Z - off : max.Z + off
                        );
                        if (!grid.Connects(spawn.Transform.Position, before))
                            report.Add(
                                team.Where,
                                $"{name} {team.Name} at {Shown(spawn)}: {kind.Name}",
                                NoWayToBarricade
                            );
                    }
                }
            }
        }
    }

    /// <summary>
    /// A point on a wave trigger's line that the hero can walk to from its start with its body
    /// (<paramref name="heroRadius"/>) clear of the box; null when the box spans every reachable cell of the line.
    /// </summary>
    private static float? WayPast(NavGrid grid, Collider line, Vector3 start, float heroRadius)
    {
        var (min, max) = Footprint.Bounds(line);
        var z = (min.Z + max.Z) / 2f;
        var (_, row) = grid.CellOf(new Vector3(0f, 0f, z));
        for (var x = 0; x < grid.Width; x++)
        {
            var at = grid.CentreOf(x, row, start.Y);
            if (at.X >= min.X - heroRadius && at.X <= max.X + heroRadius)
                continue;
            if (!grid.IsBlocked(x, row) && grid.Connects(start, at))
                return at.X;
        }
        return null;
    }

    private static void NeedWayToHero(
        SceneObject spawn,
        Vector3 hero,
        ObjectDef def,
        string level,
        ContentReport report
    )
    {
        if (!PathFinder.Grid.Connects(spawn.Transform.Position, hero))
            report.Add(def.Where, $"{level} {def.Name} at {Shown(spawn)}", NoWayToHero);
    }

    /// <summary>
    /// Opens every gate whose key the hero holds, then, again and again, every gate with a switch of its id
    /// that the hero can walk to through the gates opened so far; the hero's grid over what is left, and the
    /// gates that stay shut.
    /// </summary>
    internal static NavGrid OpenGates(
        Holdout.Engine.Content.StillScene still,
        Vector3 from,
        float heroRadius,
        out List<Holdout.Game.Door> shut
    )
    {
        var gates = still
            .Roots.SelectMany(r => r.GetComponentsInChildren<Holdout.Game.Door>(true))
            .ToList();
        var switches = still
            .Roots.SelectMany(r => r.GetComponentsInChildren<Holdout.Game.Item>(true))
            .Where(i => i.ItemType == Holdout.Game.ItemType.Door)
            .ToList();
        foreach (var gate in gates.Where(g => g.NeedKey))
            Open(gate.Owner);
        shut = gates.Where(g => !g.NeedKey).ToList();
        while (true)
        {
            PathFinder.Rebuild();
            var grid = PathFinder.GridFor(heroRadius);
            var opened = shut.Where(g =>
                    switches.Exists(s =>
                        s.SubID >= 0
                        && s.SubID == g.Id
                        && grid.Connects(from, s.Owner.Transform.Position)
                    )
                )
                .ToList();
            if (opened.Count == 0)
                return grid;
            foreach (var gate in opened)
            {
                Open(gate.Owner);
                shut.Remove(gate);
            }
        }
    }

    private static void Open(SceneObject o)
    {
        foreach (var c in o.GetComponentsInChildren<Collider>(true))
            c.Enabled = false;
    }

    private static int IndexOf(IReadOnlyList<SceneObject> roots, SceneObject root)
    {
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] == root)
                return i;
        return -1;
    }

    internal static SceneObject RootOf(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent is { } up)
            t = up;
        return t.Owner;
    }

    internal static SceneObject? Child(SceneObject parent, string name) =>
        parent.Transform.Children.Select(t => t.Owner).FirstOrDefault(c => c.Name == name);

    internal static void OpenPassages(SceneObject o)
    {
        if (o.Tag == VaultTag || o.Components.Any(c => OpensInPlay.Contains(c.GetType().Name)))
        {
            Open(o);
            return;
        }
        foreach (var child in o.Transform.Children)
            OpenPassages(child.Owner);
    }

    internal static string Shown(SceneObject o) =>
        FormattableString.Invariant(
            $"({o.Transform.Position.X:0.#}, {o.Transform.Position.Z:0.#})"
        );
}
