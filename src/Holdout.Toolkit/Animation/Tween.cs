/*
 * Creates tweeners, hands them to UiTicker to be advanced, and keeps its own list of them so that
 * Kill can find them by target.
 */
using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>Starts tweens; they begin on the next UI update.</summary>
public static class Tween
{
    private static readonly List<Tweener> Running = new();

    /// <summary>
    /// A number travels in X, with Y held at 0.
    /// </summary>
    public static Tweener To(float start, float end, float duration) =>
        Start(new Vector2(start, 0), new Vector2(end, 0), duration);

    public static Tweener To(Vector2 start, Vector2 end, float duration) =>
        Start(start, end, duration);

    /// <summary>Kills every tween of a target, optionally completing them.</summary>
    public static void Kill(object target, bool complete = false)
    {
        // Loops over a copy, because a completion callback may start a tween and change the list.
        foreach (var t in Running.ToArray())
            if (t.Target == target)
                t.Kill(complete);
        Running.RemoveAll(t => t.IsKilled || t.IsCompleted);
    }

    internal static void KillTweens(GObject target) => Kill(target);

    private static Tweener Start(Vector2 start, Vector2 end, float duration)
    {
        // Finished tweens do not leave the list by themselves, so each start clears them out.
        Running.RemoveAll(t => t.IsKilled || t.IsCompleted);
        var tweener = new Tweener(start, end, duration);
        Running.Add(tweener);
        UiTicker.Add(tweener);
        return tweener;
    }
}
