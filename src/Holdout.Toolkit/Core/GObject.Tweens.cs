using System.Numerics;

namespace Holdout.Toolkit;

public partial class GObject
{
    public Tweener TweenMove(Vector2 to, float duration) =>
        Tween.To(Position, to, duration).SetTarget(this).OnUpdate(t => Position = t.Value);

    public Tweener TweenMoveX(float to, float duration) =>
        Tween.To(X, to, duration).SetTarget(this).OnUpdate(t => X = t.X);

    public Tweener TweenMoveY(float to, float duration) =>
        Tween.To(Y, to, duration).SetTarget(this).OnUpdate(t => Y = t.X);

    public Tweener TweenScale(Vector2 to, float duration) =>
        Tween.To(Scale, to, duration).SetTarget(this).OnUpdate(t => Scale = t.Value);

    public Tweener TweenFade(float to, float duration) =>
        Tween.To(Alpha, to, duration).SetTarget(this).OnUpdate(t => Alpha = t.X);

    public Tweener TweenRotate(float to, float duration) =>
        Tween.To(Rotation, to, duration).SetTarget(this).OnUpdate(t => Rotation = t.X);
}
