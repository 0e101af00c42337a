/*
 * Checks paths from PathFinder, which plans between two points, and from NavAgent, which plans
 * from its own object and allows for the width of its body. Each test lays out a floor and boxes,
 * runs physics steps where colliders change, asks for a path into the shared _path and inspects
 * its corners and status. Two corners mean one straight leg, so the corner count tells whether
 * something stood in the way. The distance helpers measure in x-z and repeat the sizes of the
 * walls they stand for.
 */
using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Tests.Physics;

namespace Holdout.Engine.Tests.Navigation;

public sealed class PathTests : PhysicsTest
{
    /// <summary>
    /// Takes the result of each request in a test, so its corners must be checked before the next
    /// request is made.
    /// </summary>
    private readonly NavPath _path = new();

    /// <summary>A 40 x 40 floor with a wall across the middle from x = -15 to x = 10.</summary>
    private static void FloorWithWall()
    {
        Ground();
        // Centre -2.5 and width 25 give x from -15 to 10, and depth 1 gives z from -0.5 to 0.5.
        // CrossesWall and FromWall hold the same numbers and must change with them.
        Box("Wall", new Vector3(-2.5f, 2, 0), new Vector3(25, 4, 1), tag: "Wall");
    }

    /// <summary>A 12-wide car across the floor's middle, on a kinematic body, that blocks paths.</summary>
    private static BoxCollider CarOnABody()
    {
        var car = Box("Car", new Vector3(0, 1, 0), new Vector3(12, 2, 3));
        car.Owner.AddComponent<Rigidbody>().IsKinematic = true;
        // A collider on a body is otherwise left out of the grid, as the test with the zombie
        // capsule shows; this component makes the car count. It spans x from -6 to 6 and z from
        // -1.5 to 1.5.
        car.Owner.AddComponent<NavObstacle>();
        return car;
    }

    [Fact]
    public void A_path_around_a_wall_turns_at_its_end_and_never_crosses_it()
    {
        FloorWithWall();
        var from = new Vector3(0, 0, -8);
        var to = new Vector3(0, 0, 8);

        Assert.True(PathFinder.CalculatePath(from, to, _path));

        Assert.Equal(NavPathStatus.Complete, _path.Status);
        var corners = _path.Corners;
        Assert.Equal(from, corners[0]);
        Assert.Equal(to, corners[^1]);
        Assert.InRange(corners.Count, 3, 5);
        Assert.Contains(corners, c => c.X > 10.4f && MathF.Abs(c.Z) < 2f); // round the free end, kept off it
        for (var i = 1; i < corners.Count; i++)
            Assert.False(CrossesWall(corners[i - 1], corners[i]), $"leg {i} goes through the wall");
    }

    /// <summary>
    /// Treats the wall as its centre line z = 0 and finds by proportion where the leg meets it.
    /// From (0, 0, -8) to (12, 0, 8) that is x = 12 * 8 / 16 = 6, which lies inside the wall.
    /// </summary>
    private static bool CrossesWall(Vector3 a, Vector3 b)
    {
        // Ends on the same side cannot cross, and equal z values would divide by zero below.
        if (MathF.Sign(a.Z) == MathF.Sign(b.Z) || a.Z == b.Z)
            return false;
        var x = a.X + (b.X - a.X) * (0f - a.Z) / (b.Z - a.Z);
        return x > -15f && x < 10f;
    }

    [Fact]
    public void A_goal_in_plain_sight_is_one_straight_leg_from_the_agent()
    {
        FloorWithWall();
        var zombie = new SceneObject("Zombie");
        zombie.Transform.Position = new Vector3(-5, 0, -6);
        var agent = zombie.AddComponent<NavAgent>();

        Assert.True(agent.CalculatePath(new Vector3(5, 0, -3), _path));

        // Both ends lie on the near side of the wall, so the path is just the agent's own position
        // and the goal, both exact.
        Assert.Equal([new Vector3(-5, 0, -6), new Vector3(5, 0, -3)], _path.Corners);
    }

    [Fact]
    public void An_enclosed_goal_has_no_corners_and_no_exception()
    {
        Ground();
        // The four boxes meet at their corners and leave a closed room with x from 7 to 13 and z
        // from 7.5 to 12.5 around the goal at (10, 0, 10).
        Box("N", new Vector3(10, 2, 13), new Vector3(8, 4, 1));
        Box("S", new Vector3(10, 2, 7), new Vector3(8, 4, 1));
        Box("E", new Vector3(13.5f, 2, 10), new Vector3(1, 4, 6));
        Box("W", new Vector3(6.5f, 2, 10), new Vector3(1, 4, 6));

        Assert.False(
            PathFinder.CalculatePath(new Vector3(-10, 0, -10), new Vector3(10, 0, 10), _path)
        );

        Assert.Empty(_path.Corners);
        Assert.Equal(NavPathStatus.Invalid, _path.Status);
        // A start that is not a number must be refused with false, not an exception.
        Assert.False(PathFinder.CalculatePath(new Vector3(float.NaN, 0, 0), Vector3.Zero, _path));
    }

    [Fact]
    public void A_goal_off_the_level_gives_a_partial_path_to_its_edge()
    {
        FloorWithWall();

        // A partial path still returns true, so callers must read Status to learn whether the goal
        // itself was reached.
        Assert.True(
            PathFinder.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, -103), _path)
        );

        Assert.Equal(NavPathStatus.Partial, _path.Status);
        Assert.True(_path.Corners[^1].Z < -99f);
    }

    [Fact]
    public void The_grid_follows_static_colliders_but_not_bodies_or_triggers()
    {
        FloorWithWall();
        var zombie = Capsule("Zombie", new Vector3(0, 2, -4));
        // The capsule at z = -4 and the trigger zone from z = -3 to -1 both stand on the straight
        // way. The path stays at two corners because one has a body and the other is a trigger.
        zombie.Owner.AddComponent<Rigidbody>();
        Box("Zone", new Vector3(0, 1, -2), new Vector3(6, 2, 2), trigger: true);
        Steps(1);
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, -1), _path));
        Assert.Equal(2, _path.Corners.Count);

        // Has no body and is solid, and covers x from -2 to 2 on the same way, so it has to force
        // a detour.
        var crate = Box("Crate", new Vector3(0, 1, -4), new Vector3(4, 2, 1));
        Steps(1);
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, -1), _path));
        Assert.True(_path.Corners.Count > 2, "walked through a crate placed after the first path");

        EngineObject.Destroy(crate.Owner);
        Steps(2);
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, -1), _path));
        Assert.Equal(2, _path.Corners.Count);
    }

    /// <summary>
    /// Each action stops the wall from blocking in its own way; the name serves the failure
    /// messages.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider>> Openings =>
        new()
        {
            { "switched off", c => c.Enabled = false },
            { "made a trigger", c => c.IsTrigger = true },
            // as a barricade falls: first a trigger, then off
            {
                "made a trigger, then switched off",
                c =>
                {
                    c.IsTrigger = true;
                    c.Enabled = false;
                }
            },
        };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_wall_that_stops_blocking_opens_the_way_and_blocks_again_when_solid(
        string opening,
        Action<BoxCollider> open
    )
    {
        Ground();
        var wall = Box("Wall", new Vector3(-2.5f, 2, 0), new Vector3(25, 4, 1), tag: "Wall");
        var from = new Vector3(0, 0, -8);
        var to = new Vector3(0, 0, 8);
        Steps(1);
        Assert.True(PathFinder.CalculatePath(from, to, _path));
        Assert.True(_path.Corners.Count > 2, "walked through the standing wall");

        open(wall);
        Steps(1);
        Assert.True(PathFinder.CalculatePath(from, to, _path));
        Assert.True(_path.Corners.Count == 2, $"{opening}: the way through is still shut");

        // Both flags are set back whichever of them the opening changed, so one ending fits all
        // the cases.
        wall.IsTrigger = false;
        wall.Enabled = true;
        Steps(1);
        Assert.True(PathFinder.CalculatePath(from, to, _path));
        Assert.True(
            _path.Corners.Count > 2,
            $"{opening}: walked through the wall made solid again"
        );
    }

    [Fact]
    public void An_obstacle_moved_away_and_back_blocks_again_whether_or_not_a_path_was_asked_between()
    {
        Ground();
        var car = CarOnABody();
        // Away is still inside the ground's bounds, so only the blocker itself tells the grids apart.
        (float X, bool Ask)[] moves =
        [
            (0, true),
            (30, true),
            (0, true),
            (30, false),
            (0, true),
            (30, true),
        ];
        foreach (var (x, ask) in moves)
        {
            car.Transform.Position = new Vector3(x, 1, 0);
            // The step runs even when no path is asked for. In the fourth move the car leaves
            // unseen by the planner and then returns, and the next path must still go round it.
            Steps(1);
            if (!ask)
                continue;
            Assert.True(
                PathFinder.CalculatePath(new Vector3(0, 0, -6), new Vector3(0, 0, 6), _path)
            );
            // At x = 0 the car spans -6 to 6 and blocks the way along x = 0; at x = 30 it spans 24
            // to 36 and leaves one straight leg.
            Assert.Equal(x != 0, _path.Corners.Count == 2);
        }
    }

    [Fact]
    public void An_obstacle_on_a_body_blocks_paths_and_they_follow_it_when_it_moves()
    {
        Ground();
        var car = CarOnABody();
        Steps(1);
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -6), new Vector3(0, 0, 6), _path));
        Assert.True(_path.Corners.Count > 2, "walked through the car");

        car.Transform.Position = new Vector3(40, 1, 0);
        Steps(1);
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -6), new Vector3(0, 0, 6), _path));
        Assert.Equal(2, _path.Corners.Count);
    }

    /// <summary>Nearest distance in x-z from a point to the wall of <see cref="FloorWithWall"/>.</summary>
    private static float FromWall(Vector3 p)
    {
        // Each part is zero while the point lies within the wall's extent on that axis. For (13,
        // 0, 4.5) they are 3 and 4, which gives a distance of 5.
        var dx = MathF.Max(0f, MathF.Max(-15f - p.X, p.X - 10f));
        var dz = MathF.Max(0f, MathF.Abs(p.Z) - 0.5f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    [Fact]
    public void A_wide_walker_plans_its_own_radius_clear_of_the_wall_and_squeezes_where_it_must()
    {
        FloorWithWall();
        var zombie = Capsule("Fat", new Vector3(0, 2.5f, -8), radius: 1.5f, height: 5f);
        zombie.Transform.Position = new Vector3(0, 0, -8);
        var agent = zombie.Owner.AddComponent<NavAgent>();

        Assert.True(agent.CalculatePath(new Vector3(0, 0, 8), _path));
        var corners = _path.Corners;
        for (var i = 1; i < corners.Count; i++)
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            // Points along the leg are tested as well as its ends, since a leg between two clear
            // corners can still cut close to the wall end.
            var p = Vector3.Lerp(corners[i - 1], corners[i], t);
            Assert.True(
                FromWall(p) >= 1.5f,
                $"leg {i} passes {FromWall(p):F2} from the wall at {p}"
            );
        }
        // The plain planner's corner hugs the wall end, half a unit off.
        Assert.True(PathFinder.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 0, 8), _path));
        Assert.Contains(_path.Corners, c => FromWall(c) < 1.2f);

        // A gap two units wide in a wall across the floor: too narrow for its clearance, so it takes the
        // plain path through rather than none.
        Box("Left", new Vector3(-50.5f, 2, 20), new Vector3(99, 4, 1));
        // The two walls end at x = -1 and x = 1, while the walker is 3 wide.
        Box("Right", new Vector3(50.5f, 2, 20), new Vector3(99, 4, 1));
        zombie.Transform.Position = new Vector3(0, 0, 15);
        Steps(1);
        Assert.True(agent.CalculatePath(new Vector3(0, 0, 25), _path));
        Assert.Equal(2, _path.Corners.Count);
    }

    /// <summary>Gaps (x from, x to) in a wall across the floor at z = 0, one unit thick, from x = -100 to 100.</summary>
    public static TheoryData<string, (float From, float To)[]> GapsForABroadWalker =>
        new()
        {
            // The narrow gap lies on the straight way; only the wide one, further on, lets a 3-wide body by.
            { "a narrow gap on the way and a wide one further on", [(-1f, 1f), (8f, 14f)] },
            // 3.6 wide: the body fits, but not with the margin its own planning keeps.
            { "one gap a little wider than the walker", [(-1.8f, 1.8f)] },
        };

    [Theory]
    [MemberData(nameof(GapsForABroadWalker))]
    public void A_broad_walker_goes_through_a_gap_its_body_fits_and_turns_where_its_body_can_reach(
        string gaps,
        (float From, float To)[] openings
    )
    {
        Ground();
        // Holds wall starts and ends in turn. Gaps (-1, 1) and (8, 14) give -100, -1, 1, 8, 14,
        // 100, and the loop below takes them in pairs as walls -100 to -1, 1 to 8 and 14 to 100.
        // The gaps must therefore be listed from low x to high.
        var edges = new List<float> { -100f };
        foreach (var (a, b) in openings)
            edges.AddRange([a, b]);
        edges.Add(100f);
        var walls = new List<(float Lo, float Hi)>();
        for (var i = 0; i + 1 < edges.Count; i += 2)
        {
            var (lo, hi) = (edges[i], edges[i + 1]);
            walls.Add((lo, hi));
            Box($"Wall{i}", new Vector3((lo + hi) * 0.5f, 2, 0), new Vector3(hi - lo, 4, 1));
        }
        const float radius = 1.5f;
        var zombie = Capsule("Fat", new Vector3(0, 2.5f, 0), radius: radius, height: 5f);
        zombie.Transform.Position = new Vector3(-4, 0, -5);
        var agent = zombie.Owner.AddComponent<NavAgent>();
        // Distance in x-z to the nearest wall, measured as in FromWall but over the walls built
        // above.
        float FromWalls(Vector3 p) =>
            walls.Min(w =>
            {
                var dx = MathF.Max(0f, MathF.Max(w.Lo - p.X, p.X - w.Hi));
                var dz = MathF.Max(0f, MathF.Abs(p.Z) - 0.5f);
                return MathF.Sqrt(dx * dx + dz * dz);
            });

        Assert.True(agent.CalculatePath(new Vector3(-4, 0, 5), _path), gaps);

        var corners = _path.Corners;
        Assert.Equal(NavPathStatus.Complete, _path.Status);
        Assert.Equal(new Vector3(-4, 0, 5), corners[^1]);
        // Every turn is a point its body can stand on; a leg between two may pass up to half a cell's
        // diagonal nearer.
        var leg = radius - PathFinder.CellSize * 0.71f;
        for (var i = 1; i < corners.Count; i++)
        {
            // The first and last corners are the given start and goal, so only the turns between
            // them are held to the full radius, less a thousandth for rounding.
            if (i < corners.Count - 1)
                Assert.True(
                    FromWalls(corners[i]) >= radius - 1e-3f,
                    $"{gaps}: corner {i} at {corners[i]} is {FromWalls(corners[i]):F2} from a wall"
                );
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                Assert.True(
                    FromWalls(p) >= leg,
                    $"{gaps}: leg {i} passes {FromWalls(p):F2} from a wall at {p}"
                );
            }
        }
    }
}
