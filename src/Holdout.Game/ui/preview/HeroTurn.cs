using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// Turning a screen's 3D hero by swiping its touch area: a drag turns it, the release flicks it a little the
/// other way, and then it swings back to its rest angle.
/// </summary>
public sealed class HeroTurn
{
    /// <summary>Degrees of turn per UI unit of horizontal drag.</summary>
    public const float TurnPerUnit = 0.4f;

    private readonly Func<Transform?> _hero;
    private readonly Func<float> _rest;
    private Tweener? _tween;

    /// <summary>Turns whatever <paramref name="hero"/> names now, back to the angle <paramref name="rest"/> gives.</summary>
    public HeroTurn(GObject touchArea, Func<Transform?> hero, Func<float> rest)
    {
        _hero = hero;
        _rest = rest;
        var swipe = new SwipeGesture(touchArea);
        swipe.OnMove.Add(() => OnMove(swipe.Delta));
        swipe.OnEnd.Add(() => OnEnd(swipe.Velocity));
    }

    /// <summary>The turn of one move in degrees: −0.4 × the move's x rounded (halves to even); none below 2 or for a mostly vertical move.</summary>
    public static float DragTurn(Vector2 delta)
    {
        if (MathF.Abs(delta.X) <= MathF.Abs(delta.Y))
            return 0f;
        var r = MathF.Round(delta.X, MidpointRounding.ToEven);
        return MathF.Abs(r) < 2 ? 0f : -TurnPerUnit * r;
    }

    /// <summary>The flick at the release: −0.4 × round(sign(vx) × √|vx|) for a mostly horizontal release.</summary>
    public static float ReleaseFlick(Vector2 velocity)
    {
        if (MathF.Abs(velocity.X) <= MathF.Abs(velocity.Y))
            return 0f;
        var root = MathF.Sign(velocity.X) * MathF.Sqrt(MathF.Abs(velocity.X));
        return -TurnPerUnit * MathF.Round(root, MidpointRounding.ToEven);
    }

    /// <summary>Where the swing back aims from <paramref name="current"/> (0 to 360): the rest, or the rest a turn lower.</summary>
    public static float RestTarget(float current, float rest) =>
        current < rest - 180f ? rest - 360f : rest;

    /// <summary>Stops a flick or swing under way.</summary>
    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }

    private void OnMove(Vector2 delta)
    {
        if (DragTurn(delta) is var turn and not 0f)
            _hero()?.RotateAroundY(turn);
    }

    private void OnEnd(Vector2 velocity)
    {
        var a = ReleaseFlick(velocity);
        // The new flick replaces a swing still under way: left running, the swing's absolute angles would
        // undo the flick frame by frame.
        Stop();
        _tween = Tween
            .To(new Vector2(a, 0f), Vector2.Zero, 0.2f)
            .OnUpdate(t => _hero()?.RotateAroundY(t.DeltaValue.X))
            .OnComplete(_ => SwingBack());
    }

    private void SwingBack()
    {
        if (_hero() is not { } hero)
            return;
        var cur = ((hero.LocalEulerAngles.Y % 360f) + 360f) % 360f;
        _tween = Tween
            .To(cur, RestTarget(cur, _rest()), 0.5f)
            .OnUpdate(t =>
            {
                if (_hero() is { } h)
                    h.LocalEulerAngles = new Vector3(0f, t.X, 0f);
            });
    }
}
