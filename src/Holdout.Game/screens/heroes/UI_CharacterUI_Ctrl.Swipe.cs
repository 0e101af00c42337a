using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

// Turning the hero by swiping: a drag turns it, the release flicks it a little the other way, and then it
// swings back to the angle it had when the screen opened.
public sealed partial class UI_CharacterUI_Ctrl
{
    /// <summary>Degrees of turn per UI unit of horizontal drag.</summary>
    public const float TurnPerUnit = 0.4f;

    private SwipeGesture? _swipe;
    private Tweener? _tween;

    private static Transform? Hero => CharacterSelectScene.Instance?.uiHero?.Owner.Transform;

    private void BindSwipe()
    {
        _swipe = new SwipeGesture(pCom.m_touchArea);
        _swipe.OnMove.Add(() => OnSwipeMove(_swipe.Delta));
        _swipe.OnEnd.Add(() => OnSwipeEnd(_swipe.Velocity));
    }

    /// <summary>The turn of one move in degrees: −0.4 × the move's x rounded (halves to even); none below 2 or for a mostly vertical move.</summary>
    public static float DragTurn(Vector2 delta)
    {
        if (MathF.Abs(delta.X) <= MathF.Abs(delta.Y))
            return 0f;
        var r = MathF.Round(delta.X, MidpointRounding.ToEven);
        return MathF.Abs(r) < 2 ? 0f : -TurnPerUnit * r;
    }

    /// <summary>The start of the release tween: −0.4 × round(sign(vx) × √|vx|) for a mostly horizontal release.</summary>
    public static float ReleaseStart(Vector2 velocity)
    {
        if (MathF.Abs(velocity.X) <= MathF.Abs(velocity.Y))
            return 0f;
        var root = MathF.Sign(velocity.X) * MathF.Sqrt(MathF.Abs(velocity.X));
        return -TurnPerUnit * MathF.Round(root, MidpointRounding.ToEven);
    }

    /// <summary>Where the swing back aims from <paramref name="current"/> (0 to 360): the rest, or the rest a turn lower.</summary>
    public static float RestTarget(float current, float rest) =>
        current < rest - 180f ? rest - 360f : rest;

    private void OnSwipeMove(Vector2 delta)
    {
        if (DragTurn(delta) is var turn and not 0f)
            Hero?.RotateAroundY(turn);
    }

    private void OnSwipeEnd(Vector2 velocity)
    {
        var a = ReleaseStart(velocity);
        _tween = Tween
            .To(new Vector2(a, 0f), Vector2.Zero, 0.2f)
            .OnUpdate(t => Hero?.RotateAroundY(t.DeltaValue.X))
            .OnComplete(_ => SwingBack());
    }

    private void SwingBack()
    {
        if (Hero is not { } hero)
            return;
        var cur = ((hero.LocalEulerAngles.Y % 360f) + 360f) % 360f;
        var target = RestTarget(cur, rotateAngle);
        _tween = Tween
            .To(cur, target, 0.5f)
            .OnUpdate(t =>
            {
                if (Hero is { } h)
                    h.LocalEulerAngles = new Vector3(0f, t.X, 0f);
            });
    }
}
