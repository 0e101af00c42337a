using System.Numerics;

namespace Holdout.Engine.Models;

/// <summary>
/// Collects prisms into one flat-shaded mesh: every face has its own vertices, so its normal is the face's.
/// Triangles wind so that the cross product of (b - a) and (c - a) points out of the solid.
/// </summary>
public sealed class PrismMesh
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector4> _colors = new();
    private readonly List<int> _indices = new();

    public bool IsEmpty => _indices.Count == 0;

    public void Add(in Piece p)
    {
        switch (p.Shape.Kind)
        {
            case ShapeKind.Wedge:
                AddWedge(p);
                break;
            case ShapeKind.Bevel:
                AddLoft(p, Outline.Bevel, Outline.BevelRings);
                break;
            case ShapeKind.Cylinder:
                AddLoft(p, Outline.Regular(p.Shape.Sides), Outline.StraightRings);
                break;
            default:
                AddLoft(p, Outline.Square, Outline.StraightRings);
                break;
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.Set(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());
        return mesh;
    }

    /// <summary>Rings of one outline at several heights (y from -0.5 to 0.5, with a scale), joined by bands and capped.</summary>
    private void AddLoft(Piece p, Vector2[] outline, (float Y, float Scale)[] rings)
    {
        var center = p.At;
        Vector3 Point(Vector2 o, (float Y, float Scale) r) =>
            Place(p, new Vector3(o.X * r.Scale, r.Y, o.Y * r.Scale));
        for (var k = 0; k + 1 < rings.Length; k++)
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            Face(
                center,
                p.Color,
                Point(outline[i], rings[k]),
                Point(outline[j], rings[k]),
                Point(outline[j], rings[k + 1]),
                Point(outline[i], rings[k + 1])
            );
        }
        Face(center, p.Color, outline.Select(o => Point(o, rings[0])).ToArray());
        Face(center, p.Color, outline.Select(o => Point(o, rings[^1])).ToArray());
    }

    private void AddWedge(Piece p)
    {
        var inside = Place(p, new Vector3(0, -1f / 6, -1f / 6)); // the centroid: the slope passes through the box's centre
        Vector3 V(float x, float y, float z) => Place(p, new Vector3(x, y, z));
        Vector3 a = V(-0.5f, -0.5f, -0.5f),
            b = V(0.5f, -0.5f, -0.5f),
            c = V(0.5f, -0.5f, 0.5f),
            d = V(-0.5f, -0.5f, 0.5f);
        Vector3 e = V(-0.5f, 0.5f, -0.5f),
            f = V(0.5f, 0.5f, -0.5f);
        Face(inside, p.Color, a, b, c, d); // floor
        Face(inside, p.Color, a, b, f, e); // back wall
        Face(inside, p.Color, d, c, f, e); // slope
        Face(inside, p.Color, a, d, e);
        Face(inside, p.Color, b, c, f);
    }

    private static Vector3 Place(in Piece p, Vector3 unit) =>
        Vector3.Transform(unit * p.Size, p.Rotation) + p.At;

    /// <summary>A flat convex polygon, fanned into triangles that face away from <paramref name="inside"/>.</summary>
    private void Face(Vector3 inside, Vector4 color, params Vector3[] points)
    {
        var normal = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
        if (normal.LengthSquared() < 1e-12f && points.Length > 3)
            normal = Vector3.Cross(points[2] - points[0], points[3] - points[0]);
        if (normal.LengthSquared() < 1e-12f)
            return; // a face of no area, as where a ring shrinks to a point
        var centroid = points.Aggregate(Vector3.Zero, (s, x) => s + x) / points.Length;
        var flip = Vector3.Dot(normal, centroid - inside) < 0;
        normal = Vector3.Normalize(flip ? -normal : normal);
        var start = _positions.Count;
        foreach (var pt in points)
        {
            _positions.Add(pt);
            _normals.Add(normal);
            _colors.Add(color);
        }
        for (var i = 1; i + 1 < points.Length; i++)
        {
            _indices.Add(start);
            _indices.Add(start + (flip ? i + 1 : i));
            _indices.Add(start + (flip ? i : i + 1));
        }
    }
}
