/*
 * Destroys objects and components in two stages: a target is first marked doomed together with
 * what hangs below it, then torn down by Perform. Ordinary requests wait in DestroyQueue until the
 * end of the frame, where World.Step runs RunDueDestroys before FlushDestroyQueue, so a delayed
 * request that has come due goes in that same flush. Immediate and scene destruction skip the
 * queue. The queue also records which targets were asked for directly, which Reprieve relies on
 * after a reparenting.
 */
namespace Holdout.Engine;

public static partial class World
{
    private static readonly List<EngineObject> DestroyQueue = new();
    private static readonly List<(EngineObject Target, double Due)> TimedDestroys = new();

    internal static void RequestDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
            return;
        // A transform stands for its whole object, so the owner is destroyed in its place.
        if (target is Transform t)
            target = t.Owner;
        if (delay > 0f)
        {
            // A delayed target is not doomed while it waits: asked for at time 10 with delay 0.5,
            // it stays untouched until a frame reaches 10.5.
            TimedDestroys.Add((target, GameTime.Time + delay));
            return;
        }
        if (target.IsDoomed)
            return;
        MarkDoomed(target);
        DestroyQueue.Add(target);
    }

    internal static void DestroyImmediately(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform t)
            target = t.Owner;
        MarkDoomed(target);
        Perform(target);
    }

    private static void MarkDoomed(EngineObject target)
    {
        target.IsDoomed = true;
        if (target is not SceneObject o)
            return;
        foreach (var c in o.ComponentList)
            c.IsDoomed = true;
        foreach (var child in o.Transform.Children)
            MarkDoomed(child.Owner);
    }

    /// <summary>
    /// Called after a reparenting: the fate of an object follows the tree it is in at the end of the frame.
    /// Moved under a doomed parent it is doomed too; moved out from under one, it lives on unless its own
    /// destruction was asked for.
    /// </summary>
    internal static void FollowParentFate(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        if (obj.Transform.Parent?.Owner.IsDoomed == true)
            MarkDoomed(obj);
        else if (obj.IsDoomed)
            Reprieve(obj);
    }

    private static void Reprieve(SceneObject o)
    {
        // An object queued in its own right stays doomed wherever it moves, and so does everything
        // below it, because the walk stops here.
        if (DestroyQueue.Contains(o))
            return;
        o.IsDoomed = false;
        foreach (var c in o.ComponentList)
        {
            // A component that was destroyed or queued by itself keeps its mark although its owner
            // lives on.
            c.IsDoomed = c.IsDestroyed || DestroyQueue.Contains(c);
            if (c is Behaviour b)
                Lifecycle.RefreshEnabled(b);
        }
        foreach (var child in o.Transform.Children)
            Reprieve(child.Owner);
    }

    private static void RunDueDestroys()
    {
        for (var i = 0; i < TimedDestroys.Count; i++)
        {
            var (target, due) = TimedDestroys[i];
            if (target.IsDestroyed)
            {
                // Stepping back after the removal keeps the entry that slides into this slot from
                // being skipped.
                TimedDestroys.RemoveAt(i--);
                continue;
            }
            if (due > GameTime.Time)
                continue;
            TimedDestroys.RemoveAt(i--);
            RequestDestroy(target, 0f);
        }
    }

    private static void FlushDestroyQueue()
    {
        // Destruction hooks may destroy more; those go in the same pass.
        for (var i = 0; i < DestroyQueue.Count; i++)
            Perform(DestroyQueue[i]);
        DestroyQueue.Clear();
    }

    private static void Perform(EngineObject target)
    {
        // A queued object may already have gone down with its parent earlier in the pass; its own
        // entry then does nothing.
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case SceneObject o:
                // Only the top of the tree is detached; descendants are destroyed in place beneath
                // it.
                o.Transform.DetachForDestroy();
                DestroyTree(o);
                break;
            case Component c:
                DestroyComponent(c);
                c.Owner.ComponentList.Remove(c);
                if (c is Behaviour)
                    PhysicsCore.PhysicsRegistry.Hearing++;
                break;
        }
    }

    private static void DestroyTree(SceneObject o)
    {
        o.IsDoomed = true;
        // Children go before the object's own components, and both loops walk copies because
        // destruction hooks may change the lists.
        foreach (var child in o.Transform.Children.ToArray())
            DestroyTree(child.Owner);
        foreach (var c in o.ComponentList.ToArray())
            DestroyComponent(c);
        o.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.IsDoomed = true;
        if (c is Behaviour b)
        {
            if (b.EnabledHookState)
            {
                // Cleared before the hook runs, so a nested destruction of the same behaviour does
                // not call OnDisabled again.
                b.EnabledHookState = false;
                Lifecycle.Guard(b, static x => x.OnDisabled(), "OnDisabled");
            }
            if (b.Created)
                Lifecycle.Guard(b, static x => x.OnDestroyed(), "OnDestroyed");
            Routines.StopAll(b);
            DelayedCalls.CancelAll(b);
            if (b.Created)
                Unregister(b);
        }
        try
        {
            c.DestroyInternal();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"destroying {c.GetType().Name}");
        }
        // Set last, and reached even when DestroyInternal throws, so one failing component does
        // not stop the rest of its tree.
        c.IsDestroyed = true;
    }

    /// <summary>Destroys every object of a scene now, running destruction hooks, also for objects deactivated since.</summary>
    internal static void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            MarkDoomed(root);
            Perform(root);
        }
    }

    private static void ClearFrameState()
    {
        // World.Reset calls this after destroying the scenes, so requests queued by their hooks
        // are dropped too.
        DestroyQueue.Clear();
        TimedDestroys.Clear();
        All.Clear();
        Updaters.Clear();
        FixedUpdaters.Clear();
        LateUpdaters.Clear();
        PendingStart.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        _needsCompact = false;
    }
}
