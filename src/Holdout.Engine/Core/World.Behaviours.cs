using System.Collections.Concurrent;
using System.Reflection;

namespace Holdout.Engine;

public static partial class World
{
    // One list per hook, holding only behaviours whose class overrides it; removed entries are nulled and compacted at frame end.
    private static readonly List<Behaviour?> Updaters = new();
    private static readonly List<Behaviour?> FixedUpdaters = new();
    private static readonly List<Behaviour?> LateUpdaters = new();
    private static readonly List<Behaviour?> All = new();
    private static readonly List<Behaviour?> Seers = new();
    private static readonly List<Behaviour?> CameraList = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();
    private static bool _needsCompact;

    [Flags]
    private enum Hooks
    {
        None = 0,
        Update = 1,
        Fixed = 2,
        Late = 4,
        Triggers = 8,
        Contacts = 16,
        Visibility = 32,
    }

    private static Hooks HooksOf(Type t) =>
        HookCache.GetOrAdd(
            t,
            static type =>
            {
                var h = Hooks.None;
                if (Overrides(type, nameof(Behaviour.OnUpdate)))
                    h |= Hooks.Update;
                if (Overrides(type, nameof(Behaviour.OnFixedUpdate)))
                    h |= Hooks.Fixed;
                if (Overrides(type, nameof(Behaviour.OnLateUpdate)))
                    h |= Hooks.Late;
                if (
                    Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider))
                    || Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider))
                    || Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider))
                )
                    h |= Hooks.Triggers;
                if (
                    Overrides(type, nameof(Behaviour.OnContactBegin), typeof(Contact))
                    || Overrides(type, nameof(Behaviour.OnContactEnd), typeof(Contact))
                )
                    h |= Hooks.Contacts;
                if (
                    Overrides(type, nameof(Behaviour.OnBecameVisible))
                    || Overrides(type, nameof(Behaviour.OnBecameInvisible))
                )
                    h |= Hooks.Visibility;
                return h;
            }
        );

    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            parameters
        )?.DeclaringType != typeof(Behaviour);

    /// <summary>Whether the class overrides any of the trigger hooks.</summary>
    internal static bool HearsTriggers(Type t) => HooksOf(t).HasFlag(Hooks.Triggers);

    /// <summary>Whether the class overrides either of the solid contact hooks.</summary>
    internal static bool HearsContacts(Type t) => HooksOf(t).HasFlag(Hooks.Contacts);

    internal static void Register(Behaviour b)
    {
        var hooks = HooksOf(b.GetType());
        All.Add(b);
        if (hooks.HasFlag(Hooks.Update))
            Updaters.Add(b);
        if (hooks.HasFlag(Hooks.Fixed))
            FixedUpdaters.Add(b);
        if (hooks.HasFlag(Hooks.Late))
            LateUpdaters.Add(b);
        if (hooks.HasFlag(Hooks.Visibility))
            Seers.Add(b);
        if (b is Camera)
            CameraList.Add(b);
        PendingStart.Add(b);
    }

    private static void RunPendingStarts()
    {
        if (PendingStart.Count == 0)
            return;
        // Starts added by other starts run in the same pass, in creation order.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            if (b.IsDestroyed)
            {
                PendingStart.RemoveAt(i--);
                continue;
            }
            if (!b.IsActiveAndEnabled)
                continue;
            PendingStart.RemoveAt(i--);
            b.Started = true;
            Lifecycle.Guard(b, static x => x.OnStart(), "OnStart");
        }
    }

    private static bool Ready(Behaviour? b) => b is { Started: true } && b.IsActiveAndEnabled;

    private static void RunUpdates() => RunHook(Updaters, static x => x.OnUpdate(), "OnUpdate");

    private static void RunFixedUpdates() =>
        RunHook(FixedUpdaters, static x => x.OnFixedUpdate(), "OnFixedUpdate");

    private static void RunLateUpdates() =>
        RunHook(LateUpdaters, static x => x.OnLateUpdate(), "OnLateUpdate");

    // Behaviours added during the pass wait for the next one.
    private static void RunHook(List<Behaviour?> list, Action<Behaviour> hook, string name)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var b = list[i];
            if (Ready(b))
                Lifecycle.Guard(b!, hook, name);
        }
    }

    internal static void Unregister(Behaviour b)
    {
        Null(All, b);
        Null(Updaters, b);
        Null(FixedUpdaters, b);
        Null(LateUpdaters, b);
        Null(Seers, b);
        Null(CameraList, b);
        PendingStart.Remove(b);
        _needsCompact = true;
    }

    private static void Null(List<Behaviour?> list, Behaviour b)
    {
        var i = list.IndexOf(b);
        if (i >= 0)
            list[i] = null;
    }

    private static void CompactBehaviours()
    {
        if (!_needsCompact)
            return;
        _needsCompact = false;
        All.RemoveAll(static b => b is null);
        Updaters.RemoveAll(static b => b is null);
        FixedUpdaters.RemoveAll(static b => b is null);
        LateUpdaters.RemoveAll(static b => b is null);
        Seers.RemoveAll(static b => b is null);
        CameraList.RemoveAll(static b => b is null);
    }

    /// <summary>Created behaviours whose class overrides a visibility notice, in creation order; gone ones are null.</summary>
    internal static List<Behaviour?> VisibilitySeers => Seers;

    /// <summary>Created cameras in creation order; gone ones are null.</summary>
    internal static List<Behaviour?> Cameras => CameraList;

    /// <summary>Whether an object lies in a scene that the frame's walks visit: a loaded one or the persistent one.</summary>
    internal static bool InWalkedScene(SceneObject o)
    {
        var scene = o.Scene;
        return scene == _persistent
            || (scene is { IsLoaded: true } && LoadedScenes.Contains(scene));
    }

    private static void Broadcast<TArg>(Action<Behaviour, TArg> hook, TArg arg, string name)
    {
        var n = All.Count;
        for (var i = 0; i < n; i++)
        {
            var b = All[i];
            if (b is { IsDestroyed: false, Created: true })
                Lifecycle.Guard(b, hook, arg, name);
        }
    }

    /// <summary>Every live behaviour of type T in the loaded scenes, in creation order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var b in All)
            if (
                b is T t
                && b is { IsDestroyed: false, IsDoomed: false }
                && (includeInactive || b.Owner.ActiveInHierarchy)
            )
                list.Add(t);
        if (typeof(T).IsAssignableTo(typeof(Behaviour)))
            return list;
        // Plain components (renderers, colliders) are not registered: walk the trees.
        list.Clear();
        foreach (var scene in AllScenes())
        foreach (var root in scene.Roots.ToArray())
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>The first live component of type T in the loaded scenes, or null.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(Behaviour)))
        {
            foreach (var b in All)
                if (
                    b is T t
                    && b is { IsDestroyed: false, IsDoomed: false }
                    && (includeInactive || b.Owner.ActiveInHierarchy)
                )
                    return t;
            return null;
        }
        foreach (var scene in AllScenes())
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Calls <paramref name="visit"/> on every root of the loaded scenes, then of the persistent one, as
    /// <see cref="AllScenes"/> orders them, without allocating: for the walks that run every frame.
    /// </summary>
    internal static void ForEachRoot<TState>(TState state, Action<SceneObject, TState> visit)
    {
        for (var i = 0; i < LoadedScenes.Count; i++)
            if (LoadedScenes[i] is { IsLoaded: true } s)
                VisitRoots(s, state, visit);
        VisitRoots(_persistent, state, visit);
    }

    private static void VisitRoots<TState>(
        Scene scene,
        TState state,
        Action<SceneObject, TState> visit
    )
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            visit(roots[i], state);
    }

    /// <summary>
    /// Among the live behaviours of type T on active objects, in creation order, the last that
    /// <paramref name="better"/> preferred to the one kept so far; found without allocating.
    /// </summary>
    internal static T? BestBehaviour<T>(Func<T, T?, bool> better)
        where T : Behaviour
    {
        T? best = null;
        // Cameras are asked for many times a frame (the HUD places its widgets through the main one): their
        // own list holds them in the same order.
        var list = typeof(T) == typeof(Camera) ? CameraList : All;
        for (var i = 0; i < list.Count; i++)
            if (
                list[i] is T t
                && t is { IsDestroyed: false, IsDoomed: false }
                && t.Owner.ActiveInHierarchy
                && better(t, best)
            )
                best = t;
        return best;
    }

    internal static IEnumerable<Scene> AllScenes()
    {
        foreach (var s in LoadedScenes)
            if (s.IsLoaded)
                yield return s;
        yield return _persistent;
    }

    internal static SceneObject? FindByName(string name) => FindFirst(o => o.Name == name);

    internal static SceneObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag);

    /// <summary>The first live, active object that matches, scene by scene, each tree depth first.</summary>
    private static SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var scene in AllScenes())
        foreach (var root in scene.Roots)
        {
            var found = FindInTree(root, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var scene in AllScenes())
        foreach (var root in scene.Roots)
            CollectTree(root, o => o.Tag == tag, list);
        return list;
    }

    private static SceneObject? FindInTree(SceneObject o, Func<SceneObject, bool> match)
    {
        if (!o.ActiveSelf || o.IsDoomed || o.IsDestroyed)
            return null;
        if (match(o))
            return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindInTree(c.Owner, match);
            if (f is not null)
                return f;
        }
        return null;
    }

    private static void CollectTree(
        SceneObject o,
        Func<SceneObject, bool> match,
        List<SceneObject> into
    )
    {
        if (!o.ActiveSelf || o.IsDoomed || o.IsDestroyed)
            return;
        if (match(o))
            into.Add(o);
        foreach (var c in o.Transform.Children)
            CollectTree(c.Owner, match, into);
    }

    internal static void MovePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.Owner;
        if (root.Scene == _persistent || root.Scene is null)
            return;
        root.Scene.RemoveRoot(root);
        SetSceneRecursive(root, _persistent);
        _persistent.AddRoot(root);
    }

    internal static void SetSceneRecursive(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Transform.Children)
            SetSceneRecursive(c.Owner, scene);
    }
}
