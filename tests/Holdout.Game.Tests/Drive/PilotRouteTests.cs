using System.Numerics;
using Holdout.Drive;
using Holdout.Engine;

namespace Holdout.Game.Tests.Drive;

public sealed class PilotRouteTests : GameTest
{
    /// <summary>Half the opening of the gate in the fence across the street at z = 30.</summary>
    private const float Gap = 6f;

    /// <summary>
    /// A street 40 across with a fence across it at z = 30, open between x = -6 and 6 unless
    /// <paramref name="shut"/>.
    /// </summary>
    private static void Gate(bool shut = false)
    {
        Box("Ground", new Vector3(0, -0.5f, 30), new Vector3(40, 1, 80), "Ground");
        Box("Left", new Vector3(-13, 1, 30), new Vector3(14, 2, 0.4f), "Wall");
        Box("Right", new Vector3(13, 1, 30), new Vector3(14, 2, 0.4f), "Wall");
        if (shut)
            Box("Gate", new Vector3(0, 1, 30), new Vector3(12, 2, 0.4f), "Wall");
    }

    private static void Box(string name, Vector3 at, Vector3 size, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    [Theory]
    [InlineData(-12f)]
    [InlineData(12f)]
    [InlineData(-7.5f)]
    public void A_walk_stopped_by_the_fence_beside_the_gate_goes_through_the_gate(float x)
    {
        Gate();
        var route = new PilotRoute();

        Assert.True(route.PlanAlong(new Vector2(x, 28.5f), Vector2.UnitY));

        var corners = route.Corners.ToList();
        Assert.True(corners[^1].Y > 31f, $"the route ends at {corners[^1]}, short of the fence");
        foreach (var (a, b) in corners.Prepend(new Vector2(x, 28.5f)).Zip(corners))
        {
            if (a.Y >= 30f || b.Y < 30f)
                continue;
            var crossing = a.X + (b.X - a.X) * (30f - a.Y) / (b.Y - a.Y);
            Assert.InRange(crossing, -Gap + 0.9f, Gap - 0.9f);
        }
    }

    [Theory]
    [InlineData(false, 0f)] // before the opening: the straight way is open, so nothing on the grid stops it
    [InlineData(true, -12f)] // the gate shut: no way on, and the side-step is left to do what it can
    public void No_route_is_given_where_the_grid_shows_nothing_to_go_round(bool shut, float x)
    {
        Gate(shut);
        var route = new PilotRoute();

        Assert.False(route.PlanAlong(new Vector2(x, 28.5f), Vector2.UnitY));
        Assert.False(route.Active);
    }
}
