using Holdout.Engine;

namespace Holdout.Engine.Tests.Rendering;

public class MeshPartsTests
{
    /// <summary>The mesh's own triangles, read back from the parts.</summary>
    private static List<int> Rebuilt(List<MeshPart> parts) =>
        parts.SelectMany(p => p.Indices.Select(i => p.Vertices[i])).ToList();

    [Theory]
    [InlineData(0, 3)] // no triangles, no parts
    [InlineData(1, 3)] // a part exactly full
    [InlineData(500, 7)] // many parts, the last one short
    [InlineData(500, 65536)]
    public void Parts_give_back_the_triangles_in_order_and_stay_within_their_vertices(
        int quads,
        int maxVertices
    )
    {
        // Quads of four vertices each, two triangles sharing an edge, as the flat-shaded faces are.
        var indices = Enumerable
            .Range(0, quads)
            .SelectMany(q => new[] { 4 * q, 4 * q + 1, 4 * q + 2, 4 * q, 4 * q + 2, 4 * q + 3 })
            .ToArray();

        var parts = MeshParts.Split(indices, maxVertices);

        Assert.Equal(indices, Rebuilt(parts));
        Assert.All(parts, p => Assert.InRange(p.Vertices.Length, 3, maxVertices));
        Assert.All(parts, p => Assert.Equal(p.Vertices.Length, p.Vertices.Distinct().Count()));
        if (maxVertices >= 4 * quads && quads > 0)
            Assert.Equal(4 * quads, Assert.Single(parts).Vertices.Length); // shared corners go up once
    }

    [Fact]
    public void A_mesh_beyond_sixteen_bits_splits_and_every_index_fits()
    {
        var indices = Enumerable.Range(0, 3 * 30000).ToArray(); // 90,000 vertices, none shared
        var parts = MeshParts.Split(indices);
        Assert.Equal(2, parts.Count);
        Assert.Equal(indices, Rebuilt(parts));
        Assert.All(parts, p => Assert.True(p.Vertices.Length <= 65536));
    }
}
