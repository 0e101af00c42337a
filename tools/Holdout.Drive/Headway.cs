using System.Numerics;

namespace Holdout.Drive;

/// <summary>
/// How far an unbroken walk toward a goal has got, along the street way it set out on: a walk that has got
/// no more than <paramref name="step"/> further for <paramref name="patience"/> seconds is held up. Steps
/// sideways round what stands in the way, and back, make no headway.
/// </summary>
public sealed class Headway(float patience, float step)
{
    private bool _now,
        _was;
    private Vector2 _from,
        _way;
    private float _best,
        _for;

    /// <summary>A new look: the walk stays unbroken only if this look walks it too.</summary>
    public void Look()
    {
        _was = _now;
        _now = false;
    }

    /// <summary>
    /// This look walks on, from <paramref name="ground"/>, toward a goal that lies along the unit street way
    /// <paramref name="way"/>: true when the walk is held up, which starts it over.
    /// </summary>
    public bool HeldUp(Vector2 ground, Vector2 way, float dt)
    {
        _now = true;
        if (!_was)
        {
            _from = ground;
            _way = way;
            _best = 0f;
            _for = 0f;
        }
        var made = Vector2.Dot(ground - _from, _way);
        if (made > _best + step)
        {
            _best = made;
            _for = 0f;
        }
        _for += dt;
        if (_for <= patience)
            return false;
        _for = 0f;
        _now = false;
        return true;
    }
}
