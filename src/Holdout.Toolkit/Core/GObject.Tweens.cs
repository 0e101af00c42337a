/*
 * Tweens Y from its value at the call, with this object as target so that Dispose can kill it.
 */
using System.Numerics;

namespace Holdout.Toolkit;

public partial class GObject
{
    public Tweener TweenMoveY(float to, float duration) =>
        Tween.To(Y, to, duration).SetTarget(this).OnUpdate(t => Y = t.X);
}
