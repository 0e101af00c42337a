using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// Gates, doors and barricades that code moves are hit, overlapped, met and walked round where they stand,
/// however often and over however many steps they got there, with a body or without.
/// </summary>
public sealed class MovedColliderQueryTests : PhysicsTest
{
    private static readonly Vector3 Home = new(0, 1, 3);
    private const int ZoneLayer = 2;

    /// <summary>Each step's writes of the gate's position, steps apart by '|'.</summary>
    public static TheoryData<string, bool> Moves =>
        new()
        {
            { "near", false },
            { "away home", false },
            { "away | home", false },
            { "away | aside | near | away | home", false },
            { "near", true },
            { "away home", true },
            { "away | home", true },
            { "away | aside | near | away | home", true },
        };

    private static Vector3 Spot(string name) =>
        name switch
        {
            "home" => Home,
            "near" => new Vector3(0, 1, 4),
            "away" => new Vector3(12, 1, 3),
            "aside" => new Vector3(-12, 1, 14),
            _ => throw new ArgumentException(name),
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_gate_moved_by_code_is_found_where_it_stands(string moves, bool onABody)
    {
        Ground();
        var gate = Box("Gate", Home, new Vector3(2, 2, 1));
        gate.Owner.AddComponent<NavObstacle>();
        if (onABody)
            gate.Owner.AddComponent<Rigidbody>().IsKinematic = true;
        Box("Wall", new Vector3(0, 1, 8), new Vector3(2, 2, 1));
        var zone = Box("Zone", Home, new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        zone.Owner.Layer = ZoneLayer;
        Listen(zone);
        Steps(1);
        Expect(Home, Home); // as in play, where rays are cast all the time

        var steps = moves.Split('|');
        for (var i = 0; i < steps.Length; i++)
        {
            var from = gate.Transform.Position;
            foreach (var spot in steps[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                gate.Transform.Position = Spot(spot);
            // Before the step the tree holds a moved body where the step left it, and a bodiless shape
            // until its first move is taken: queries find those at the step.
            if (!onABody && i > 0)
                Expect(gate.Transform.Position, from);
            Steps(1);
            Expect(gate.Transform.Position, from);
        }
        var inZone = gate.Transform.Position == Home ? 1 : 0;
        Assert.Equal(inZone, Count("Zone.enter:Gate") - Count("Zone.exit:Gate"));
    }

    /// <summary>A ray through the gate's line and the wall behind it, and spheres where the gate is and was.</summary>
    private static void Expect(Vector3 at, Vector3 left)
    {
        var hits = Engine.Physics.RaycastAll(
            new Vector3(0, 1, 0),
            Vector3.UnitZ,
            maxDistance: 20f,
            ~(1 << ZoneLayer)
        );
        var onTheLine = at.X == 0f && at.Z < 8f;
        Assert.Equal(
            onTheLine ? "Gate Wall" : "Wall",
            string.Join(" ", hits.Select(h => h.Collider.Owner.Name))
        );
        var found = new List<Collider>();
        Engine.Physics.OverlapSphere(at + new Vector3(0.9f, 0.9f, 0), 0.05f, found);
        Assert.Equal("Gate", string.Join(" ", found.Select(c => c.Owner.Name)));
        if (Vector3.Distance(at, left) > 3f)
        {
            Engine.Physics.OverlapSphere(left + new Vector3(0.9f, 0.9f, 0), 0.05f, found);
            Assert.Empty(found);
        }
        var grid = PathFinder.Grid;
        var (x, z) = grid.CellOf(at);
        Assert.True(grid.IsBlocked(x, z), $"no path through the gate at {at}");
        if (Vector3.Distance(at, left) > 3f)
        {
            (x, z) = grid.CellOf(left);
            Assert.False(grid.IsBlocked(x, z), $"the way it left at {left} is still blocked");
        }
    }
}
