using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A player's thumbs: one on the joystick, one on the buttons. It looks only at the screen: where the hero,
/// the zombies, the shields, the barrels and the things worth walking to are drawn (their positions through
/// the battle camera), the HUD's counters and the buttons the controller offers. It steers by touches: back
/// away from a zombie that comes too close, circle one that holds a shield to shoot it from the side, walk to
/// what the level asks to be picked up or stepped on (remembering what it has seen), stand while the gun
/// works on the ones in sight, and walk up the road when none is near; it throws grenades and uses the
/// super item at crowds and shields, blows a barrel with zombies beside it, and takes up the other gun when
/// the one in hand is empty.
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

    /// <summary>Things to walk onto, remembered by where they lie in the street once seen.</summary>
    private readonly List<Vector2> _goals = [];

    /// <summary>Of those, the switch plates and keys.</summary>
    private readonly List<Vector2> _plates = [];

    private readonly PilotButtons _buttons = new();

    /// <summary>This look's way to ammunition, when the gun needs it.</summary>
    private Vector2? _ammo;

    /// <summary>Which way round a shielded zombie the hero circles; turned when the circling sticks.</summary>
    private float _circle = 1f;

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
        Remember(sight);
        _buttons.Press(sight, dt);
        _ammo = ForAmmo(sight, dt);
        var wish = Decide(sight, dt);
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
    /// Which way to push: away from a zombie that comes too close; toward the exit once it is in view; to a
    /// switch plate seen, before where the exit's arrow points; to a pickup in sight; stand while the gun works on zombies in sight; else up the road.
    /// </summary>
    private Vector2 Decide(PilotSight sight, float dt)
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
        // a gun with nothing left behind its magazine sends the hero to the crate, as soon as it can go
        if (_ammo is { } toCrate && gap >= TooClose * 1.5f)
            return toCrate;
        if (sight.Exit is { } exit)
            return exit - me;
        // a plate seen on the way comes before the far exit's arrow: the gate it opens stands between
        if (_plates.Count > 0 && gap >= InSight * 0.7f)
            return _plates.Select(PilotSight.Toward).MinBy(g => Vector2.Distance(g, me)) - me;
        if (sight.ExitArrow is { } arrow)
            return arrow;
        if (Circling(sight, gap) is { } round)
            return round;
        if (_goals.Count > 0 && gap >= InSight * 0.7f)
            return _goals.Select(PilotSight.Toward).MinBy(g => Vector2.Distance(g, me)) - me;
        if (sight.Pickups.Count > 0 && gap >= InSight)
            return sight.Pickups.MinBy(p => Vector2.Distance(p, me)) - me;
        if (gap < InSight && near is { } target)
            return Standing(sight, target, dt);
        _standFor = 0f;
        return Vector2.UnitY; // up the screen is down the road
    }

    /// <summary>Seconds stood before zombies in sight with none of them falling; seconds left of closing in.</summary>
    private float _standFor;

    private float _closeIn;
    private int _seenBefore;

    /// <summary>
    /// Stand while the gun works on the zombies in sight; when none falls for a while (a crate or a drum takes
    /// the shots, or the nearest stands idle behind cover), walk up to the nearest a little, as a player would.
    /// </summary>
    private Vector2 Standing(PilotSight sight, Vector2 nearest, float dt)
    {
        if (sight.Zombies.Count < _seenBefore)
            _standFor = 0f;
        _seenBefore = sight.Zombies.Count;
        if (_closeIn > 0f)
        {
            _closeIn -= dt;
            return nearest - sight.Me;
        }
        _standFor += dt;
        if (_standFor > StandLimit)
        {
            _standFor = 0f;
            _closeIn = 1.5f;
        }
        return Vector2.Zero;
    }

    /// <summary>Seconds of standing with nothing in sight falling before the hero closes in.</summary>
    private const float StandLimit = 6f;

    /// <summary>
    /// A zombie holding a shield in sight: walk round it, keeping a middle distance, so the gun finds its side.
    /// The way round is the one its shield is not turned toward.
    /// </summary>
    private Vector2? Circling(PilotSight sight, float nearest)
    {
        var me = sight.Me;
        if (sight.Shielded.Count == 0)
            return null;
        var (at, facing) = sight.Shielded.MinBy(s => Vector2.Distance(s.At, me));
        var gap = Vector2.Distance(at, me) / Screen.Height;
        if (gap > InSight * 1.8f || nearest < TooClose)
            return null;
        var from = me - at;
        if (from == Vector2.Zero)
            return null;
        from = Vector2.Normalize(from);
        var side = new Vector2(-from.Y, from.X) * _circle;
        // toward the side the shield is not facing: when its facing leans the way we go, go the other way
        if (facing != Vector2.Zero && Vector2.Dot(Vector2.Normalize(facing), side) > 0.5f)
            side = -side;
        var keep =
            gap < InSight * 0.9f ? 0.6f
            : gap > InSight * 1.3f ? -0.6f
            : 0f;
        return side + from * keep;
    }

    /// <summary>
    /// What was seen to be walked onto is kept until it is gone from where it was seen (picked up or
    /// stepped on).
    /// </summary>
    private void Remember(PilotSight sight)
    {
        Remember(_goals, sight.Goals);
        Remember(_plates, sight.Plates);
    }

    private static void Remember(List<Vector2> kept, IReadOnlyList<Vector2> seenNow)
    {
        kept.RemoveAll(g =>
            PilotSight.Where(g) is not null && !seenNow.Any(s => Vector2.Distance(s, g) < 1f)
        );
        foreach (var seen in seenNow)
            if (!kept.Any(g => Vector2.Distance(g, seen) < 1f))
                kept.Add(seen);
    }

    /// <summary>
    /// Pushing for a while without getting a step away from where the push began: step aside, to the other
    /// side each time, and further each time the same spot stops the walk again. Measured over a stretch, as
    /// a wall's push-back shakes the hero frame by frame.
    /// </summary>
    private void Unstick(PilotSight sight, Vector2 wish, float dt)
    {
        _sinceStuck += dt;
        if (_sinceStuck > 6f)
            _stuckTimes = 0;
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
            _circle = -_circle;
            _stillFor = 0f;
            _detour = 1.2f + 0.8f * Math.Min(_stuckTimes, 5);
            _stuckTimes++;
            _sinceStuck = 0f;
        }
    }

    /// <summary>Times the walk was stopped with no free stretch between; seconds since the last stop.</summary>
    private int _stuckTimes;
    private float _sinceStuck;

    /// <summary>Seconds spent going for the crate without the reserve coming back; past a limit it is left a while.</summary>
    private float _crateFor;

    /// <summary>
    /// Going for ammunition: while the reserve is empty, to the crate in view or where the HUD's crate marker
    /// points; a crate that gives nothing within a while (empty, or its refill is for later) is left alone
    /// for a stretch, as a player gives up on it.
    /// </summary>
    private Vector2? ForAmmo(PilotSight sight, float dt)
    {
        if (!sight.NoReserve)
        {
            _crateFor = 0f;
            return null;
        }
        _crateFor += dt;
        if (_crateFor > 40f)
            _crateFor = 0f;
        if (_crateFor > 10f)
            return null;
        if (sight.Crate is { } crate)
            return crate - sight.Me;
        return sight.CrateArrow;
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
        _buttons.Lift();
        if (_down is not { } at)
            return;
        Touch(TouchPhase.Ended, at);
        _down = null;
    }

    private static Vector2 Root(Vector2 share) => GRoot.Instance.Size * share;

    private static void Touch(TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(Finger, phase, GRoot.Instance.RootToScreen(root)));
}
