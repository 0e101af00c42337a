/*
 * Checks that a mesh takes texture coordinates only in the number of its vertices, and that
 * setting new geometry clears them.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Rendering;

public class MeshUvTests
{
    [Fact]
    public void Texture_coordinates_come_one_per_vertex_and_new_triangles_drop_them()
    {
        var mesh = new Mesh();
        mesh.Set(new Vector3[3], new Vector3[3], new Vector4[3], new[] { 0, 1, 2 });
        var version = mesh.Version;

        Assert.Throws<ArgumentException>(() => mesh.SetUvs(new Vector2[2]));
        mesh.SetUvs(new[] { Vector2.Zero, Vector2.UnitX, Vector2.One });
        Assert.Equal(3, mesh.Uvs.Length);
        Assert.True(mesh.Version > version); // the renderer uploads again

        // Four vertices replace three, so the old coordinates would no longer match one to one.
        mesh.Set(new Vector3[4], new Vector3[4], new Vector4[4], new[] { 0, 1, 2, 0, 2, 3 });
        Assert.Empty(mesh.Uvs);
    }
}
