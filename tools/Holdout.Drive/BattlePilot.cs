using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A player's thumb on the joystick. It looks only at the screen: where the hero and the zombies are drawn
/// (their positions through the battle camera), and steers by touches: back away from a zombie that comes
/// too close, stand while the gun works on the ones in sight, and walk up the road when none is near.
/// </summary>
public sealed class BattlePilot
{
    private const int Finger = 7;

    /// <summary>Screen share of the height: nearer than this, a zombie is too close.</summary>
    private const float TooClose = 0.07f;

    /// <summary>Nearer than this a zombie is worth standing still for.</summary>
    private const float InSight = 0.16f;

    /// <summary>How far the finger pushes from where it landed, in UI root units.</summary>
    private const float Push = 90f;

    private Vector2? _down;
    private Vector2 _stick;
    private float _sidestep = 1f;
    private Vector2 _anchor;

    /// <summary>Pushing this long without getting <see cref="StuckReach"/> units away is being stuck.</summary>
    private const float StuckSeconds = 1.5f;

    private const float StuckReach = 1f;
    private float _stillFor;
    private float _held;
    private readonly GuideSense _guide = new();

    /// <summary>Seconds left of stepping sideways round whatever stopped the walk.</summary>
    private float _detour;

    /// <summary>Seconds a press is held before the thumb lifts and lands again, as a thumb re-grips.</summary>
    private const float Regrip = 2f;

    /// <summary>One look and one move; <paramref name="dt"/> is the game time since the last.</summary>
    public void Steer(float dt)
    {
        if (_guide.Act())
        {
            Release();
            return;
        }
        if (PilotSight.Look() is not { } sight)
        {
            Release();
            return;
        }
        var wish = Decide(sight);
        Unstick(sight, wish, dt);
        if (_detour > 0f && wish != Vector2.Zero)
        {
            _detour -= dt;
            // round whatever stopped the walk: sideways and a little back, out of any corner
            var goal = Vector2.Normalize(wish);
            wish = new Vector2(-goal.Y, goal.X) * _sidestep - goal * 0.25f;
        }
        _held += dt;
        if (_held > Regrip)
        {
            Release();
            _held = 0f;
        }
        Hold(wish == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(wish));
    }

    /// <summary>
    /// Which way to push: away from a zombie that comes too close; toward the exit once it is shown; to a
    /// pickup in sight; stand while the gun works on zombies in sight; else up the road.
    /// </summary>
    private Vector2 Decide(PilotSight sight)
    {
        var me = sight.Me;
        var near =
            sight.Zombies.Count == 0
                ? (Vector2?)null
                : sight.Zombies.MinBy(z => Vector2.Distance(z, me));
        var gap = near is { } n ? Vector2.Distance(n, me) / Screen.Height : float.MaxValue;
        if (near is { } close && gap < TooClose)
        {
            var away = me - close;
            return (away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away))
                + new Vector2(_sidestep * 0.6f, 0f);
        }
        if (sight.Exit is { } exit)
            return exit - me;
        if (sight.ExitArrow is { } arrow)
            return arrow;
        if (sight.Pickups.Count > 0 && gap >= InSight)
            return sight.Pickups.MinBy(p => Vector2.Distance(p, me)) - me;
        if (gap < InSight)
            return Vector2.Zero;
        return Vector2.UnitY; // up the screen is down the road
    }

    /// <summary>
    /// Pushing for a while without getting a step away from where the push began: step aside, to the other
    /// side each time. Measured over a stretch, as a wall's push-back shakes the hero frame by frame.
    /// </summary>
    private void Unstick(PilotSight sight, Vector2 wish, float dt)
    {
        if (wish == Vector2.Zero || Vector2.Distance(sight.Ground, _anchor) > StuckReach)
        {
            _anchor = sight.Ground;
            _stillFor = 0f;
            return;
        }
        _stillFor += dt;
        if (_stillFor > StuckSeconds)
        {
            _sidestep = -_sidestep;
            _stillFor = 0f;
            _detour = 1.2f;
        }
    }

    /// <summary>Keeps the finger down on the lower screen, pushed toward <paramref name="direction"/> (y up).</summary>
    private void Hold(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            Release();
            return;
        }
        if (_down is null)
        {
            _down = Root(new Vector2(0.5f, 0.72f));
            Touch(TouchPhase.Began, _down.Value);
            _stick = Vector2.Zero;
        }
        var goal = direction * Push;
        _stick = Vector2.Lerp(_stick, goal, 0.5f);
        Touch(TouchPhase.Moved, _down.Value + new Vector2(_stick.X, -_stick.Y));
    }

    public void Release()
    {
        if (_down is not { } at)
            return;
        Touch(TouchPhase.Ended, at);
        _down = null;
    }

    private static Vector2 Root(Vector2 share) => GRoot.Instance.Size * share;

    private static void Touch(TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(Finger, phase, GRoot.Instance.RootToScreen(root)));
}
