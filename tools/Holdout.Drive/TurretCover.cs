using System.Numerics;

namespace Holdout.Drive;

/// <summary>
/// The turrets a player has seen firing, and where their fire covers: a turret shoots only what stands ahead
/// of the way it points and within its reach, so a big enemy that follows the hero is best fought from a spot
/// ahead of the turrets, not led away from them. A turret not seen firing for a while is taken for spent.
/// </summary>
public sealed class TurretCover
{
    /// <summary>Seconds after its last tracer that a turret still counts as firing.</summary>
    public const float Memory = 15f;

    /// <summary>How far ahead of the turrets, in street units, the covered spot lies.</summary>
    public const float Ahead = 18f;

    private readonly List<(Vector2 Ground, Vector2 Facing, float Fired)> _seen = [];
    private float _now;

    /// <summary>One look: the turrets on screen, each with whether a tracer of its own is in flight.</summary>
    public void See(float dt, IEnumerable<(Vector2 Ground, Vector2 Facing, bool Firing)> turrets)
    {
        _now += dt;
        foreach (var (ground, facing, firing) in turrets)
        {
            if (!firing)
                continue;
            var i = _seen.FindIndex(t => Vector2.Distance(t.Ground, ground) < 1f);
            if (i < 0)
                _seen.Add((ground, facing, _now));
            else
                _seen[i] = (ground, facing, _now);
        }
        _seen.RemoveAll(t => _now - t.Fired > Memory);
    }

    /// <summary>
    /// The street spot (x, z) that the firing turrets cover together: ahead of their middle, the way they
    /// point; null with none firing.
    /// </summary>
    public Vector2? Spot
    {
        get
        {
            if (_seen.Count == 0)
                return null;
            var middle = Vector2.Zero;
            var facing = Vector2.Zero;
            foreach (var (ground, way, _) in _seen)
            {
                middle += ground;
                facing += way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(way);
            }
            middle /= _seen.Count;
            return facing == Vector2.Zero ? middle : middle + Vector2.Normalize(facing) * Ahead;
        }
    }
}
