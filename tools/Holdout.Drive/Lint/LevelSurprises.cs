using System.Globalization;
using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Every hidden mission that a player can find (types 1 to 8) is placed in the level its row names, set up so
/// that it can be found: a trigger for the hero where the eye finds it, locks of its group, something tagged to
/// roll into it, objects to blow up, a bomb zombie to keep from exploding, a wave group that names it, or a
/// special event beside it. A mission a level file places must be one whose row names that level: found
/// anywhere else it would count for a level whose clue points the player elsewhere. A level that extends
/// another (an advanced twin) carries its base's missions with the base's file, so they count for the base.
/// </summary>
public static class LevelSurprises
{
    public const string NotPlaced = "is placed in no object of the level its row names";
    public const string Elsewhere = "is placed in a level its row does not name";
    public const string NoRow = "names no SurpriseMissionConfig row";
    public const string NoTrigger = "has no trigger for the hero to step into";
    public const string NoLocks = "has no lock of its group (IsPrecondition, same GroupID, not 0)";
    public const string NoBall =
        "has nothing in its level tagged SurpriseSystemTrigger to bring into it";
    public const string NoTargets = "has no SurpriseSystemExplode object that names it";
    public const string NoBombZombie = "has no bomb zombie in its level to keep from exploding";
    public const string NoEvent = "has no SurpriseSystemSpecialEvent that names it on a trigger";

    private sealed record Mission(
        uint Id,
        uint GroupID,
        bool IsPrecondition,
        bool Trigger,
        Where Where
    );

    /// <summary>What a level's objects hold of hidden missions, read while its still scene stands.</summary>
    private sealed class Placed
    {
        public readonly List<Mission> Missions = [];
        public readonly List<(uint Id, Where Where)> Groups = [];

        /// <summary>Missions named by explosion objects and by special events on a trigger.</summary>
        public readonly List<uint> Targets = [];
        public readonly List<uint> Events = [];
        public bool Ball;
        public bool BombZombie;
    }

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("SurpriseMissionConfig", out var missions))
            return;
        var scenes = new Dictionary<uint, string>();
        if (tables.TryGetValue("LevelConfig", out var levels))
            foreach (var row in levels.Rows)
                if (uint.TryParse(row.Get("Id").Trim(), CultureInfo.InvariantCulture, out var id))
                    scenes[id] = row.Get("SceneName").Trim();
        var rows = new Dictionary<uint, TableRow>();
        foreach (var row in missions.Rows)
            if (uint.TryParse(row.Get("Id").Trim(), CultureInfo.InvariantCulture, out var id))
                rows[id] = row;

        var placed = new Dictionary<string, Placed>(StringComparer.Ordinal);
        foreach (
            var name in lib
                .Scenes.Names.Where(n =>
                    lib.Scenes.Get(n).Where.File.StartsWith("levels/", StringComparison.Ordinal)
                )
                .Order(StringComparer.Ordinal)
        )
        {
            var found = placed[name] = Read(lib, name);
            var file = lib.Scenes.Get(name).Where.File;
            foreach (var (id, where) in Placements(found))
            {
                // Only what this level's own file writes: a twin's inherited objects are its base's.
                if (where.File != file)
                    continue;
                if (!rows.TryGetValue(id, out var row))
                {
                    report.Add(where, $"{name} mission {id}", NoRow);
                    continue;
                }
                var scene = SceneOf(row, scenes);
                if (scene is null || scene != name)
                    report.Add(
                        where,
                        $"{name} mission {id} (its row names level {row.Get("LevelID").Trim()})",
                        Elsewhere
                    );
            }
        }

        foreach (var (id, row) in rows.OrderBy(r => r.Key))
        {
            if (
                !int.TryParse(row.Get("Type").Trim(), CultureInfo.InvariantCulture, out var t)
                || t is < 1 or > 8
            )
                continue;
            var type = (SurpriseSystemType)t;
            var at = new Where(row.File, row.Line);
            var label = $"SurpriseMissionConfig {id} ({type}, level {row.Get("LevelID").Trim()})";
            var scene = SceneOf(row, scenes);
            if (scene is null || !placed.TryGetValue(scene, out var level))
            {
                report.Add(at, label, NotPlaced);
                continue;
            }
            if (Problem(type, id, level) is { } problem)
                report.Add(at, label, problem);
        }
    }

    /// <summary>Why a mission placed in its level cannot be found there, or null when it can.</summary>
    private static string? Problem(SurpriseSystemType type, uint id, Placed level)
    {
        if (type == SurpriseSystemType.KillEnemy)
            return level.Groups.Any(g => g.Id == id) ? null : NotPlaced;
        var mine = level.Missions.Where(m => m.Id == id).ToList();
        var main = mine.Where(m => !m.IsPrecondition).ToList();
        if (main.Count == 0)
            return NotPlaced;
        var stepIn = main.Any(m => m.Trigger);
        return type switch
        {
            SurpriseSystemType.PickUp when !stepIn => NoTrigger,
            SurpriseSystemType.PreconditionPickUp when !stepIn => NoTrigger,
            SurpriseSystemType.PreconditionPickUp
                when !main.Any(m =>
                    m.GroupID != 0 && mine.Any(p => p.IsPrecondition && p.GroupID == m.GroupID)
                ) => NoLocks,
            SurpriseSystemType.Trigger when !stepIn => NoTrigger,
            SurpriseSystemType.Trigger when !level.Ball => NoBall,
            SurpriseSystemType.Explode when !level.Targets.Contains(id) => NoTargets,
            SurpriseSystemType.ZombieBionic when !level.BombZombie => NoBombZombie,
            SurpriseSystemType.SpecialEvent when !level.Events.Contains(id) => NoEvent,
            _ => null,
        };
    }

    private static bool HasTrigger(SceneObject o) =>
        o.GetComponent<Collider>() is { IsTrigger: true };

    private static string? SceneOf(TableRow row, Dictionary<uint, string> scenes) =>
        uint.TryParse(row.Get("LevelID").Trim(), CultureInfo.InvariantCulture, out var level)
        && scenes.TryGetValue(level, out var scene)
            ? scene
            : null;

    private static IEnumerable<(uint Id, Where Where)> Placements(Placed level) =>
        level.Missions.Where(m => m.Id != 0).Select(m => (m.Id, m.Where)).Concat(level.Groups);

    private static Placed Read(ContentLibrary lib, string name)
    {
        var def = lib.Scenes.Get(name);
        var level = new Placed();
        // Mistakes in building are the content check's to report.
        using var still = lib.Scenes.BuildStill(name, new ContentReport());
        // Roots come in the order of their objects; one that did not build is skipped.
        var next = 0;
        foreach (var root in still.Roots)
        {
            while (
                next < def.Objects.Count
                && def.Objects[next].Name is { Length: > 0 } named
                && named != root.Name
            )
                next++;
            var where = next < def.Objects.Count ? def.Objects[next++].Where : def.Where;
            foreach (var m in root.GetComponentsInChildren<SurpriseSystem>(true))
                level.Missions.Add(
                    new Mission(
                        m.MissionID,
                        m.GroupID,
                        m.IsPrecondition,
                        HasTrigger(m.Owner),
                        where
                    )
                );
            foreach (var group in root.GetComponentsInChildren<PveEnemyGroup>(true))
                if (group.SurpriseMissionID != 0)
                    level.Groups.Add((group.SurpriseMissionID, where));
            foreach (var target in root.GetComponentsInChildren<SurpriseSystemExplode>(true))
                if (target.SurpriseSystem is { } mission)
                    level.Targets.Add(mission.MissionID);
            foreach (var e in root.GetComponentsInChildren<SurpriseSystemSpecialEvent>(true))
                if (e.SurpriseSystem is { } mission && HasTrigger(e.Owner))
                    level.Events.Add(mission.MissionID);
            if (Tree(root).Any(o => o.Tag == Constant.SurpriseSystemTriggerTag))
                level.Ball = true;
            if (
                Tree(root).Any(IsBombZombie)
                || root.GetComponentsInChildren<PveEnemyTeam>(true)
                    .Any(t => t.enemyTemplates.Any(e => e is not null && IsBombZombie(e)))
            )
                level.BombZombie = true;
        }
        return level;
    }

    /// <summary>Only the bomb zombie itself reports for the bomb-zombie mission, not the kinds built on it.</summary>
    private static bool IsBombZombie(SceneObject o) =>
        o.Components.Any(c => c.GetType() == typeof(ZombieBionic));

    private static IEnumerable<SceneObject> Tree(SceneObject root) =>
        root.GetComponentsInChildren<Transform>(true).Select(t => t.Owner);
}
