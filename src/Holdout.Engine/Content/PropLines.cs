/*
 * Expands short prop lines into ObjectDefs, keeping the order in which they are written. Line
 * builds a single prop from a sequence and sends a mapping to Scatter or Repeat; all three routes
 * end in Prop, which fills in the template path and transform. Repeat and Scatter are iterators,
 * so their checks run only as Read adds their results to its list, and a mistake still surfaces
 * before Read returns. Ground positions travel as Vector2, with z held in Y.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Kit props as short lines, each a copy of the template <c>prefix + name</c> ("Props/barrel"):
/// <c>[name, x, z]</c>, <c>[name, x, z, yaw]</c>, <c>[name, x, z, yaw, scale]</c>;
/// <c>{row: name, from: [x, z], step: [dx, dz], count: n, yaw?}</c>;
/// <c>{grid: name, from: [x, z], step: [dx, dz], step2: [dx, dz], count: [n, m], yaw?}</c>;
/// <c>{scatter: name, area: [x0, z0, x1, z1], count: n, seed: s}</c> (random places and turns, the same every build).
/// </summary>
public static class PropLines
{
    public static List<ObjectDef> Read(YamlDoc doc, YamlNode node, string prefix)
    {
        var props = new List<ObjectDef>();
        foreach (var line in doc.List(node, "props"))
            props.AddRange(Line(doc, line, prefix));
        return props;
    }

    private static IEnumerable<ObjectDef> Line(YamlDoc doc, YamlNode line, string prefix)
    {
        if (line is YamlSequenceNode list)
        {
            if (list.Children.Count is < 3 or > 5)
                throw doc.Fail(line, "props", "a prop is [name, x, z, yaw?, scale?]");
            var name = doc.Text(list[0], "props");
            // Reads an optional entry: [barrel, 3, 5] has no index 3 or 4, so yaw falls back to 0
            // and scale to 1. The count check above ensures that x and z are present.
            float N(int i, float fallback) =>
                list.Children.Count > i ? doc.Number(list[i], name) : fallback;
            return [Prop(doc, line, prefix, name, new Vector2(N(1, 0), N(2, 0)), N(3, 0), N(4, 1))];
        }
        var map = doc.Map(line, "props");
        doc.OnlyKeys(
            map,
            "props",
            "row",
            "grid",
            "scatter",
            "from",
            "step",
            "step2",
            "count",
            "yaw",
            "area",
            "seed",
            "scale"
        );
        if (map.Get("scatter") is { } s)
            return Scatter(doc, map, line, prefix, doc.Text(s, "props"));
        return Repeat(doc, map, line, prefix);
    }

    private static IEnumerable<ObjectDef> Repeat(
        YamlDoc doc,
        YamlMappingNode map,
        YamlNode line,
        string prefix
    )
    {
        var grid = map.Get("grid");
        var name = doc.Text(
            grid
                ?? map.Get("row")
                ?? throw doc.Fail(line, "props", "expected 'row', 'grid' or 'scatter'"),
            "props"
        );
        var from = Xz(doc, Need(doc, map, line, "from"), name);
        var step = Xz(doc, Need(doc, map, line, "step"), name);
        var yaw = map.Get("yaw") is { } y ? doc.Number(y, name) : 0f;
        var scale = map.Get("scale") is { } sc ? doc.Number(sc, name) : 1f;
        // A row leaves m at 1 and step2 at zero, so the double loop below runs as a single line.
        int n,
            m = 1;
        var step2 = Vector2.Zero;
        if (grid is null)
            n = (int)doc.Number(Need(doc, map, line, "count"), name);
        else
        {
            var c = Xz(doc, Need(doc, map, line, "count"), name);
            (n, m) = ((int)c.X, (int)c.Y);
            step2 = Xz(doc, Need(doc, map, line, "step2"), name);
        }
        // With from [0, 0], step [2, 0], step2 [0, 3] and count [2, 2] this gives (0, 0), (2, 0),
        // (0, 3), (2, 3). A count of zero or less gives no props.
        for (var j = 0; j < m; j++)
        for (var i = 0; i < n; i++)
            yield return Prop(doc, line, prefix, name, from + step * i + step2 * j, yaw, scale);
    }

    private static IEnumerable<ObjectDef> Scatter(
        YamlDoc doc,
        YamlMappingNode map,
        YamlNode line,
        string prefix,
        string name
    )
    {
        var area = doc.List(Need(doc, map, line, "area"), name);
        if (area.Children.Count != 4)
            throw doc.Fail(area, name, "a scatter area is [x0, z0, x1, z1]");
        var a = area.Children.Select(x => doc.Number(x, name)).ToArray();
        var count = (int)doc.Number(Need(doc, map, line, "count"), name);
        // Without a seed the generator starts from 1, so two unseeded scatters over the same area
        // draw the same places.
        var random = new Random(map.Get("seed") is { } seed ? (int)doc.Number(seed, name) : 1);
        var scale = map.Get("scale") is { } sc ? doc.Number(sc, name) : 1f;
        for (var i = 0; i < count; i++)
        {
            // Each prop takes four draws in the order x, z, size, yaw. Adding or reordering a draw
            // moves the props of existing scenes, while raising count keeps the earlier ones where
            // they were.
            var at = new Vector2(
                Lerp(a[0], a[2], random.NextSingle()),
                Lerp(a[1], a[3], random.NextSingle())
            );
            // Size varies between 0.7 and 1.3 times the scale, so scale 2 gives 1.4 to 2.6.
            var s = scale * (0.7f + 0.6f * random.NextSingle());
            yield return Prop(doc, line, prefix, name, at, random.NextSingle() * 360f, s);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// A missing key has no node of its own, so the failure points at the whole line.
    /// </summary>
    private static YamlNode Need(YamlDoc doc, YamlMappingNode map, YamlNode line, string key) =>
        map.Get(key) ?? throw doc.Fail(line, "props", $"needs '{key}'");

    private static Vector2 Xz(YamlDoc doc, YamlNode node, string name)
    {
        var l = doc.List(node, name);
        if (l.Children.Count != 2)
            throw doc.Fail(node, name, "expected [x, z]");
        return new Vector2(doc.Number(l[0], name), doc.Number(l[1], name));
    }

    /// <summary>
    /// Props of one row, grid or scatter share the Where of their line. A scale of exactly 1 is
    /// left null instead of being written as (1, 1, 1).
    /// </summary>
    private static ObjectDef Prop(
        YamlDoc doc,
        YamlNode line,
        string prefix,
        string name,
        Vector2 at,
        float yaw,
        float scale
    ) =>
        new()
        {
            Name = "",
            Where = doc.At(line),
            Template = prefix + name,
            Position = new Vector3(at.X, 0, at.Y),
            Rotation = Mathx.Euler(0, yaw, 0),
            Scale = scale == 1f ? null : new Vector3(scale),
        };
}
