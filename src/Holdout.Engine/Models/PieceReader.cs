/*
 * Turns YAML piece lines into PieceDefs. ReadList passes each item to Read, which adds one piece
 * for a plain line or expands a row or grid into shifted copies; both take the piece itself from
 * One. Colours stay as text, to be looked up when the mesh is made. A mistake throws, so the
 * caller gets either the complete list or none.
 */
using System.Numerics;
using Holdout.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Models;

/// <summary>
/// Reads piece lines: <c>[shape, [x, y, z], [width, height, depth], colour]</c> with an optional fifth entry,
/// a yaw or [pitch, yaw, roll] in degrees. Repeats: <c>{row: piece, count: n, step: [dx, dy, dz]}</c> and
/// <c>{grid: piece, count: [n, m], step: [...], step2: [...]}</c>.
/// </summary>
public static class PieceReader
{
    public static List<PieceDef> ReadList(YamlDoc doc, YamlNode node, string name)
    {
        var list = new List<PieceDef>();
        foreach (var item in doc.List(node, name))
            Read(doc, item, name, list);
        return list;
    }

    /// <summary>
    /// A sequence is a single piece; anything else must be a map describing a repeat. The repeated
    /// piece goes straight to One, so repeats do not nest.
    /// </summary>
    private static void Read(YamlDoc doc, YamlNode node, string name, List<PieceDef> into)
    {
        if (node is YamlSequenceNode)
        {
            into.Add(One(doc, node, name));
            return;
        }
        var map = doc.Map(node, name);
        doc.OnlyKeys(map, name, "row", "grid", "count", "step", "step2");
        // If both keys are present, 'grid' wins and 'row' is not read.
        var grid = map.Get("grid");
        var piece = One(
            doc,
            grid ?? map.Get("row") ?? throw doc.Fail(node, name, "a repeat needs 'row' or 'grid'"),
            name
        );
        var countNode = map.Get("count") ?? throw doc.Fail(node, name, "a repeat needs a 'count'");
        var step = ObjectDefReader.ReadVector(
            doc,
            map.Get("step") ?? throw doc.Fail(node, name, "a repeat needs a 'step'"),
            name
        );
        // With m = 1 and no second step, a row runs through the same loops as a grid. The casts
        // drop fractions, and a count of zero adds no pieces.
        var (n, m, step2) = (0, 1, Vector3.Zero);
        if (grid is null)
            n = (int)doc.Number(countNode, name);
        else
        {
            var counts = doc.List(countNode, name);
            if (counts.Children.Count != 2)
                throw doc.Fail(countNode, name, "a grid's count is [n, m]");
            (n, m) = ((int)doc.Number(counts[0], name), (int)doc.Number(counts[1], name));
            step2 = ObjectDefReader.ReadVector(
                doc,
                map.Get("step2") ?? throw doc.Fail(node, name, "a grid needs 'step2'"),
                name
            );
        }
        // Each copy is placed from the first position, so a row at x = 1 with count 3 and step [2,
        // 0, 0] gives x = 1, 3, 5. A grid of [2, 3] gives six pieces, with 'step' varying fastest.
        // Copies keep the Where of the piece line, so a later colour error points there.
        for (var j = 0; j < m; j++)
        for (var i = 0; i < n; i++)
            into.Add(piece with { At = piece.At + step * i + step2 * j });
    }

    private static PieceDef One(YamlDoc doc, YamlNode node, string name)
    {
        var line = doc.List(node, name);
        if (line.Children.Count is < 4 or > 5)
            throw doc.Fail(
                node,
                name,
                "a piece is [shape, [x, y, z], [width, height, depth], colour, turn?]"
            );
        var shapeText = doc.Text(line[0], name);
        if (!Shape.TryParse(shapeText, out var shape))
            throw doc.Fail(
                line[0],
                name,
                $"unknown shape '{shapeText}' (box, bevel, wedge, hex, cyl, cylN)"
            );
        var rotation =
            line.Children.Count == 5
                ? ObjectDefReader.ReadRotation(doc, line[4], name)
                : Quaternion.Identity;
        return new PieceDef(
            shape,
            ObjectDefReader.ReadVector(doc, line[1], name),
            ObjectDefReader.ReadVector(doc, line[2], name),
            rotation,
            doc.Text(line[3], name),
            doc.At(node)
        );
    }
}
