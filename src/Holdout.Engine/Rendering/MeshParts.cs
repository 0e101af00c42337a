namespace Holdout.Engine;

/// <summary>
/// A run of a mesh's triangles over at most <see cref="MeshParts.MaxVertices"/> of its vertices, with 16-bit
/// indices into <see cref="Vertices"/> (the mesh's own vertex indices, each once, in first use order).
/// </summary>
public sealed record MeshPart(int[] Vertices, ushort[] Indices);

/// <summary>Splits a triangle list into parts that 16-bit indices can draw, keeping the triangles in order.</summary>
public static class MeshParts
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public static List<MeshPart> Split(ReadOnlySpan<int> indices, int maxVertices = MaxVertices)
    {
        if (maxVertices is < 3 or > MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(maxVertices));
        var parts = new List<MeshPart>();
        var local = new Dictionary<int, ushort>();
        var order = new List<int>();
        var part = new List<ushort>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (order.Count + 3 > maxVertices)
            {
                parts.Add(new MeshPart(order.ToArray(), part.ToArray()));
                (local, order, part) = (new(), new(), new());
            }
            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                if (!local.TryGetValue(v, out var i))
                {
                    local[v] = i = (ushort)order.Count;
                    order.Add(v);
                }
                part.Add(i);
            }
        }
        if (part.Count > 0)
            parts.Add(new MeshPart(order.ToArray(), part.ToArray()));
        return parts;
    }
}
