namespace Holdout.Engine;

/// <summary>Runs the creation, enable, disable and destruction hooks at the moments the world defines.</summary>
internal static class Lifecycle
{
    internal static void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b || World.SuspendDepth > 0)
            return;
        if (b.Owner.ActiveInHierarchy)
            Create(b);
    }

    /// <summary>Creates every behaviour below <paramref name="root"/> that is in an active hierarchy, in hierarchy order.</summary>
    internal static void ActivateTree(SceneObject root)
    {
        if (World.SuspendDepth > 0 || !root.ActiveInHierarchy)
            return;
        Walk(root, activating: true);
    }

    internal static void OnHierarchyActiveChanged(SceneObject obj, bool active)
    {
        if (World.SuspendDepth > 0 || obj.IsTemplate)
            return;
        Walk(obj, active);
    }

    private static void Walk(SceneObject obj, bool activating)
    {
        // Index loops: hooks may add components or children while we walk.
        for (var i = 0; i < obj.ComponentList.Count; i++)
        {
            if (obj.ComponentList[i] is not Behaviour b || b.IsDestroyed)
                continue;
            if (activating && !b.Created)
                Create(b);
            else
                RefreshEnabled(b);
            if (!obj.ActiveInHierarchy && activating)
                return; // a creation hook deactivated its own object
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveSelf)
                Walk(child, activating);
        }
    }

    internal static void Create(Behaviour b)
    {
        if (b.Created || b.IsDestroyed)
            return;
        b.Created = true;
        World.Register(b);
        Guard(b, static x => x.OnCreate(), "OnCreate");
        if (!b.IsDestroyed)
            RefreshEnabled(b);
    }

    internal static void RefreshEnabled(Behaviour b)
    {
        if (!b.Created || b.IsDestroyed)
            return;
        var active = b.Owner.ActiveInHierarchy;
        var want = b.Enabled && active && !b.IsDoomed;
        if (!active)
            Routines.StopAll(b);
        if (want == b.EnabledHookState)
            return;
        b.EnabledHookState = want;
        if (want)
            Guard(b, static x => x.OnEnabled(), "OnEnabled");
        else
            Guard(b, static x => x.OnDisabled(), "OnDisabled");
    }

    /// <summary>Runs one hook; an exception is logged with its stack and the frame goes on.</summary>
    internal static void Guard(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{name} on '{b.Owner.Name}'");
        }
    }

    internal static void Guard<TArg>(
        Behaviour b,
        Action<Behaviour, TArg> hook,
        TArg arg,
        string name
    )
    {
        try
        {
            hook(b, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{name} on '{b.Owner.Name}'");
        }
    }
}
