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
    private float _lastZ;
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
        if (
            Camera.Main is not { } camera
            || Holdout.Game.BattleFront.Current.CurPlayer is not { } hero
        )
        {
            Release();
            return;
        }
        var me = Flat(camera, hero.Transform.Position);
        var nearest = Zombies(camera).OrderBy(z => Vector2.Distance(z, me)).FirstOrDefault(me);
        var away = me - nearest;
        var gap = away.Length() / Screen.Height;
        Vector2 wish;
        if (nearest != me && gap < TooClose)
            wish = Vector2.Normalize(away) + new Vector2(_sidestep * 0.6f, 0f);
        else if (nearest != me && gap < InSight)
            wish = Vector2.Zero;
        else
            wish = new Vector2(0f, 1f); // up the screen is down the road
        Unstick(hero, wish, dt);
        if (_detour > 0f && wish != Vector2.Zero)
        {
            _detour -= dt;
            wish = new Vector2(_sidestep, 0.3f);
        }
        _held += dt;
        if (_held > Regrip)
        {
            Release();
            _held = 0f;
        }
        Hold(wish == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(wish));
    }

    /// <summary>Walking but not getting anywhere: step aside, to the other side each time.</summary>
    private void Unstick(Player hero, Vector2 wish, float dt)
    {
        var z = hero.Transform.Position.Z;
        _stillFor = wish != Vector2.Zero && MathF.Abs(z - _lastZ) < 0.02f ? _stillFor + dt : 0f;
        _lastZ = z;
        if (_stillFor > 1.5f)
        {
            _sidestep = -_sidestep;
            _stillFor = 0f;
            _detour = 1.2f;
        }
    }

    /// <summary>Zombies drawn on screen, as screen points with y up.</summary>
    private static IEnumerable<Vector2> Zombies(Camera camera) =>
        World
            .FindAll<Zombie>()
            .Where(z => !z.IsDeath)
            .Select(z => camera.WorldToScreenPoint(z.Transform.Position))
            .Where(p =>
                p.Z > 0f && p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height
            )
            .Select(p => new Vector2(p.X, p.Y));

    private static Vector2 Flat(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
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
