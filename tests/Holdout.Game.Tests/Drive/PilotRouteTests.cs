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
    [InlineData(-12f, 28.5f, 1f)]
    [InlineData(-9f, 29f, 1f)]
    [InlineData(-7f, 28.9f, 1f)]
    [InlineData(8f, 28.9f, 1f)]
    [InlineData(-16f, 31.5f, -1f)]
    [InlineData(10f, 32f, -1f)]
    public void Walking_the_route_corner_by_corner_keeps_the_clearance_its_legs_keep(
        float x,
        float z,
        float way
    )
    {
        Gate();
        var route = new PilotRoute();
        var at = new Vector2(x, z);
        Assert.True(route.PlanAlong(at, new Vector2(0f, way)));
        var legs = route.Corners.Prepend(at).ToList();
        var kept = legs.Zip(legs.Skip(1))
            .SelectMany(leg =>
                Enumerable.Range(0, 101).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 100f))
            )
            .Min(FromFences);

        // a hero at walking pace, a step each frame straight at the corner the route gives
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 600 && route.Corner(at) is { } corner; frame++)
        {
            var to = corner - at;
            at += Vector2.Normalize(to) * MathF.Min(0.1f, to.Length());
            nearest = MathF.Min(nearest, FromFences(at));
        }
        Assert.False(route.Active, $"the route was not walked to its end, at {at}");
        Assert.True(
            nearest > kept - 0.02f,
            $"the walk came {nearest:F2} from the fence, its legs {kept:F2}"
        );
    }

    /// <summary>Street units from <paramref name="p"/> to the nearer of the fences either side of the gate.</summary>
    private static float FromFences(Vector2 p)
    {
        var dx = MathF.Max(0f, Gap - MathF.Abs(p.X));
        var dz = MathF.Max(0f, MathF.Abs(p.Y - 30f) - 0.2f);
        return new Vector2(dx, dz).Length();
    }

    [Fact]
    public void A_walk_to_a_spot_out_along_a_pier_is_routed_to_the_spot_through_the_pier_s_mouth()
    {
        Gate();
        // a pier 8 across out from the gate between rails, the water either side closed off from the street:
        // every point some way on along the line from beside the gate to the spot lies in that water
        foreach (var side in new[] { -1f, 1f })
        {
            Box("Rail", new Vector3(side * 4.4f, 1, 45), new Vector3(0.6f, 2, 30), "Wall");
            Box("Closure", new Vector3(side * 5.2f, 1, 30), new Vector3(1.6f, 2, 0.4f), "Wall");
            Box("End", new Vector3(side * 12.2f, 1, 60), new Vector3(15.6f, 2, 0.4f), "Wall");
        }
        var route = new PilotRoute();
        var from = new Vector2(12f, 28.5f);
        var spot = new Vector2(0f, 50f);

        Assert.False(route.PlanAlong(from, Vector2.Normalize(spot - from))); // the way along the line: none
        Assert.True(route.PlanTo(from, spot));

        var corners = route.Corners.ToList();
        Assert.True(Vector2.Distance(corners[^1], spot) < 1f, $"the route ends at {corners[^1]}");
        foreach (var (a, b) in corners.Prepend(from).Zip(corners))
        {
            if (a.Y >= 30f || b.Y < 30f)
                continue;
            var crossing = a.X + (b.X - a.X) * (30f - a.Y) / (b.Y - a.Y);
            Assert.InRange(crossing, -4f + 0.9f, 4f - 0.9f);
        }
        Assert.False(route.PlanTo(new Vector2(0f, 28.5f), spot)); // straight up the pier: nothing to go round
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

    [Theory]
    [InlineData(-12f, 25f, 1f, 3f, 4.5f)] // up to the fence beside the gate: short of it by the clearance
    [InlineData(0f, 25f, 1f, 8f, 8f)] // through the gate: all the reach
    [InlineData(-12f, 25f, -1f, 8f, 8f)] // back down the street
    public void The_room_ahead_ends_where_the_fence_stands(
        float x,
        float z,
        float way,
        float least,
        float most
    )
    {
        Gate();

        Assert.InRange(PilotRoute.Room(new Vector2(x, z), new Vector2(0f, way), 8f), least, most);
    }

    [Fact]
    public void A_walk_to_a_car_s_door_from_its_far_side_goes_round_the_car()
    {
        Box("Ground", new Vector3(0, -0.5f, 30), new Vector3(40, 1, 80), "Ground");
        // a car 4.6 across and 11 long at x = 8, its door's spot 5 to its left
        Box("Car", new Vector3(8, 1.8f, 30), new Vector3(4.6f, 3.2f, 11), "Metal");
        var door = new Vector2(3f, 30f);
        var from = new Vector2(12f, 22f);
        var route = new PilotRoute();

        Assert.False(PilotRoute.Open(new Vector2(8f, 30f))); // over the car itself: walked straight at
        Assert.True(PilotRoute.Open(door));
        Assert.True(route.PlanTo(from, door));

        var legs = route.Corners.Prepend(from).ToList();
        Assert.True(Vector2.Distance(legs[^1], door) < 1f, $"the route ends at {legs[^1]}");
        var points = legs.Zip(legs.Skip(1))
            .SelectMany(leg =>
                Enumerable.Range(0, 101).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 100f))
            );
        Assert.DoesNotContain(
            points,
            p => MathF.Abs(p.X - 8f) < 2.3f + 0.5f && MathF.Abs(p.Y - 30f) < 5.5f + 0.5f
        );
    }
}
