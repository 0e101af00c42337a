using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Drive;

/// <summary>
/// A way round what stopped the walk, planned over the level's walking grid (the one its zombies walk by):
/// from where the hero stands to a point some way on in the direction the walk wanted, then walked corner by
/// corner as a player walks to a spot on the ground. Where the grid shows the straight way as open (a zombie
/// or something that moves stands in it), there is nothing to plan round and no route is given.
/// </summary>
public sealed class PilotRoute
{
    /// <summary>The hero's capsule radius, in street units: the route keeps that far from walls and fences.</summary>
    private const float Clearance = 0.9f;

    /// <summary>How far on the route's end is tried, nearest last: a far point may lie inside a building.</summary>
    private static readonly float[] Reaches = [12f, 8f, 5f];

    /// <summary>
    /// Nearer than this a corner counts as reached: well inside <see cref="Clearance"/>, as turning for the next
    /// corner sooner cuts across the inside of the bend, where what the route goes round stands nearer than
    /// the hero's radius.
    /// </summary>
    private const float Reached = 0.25f;

    private readonly NavPath _path = new();
    private int _next;

    public bool Active => _next < _path.Corners.Count;

    /// <summary>Street units from <paramref name="ground"/> along what is left of the route.</summary>
    public float Length(Vector2 ground)
    {
        var length = 0f;
        for (var i = _next; i < _path.Corners.Count; i++)
        {
            var corner = Flat(_path.Corners[i]);
            length += Vector2.Distance(ground, corner);
            ground = corner;
        }
        return length;
    }

    /// <summary>
    /// Plans from <paramref name="ground"/> on in the street direction drawn as <paramref name="wish"/> on
    /// screen (y up). False, with no route, where the grid finds none or sees the straight way open.
    /// </summary>
    public bool Plan(Vector2 ground, Vector2 wish) =>
        StreetWay(ground, wish) is { } way ? PlanAlong(ground, way) : Fail();

    /// <summary>As <see cref="Plan"/>, along <paramref name="way"/>, a unit direction in the street (x, z).</summary>
    public bool PlanAlong(Vector2 ground, Vector2 way)
    {
        Drop();
        var from = new Vector3(ground.X, 0f, ground.Y);
        foreach (var reach in Reaches)
        {
            var to = ground + way * reach;
            if (!PathFinder.CalculatePath(from, new Vector3(to.X, 0f, to.Y), _path, Clearance))
                continue;
            if (_path.Corners.Count <= 2)
                break; // the straight way is open on the grid: what stops the walk is not on it
            _next = 1;
            return true;
        }
        return Fail();
    }

    /// <summary>
    /// As <see cref="Plan"/>, to <paramref name="spot"/> itself, a place in the street: the way round a wall
    /// may lead well off the line to it, where a point some way on along that line is in the water or a
    /// building. False where the grid finds none or sees the straight way open.
    /// </summary>
    public bool PlanTo(Vector2 ground, Vector2 spot)
    {
        Drop();
        var from = new Vector3(ground.X, 0f, ground.Y);
        if (
            !PathFinder.CalculatePath(from, new Vector3(spot.X, 0f, spot.Y), _path, Clearance)
            || _path.Corners.Count <= 2
        )
            return Fail();
        _next = 1;
        return true;
    }

    /// <summary>The hero can stand at <paramref name="spot"/> (street x, z): the walking grid shows it open.</summary>
    public static bool Open(Vector2 spot)
    {
        var grid = PathFinder.GridFor(Clearance);
        var (x, z) = grid.CellOf(new Vector3(spot.X, 0f, spot.Y));
        return !grid.IsBlocked(x, z);
    }

    /// <summary>
    /// Street units the hero can walk from <paramref name="ground"/> along <paramref name="way"/> (a unit
    /// direction, x, z) before the walking grid shows something standing in it, up to <paramref name="reach"/>.
    /// </summary>
    public static float Room(Vector2 ground, Vector2 way, float reach)
    {
        const float step = 0.5f;
        for (var d = step; d <= reach; d += step)
            if (!Open(ground + way * d))
                return d - step;
        return reach;
    }

    private bool Fail()
    {
        Drop();
        return false;
    }

    /// <summary>The route's corners still to walk, in the street (x, z).</summary>
    public IEnumerable<Vector2> Corners => _path.Corners.Skip(_next).Select(Flat);

    /// <summary>The next corner to walk to, in the street (x, z), passing those reached; null once the route is walked.</summary>
    public Vector2? Corner(Vector2 ground)
    {
        while (Active && Passed(ground))
            _next++;
        return Active ? Flat(_path.Corners[_next]) : null;
    }

    /// <summary>
    /// The next corner is reached, or left behind: <paramref name="ground"/> lies beyond the line across the
    /// leg at the corner, as when the walk's lag carries the hero a little wide of it, which would otherwise
    /// turn it back.
    /// </summary>
    private bool Passed(Vector2 ground)
    {
        var corner = Flat(_path.Corners[_next]);
        if (Vector2.Distance(corner, ground) < Reached)
            return true;
        var leg = corner - Flat(_path.Corners[_next - 1]);
        return Vector2.Dot(ground - corner, leg) > 0f;
    }

    /// <summary>
    /// The screen direction (y up) to the next corner, passing those reached; null once the route is walked.
    /// </summary>
    public Vector2? Next(Vector2 ground, Vector2 me) =>
        Corner(ground) is { } corner
        && PilotSight.Toward(corner) - me is var toward
        && toward != Vector2.Zero
            ? toward
            : null;

    public void Drop()
    {
        _path.Clear();
        _next = 0;
    }

    /// <summary>
    /// The street direction drawn as <paramref name="wish"/> at <paramref name="ground"/>: the screen steps of a
    /// street unit across and along, solved for the wish.
    /// </summary>
    public static Vector2? StreetWay(Vector2 ground, Vector2 wish)
    {
        var at = PilotSight.Toward(ground);
        var across = PilotSight.Toward(ground + Vector2.UnitX) - at;
        var along = PilotSight.Toward(ground + Vector2.UnitY) - at;
        var det = across.X * along.Y - along.X * across.Y;
        if (MathF.Abs(det) < 1e-3f || wish == Vector2.Zero)
            return null;
        var way = new Vector2(
            (wish.X * along.Y - along.X * wish.Y) / det,
            (across.X * wish.Y - wish.X * across.Y) / det
        );
        return way == Vector2.Zero ? null : Vector2.Normalize(way);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
