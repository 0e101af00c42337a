/*
 * Checks the point, normal and gap that PhysicsWorld.Measure gives for a capsule and a sphere
 * beside, above and below its straight part.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class CapsuleGapTests : PhysicsTest
{
    /// <summary>A walker's core runs from -1.875 to 1.875; a loose limb of radius 0.25 stands two units out.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 1.875f)]
    [InlineData(-3f, -1.875f)]
    [InlineData(1.5f, 1.5f)]
    public void A_sphere_is_measured_from_the_nearest_point_of_an_upright_core(
        float height,
        float nearest
    )
    {
        var walker = Walker("Walker", Vector3.Zero, 0.5f).Owner.GetComponent<CapsuleCollider>()!;
        var limb = Sphere("Limb", new Vector3(2f, height, 0f), 0.25f);
        Steps(1);
        var core = walker.Transform.Position + new Vector3(0f, nearest, 0f);
        var between = limb.Transform.Position - core;

        Assert.True(PhysicsWorld.Measure(walker, limb, out var point, out var normal, out var gap));

        // Both radii, 0.5 and 0.25, come off the distance: at height 3 that is about 2.295 - 0.75
        // = 1.545.
        var expected = between.Length() - 0.75f;
        Assert.Equal(expected, gap, 4);
        Assert.Equal(Vector3.Normalize(between), normal);
        // The point lies midway across the gap, so half of it is added to the walker's radius.
        Assert.True(Vector3.Distance(core + normal * (0.5f + expected * 0.5f), point) < 1e-4f);
    }
}
