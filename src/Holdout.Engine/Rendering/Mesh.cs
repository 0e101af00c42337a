using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Triangles with a colour per vertex. Models are flat shaded: every triangle owns its three vertices,
/// so a normal per vertex is the face normal. Renderers upload a mesh once and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Linear RGBA, 0 to 1.</summary>
    public Vector4[] Colors { get; private set; } = Array.Empty<Vector4>();

    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>Texture coordinates per vertex (origin top left), or empty; only a textured material reads them.</summary>
    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();

    public Bounds LocalBounds { get; private set; }

    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void Set(Vector3[] positions, Vector3[] normals, Vector4[] colors, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException(
                "positions, normals and colours must have one entry per vertex"
            );
        if (indices.Length % 3 != 0)
            throw new ArgumentException("indices must come in threes");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException(
                    $"index {i} is outside the {positions.Length} vertices"
                );
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = Array.Empty<Vector2>();
        LocalBounds = Bounds.Of(positions);
        Version++;
    }

    /// <summary>Gives the vertices texture coordinates, one per vertex; call after <see cref="Set"/>.</summary>
    public void SetUvs(Vector2[] uvs)
    {
        if (uvs.Length != Positions.Length)
            throw new ArgumentException("texture coordinates must have one entry per vertex");
        Uvs = uvs;
        Version++;
    }
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return new Bounds(Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0],
            max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3(
                (i & 1) == 0 ? Min.X : Max.X,
                (i & 2) == 0 ? Min.Y : Max.Y,
                (i & 4) == 0 ? Min.Z : Max.Z
            );
            corners[i] = Vector3.Transform(c, m);
        }
        return Of(corners);
    }

    public Bounds Encapsulate(Bounds other) =>
        new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
