using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Reads content/levels/*.yaml. Besides the scene keys: <c>extends</c> (a base level, whose file name starts
/// with "_", or another level: an advanced twin over its campaign map), <c>ground: [width, length]</c> (the street runs along +z from 0), <c>bounds</c>, <c>props</c>
/// (kit lines, see <see cref="PropLines"/>), <c>hero: [x, z, yaw]</c>, <c>place</c> (template copies:
/// <c>[template, x, z, yaw]</c>) and <c>waves</c> (groups at a point with spawn points for their teams).
/// </summary>
public static partial class LevelReader
{
    private static readonly string[] LevelKeys =
    [
        "extends",
        "ground",
        "bounds",
        "props",
        "hero",
        "place",
        "waves",
    ];

    public static LevelDef Read(YamlDoc doc, Func<string, LevelDef?> bases, LevelTemplates names)
    {
        var stem = Path.GetFileNameWithoutExtension(doc.File);
        var level = new LevelDef
        {
            Name = stem,
            Where = new Where(doc.File, 1),
            IsBase = stem.StartsWith('_'),
        };
        if (doc.Root is null)
            return level;
        var map = doc.Map(doc.Root, stem);
        doc.OnlyKeys(map, stem, [.. SceneReader.Keys, .. LevelKeys]);
        if (map.Get("name") is { } n)
            level.Name = doc.Text(n, stem);
        if (map.Get("extends") is { } ext)
            Inherit(level, doc, ext, bases);
        var scene = new SceneDef { Name = level.Name, Where = level.Where };
        SceneReader.ReadCommon(doc, map, scene);
        if (map.Get("ground") is { } g)
        {
            var v = doc.List(g, level.Name);
            if (v.Children.Count != 2)
                throw doc.Fail(g, level.Name, "ground is [width, length]");
            level.Ground = new Vector2(doc.Number(v[0], level.Name), doc.Number(v[1], level.Name));
            level.GroundWhere = doc.At(g);
        }
        if (map.Get("bounds") is { } b)
            level.Bounds = doc.Flag(b, level.Name);
        if (map.Get("hero") is { } hero)
            scene.Objects.Add(Placed(doc, hero, "PlayerStartPoint", names.HeroStart));
        if (map.Get("place") is { } place)
            foreach (var line in doc.List(place, level.Name))
                scene.Objects.Add(PlaceLine(doc, line));
        if (map.Get("waves") is { } waves)
            foreach (var wave in Waves(doc, waves, names))
            {
                CheckOverride(level, wave);
                scene.Objects.Add(wave);
            }
        foreach (var o in scene.Objects)
            MergeByName(level.Objects, o);
        if (map.Get("props") is { } props)
            level.Props.AddRange(PropLines.Read(doc, props, names.Props));
        return level;
    }

    private static void Inherit(
        LevelDef level,
        YamlDoc doc,
        YamlNode ext,
        Func<string, LevelDef?> bases
    )
    {
        var baseName = doc.Text(ext, level.Name);
        var b =
            bases(baseName)
            ?? throw doc.Fail(ext, level.Name, $"extends unknown level '{baseName}'");
        (level.Ground, level.GroundWhere, level.Bounds) = (b.Ground, b.GroundWhere, b.Bounds);
        level.Objects.AddRange(b.Objects.Select(o => o.Clone()));
        level.Props.AddRange(b.Props.Select(o => o.Clone()));
    }

    /// <summary>
    /// A wave or team stated without a spawn point lays its values over the base level's of that name; one
    /// that names none would be the template's lone zombie, standing at its wave's point or the street's start.
    /// </summary>
    private static void CheckOverride(LevelDef level, ObjectDef wave)
    {
        var over = level.Objects.Find(o => o.Name == wave.Name);
        if (over is null && wave.Position is null)
            throw Unmatched(wave, "wave");
        foreach (var team in wave.Children)
            if (team.Position is null && over?.Children.Exists(c => c.Name == team.Name) != true)
                throw Unmatched(team, "team");
    }

    private static ContentException Unmatched(ObjectDef def, string what) =>
        new(
            new ContentProblem(
                def.Where,
                def.Name,
                $"this {what} has no 'at', and the level it extends has no {what} of this name to change"
            )
        );

    /// <summary>An object named like one of the base's is laid over it (the camera moved, the sun turned).</summary>
    private static void MergeByName(List<ObjectDef> into, ObjectDef o)
    {
        var i = o.Name == "" ? -1 : into.FindIndex(x => x.Name == o.Name);
        if (i < 0)
            into.Add(o);
        else
            into[i] = ObjectDefMerge.Over(into[i], o);
    }
}
