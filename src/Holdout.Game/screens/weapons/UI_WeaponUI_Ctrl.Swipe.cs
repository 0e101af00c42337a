using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

// Turning the hero by swiping: a drag turns it, the release flicks it a little the other way, and then it
// swings back to the angle it had when the screen opened.
public sealed partial class UI_WeaponUI_Ctrl
{
    /// <summary>Degrees of turn per UI unit of horizontal drag.</summary>
    public const float TurnPerUnit = 0.4f;

    private SwipeGesture? _swipe;
    private Tweener? _tween;

    private void BindSwipe()
    {
        _swipe = new SwipeGesture(pCom.m_touchArea);
        _swipe.OnMove.Add(() => OnSwipeMove(_swipe.Delta));
        _swipe.OnEnd.Add(() => OnSwipeEnd(_swipe.Velocity));
    }

    private static Transform? Hero => ArsenalScene.Instance?.uiHero?.Owner.Transform;

    /// <summary>
    /// The turn of one drag move, in degrees: the move's x rounded (halves to even) times −0.4, none for a
    /// mostly vertical move or one that rounds below 2.
    /// </summary>
    public static float DragTurn(Vector2 delta)
    {
        if (MathF.Abs(delta.X) <= MathF.Abs(delta.Y))
            return 0f;
        var c = MathF.Round(delta.X, MidpointRounding.ToEven);
        return MathF.Abs(c) < 2 ? 0f : -c * TurnPerUnit;
    }

    /// <summary>The flick at the release: round(sign(vx) × √|vx|) × −0.4 for a mostly horizontal release.</summary>
    public static float ReleaseFlick(Vector2 velocity)
    {
        if (MathF.Abs(velocity.X) <= MathF.Abs(velocity.Y))
            return 0f;
        var root = MathF.Sign(velocity.X) * MathF.Sqrt(MathF.Abs(velocity.X));
        return MathF.Round(root, MidpointRounding.ToEven) * -TurnPerUnit;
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
        var a = ReleaseFlick(velocity);
        _tween?.Kill();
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
