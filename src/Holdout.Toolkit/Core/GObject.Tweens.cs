using System.Numerics;

namespace Holdout.Toolkit;

public partial class GObject
{
    public GTweener TweenMove(Vector2 to, float duration) =>
        GTween.To(Position, to, duration).SetTarget(this).OnUpdate(t => Position = t.Value);

    public GTweener TweenMoveX(float to, float duration) =>
        GTween.To(X, to, duration).SetTarget(this).OnUpdate(t => X = t.X);

    public GTweener TweenMoveY(float to, float duration) =>
        GTween.To(Y, to, duration).SetTarget(this).OnUpdate(t => Y = t.X);

    public GTweener TweenScale(Vector2 to, float duration) =>
        GTween.To(Scale, to, duration).SetTarget(this).OnUpdate(t => Scale = t.Value);

    public GTweener TweenFade(float to, float duration) =>
        GTween.To(Alpha, to, duration).SetTarget(this).OnUpdate(t => Alpha = t.X);

    public GTweener TweenRotate(float to, float duration) =>
        GTween.To(Rotation, to, duration).SetTarget(this).OnUpdate(t => Rotation = t.X);
}
