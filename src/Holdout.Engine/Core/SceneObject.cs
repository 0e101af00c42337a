using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, a layer, a transform and its components.
/// Adding a component runs its creation hook inside the call when the object is active.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> ComponentList = new(4);
    private bool _activeSelf = true;

    // Active itself and all the way up, in a scene: kept by every change that could alter it (switching this
    // object or one above it, a new parent, a root's scene), so that asking costs no walk to the root.
    private bool _activeInTree;
    private Scene? _scene;

    public SceneObject(string name = "Object")
        : this(name, World.CurrentTargetScene) { }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        Scene = scene;
        scene?.AddRoot(this);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index, 0 to 31; cameras and lights draw the layers in their masks.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that owns this tree; null for templates, which live outside every scene.</summary>
    public Scene? Scene
    {
        get => _scene;
        internal set
        {
            _scene = value;
            if (Transform.Parent is null)
                RefreshActiveInHierarchy();
        }
    }

    public bool IsTemplate => Transform.Root.Owner.Scene is null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all the way up, in a scene.</summary>
    public bool ActiveInHierarchy => _activeInTree;

    /// <summary>
    /// Works the flag out again from this object's own switch and its parent's flag (or, for a root, its
    /// scene) and hands a change on down. A subtree whose top keeps its flag keeps all of them: each one
    /// below depends only on the one above it.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null ? _scene is not null : parent.Owner._activeInTree);
        if (now == _activeInTree)
            return;
        _activeInTree = now;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Owner.RefreshActiveInHierarchy();
    }

    public IReadOnlyList<Component> Components => ComponentList;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object; behaviours below hear enable and disable, and first activation creates them.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        var now = ActiveInHierarchy;
        if (was != now)
            Lifecycle.OnHierarchyActiveChanged(this, now);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        if (type == typeof(Transform))
            throw new ArgumentException("every object has exactly one transform", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AddExisting(c);
        return c;
    }

    internal void AddExisting(Component c)
    {
        c.Attach(this);
        ComponentList.Add(c);
        Lifecycle.OnComponentAdded(c);
    }

    /// <summary>The first component of type T that is not doomed, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDoomed && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDoomed && !c.IsDestroyed)
                into.Add(t);
    }

    /// <summary>Depth first, this object included, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Owner.ActiveSelf)
                continue;
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list;
    }

    /// <summary>As the look-up that returns a new list, into <paramref name="results"/> (emptied first), so a caller can reuse one.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        results.Clear();
        // Like the single look-up: below an object that is hidden by its parents, nothing is active.
        if (includeInactive || ActiveInHierarchy || IsTemplate)
            CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveSelf)
            return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.Owner.CollectInChildren(into, includeInactive);
    }

    /// <summary>This object's component, else the nearest parent's.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Survives replacing scene loads, children included.</summary>
    public void KeepAcrossLoads() => World.MovePersistent(this);

    /// <summary>Copies a template (or any object) with its children; see <see cref="Templates"/>.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Vector3? position = null,
        Quaternion? rotation = null,
        Transform? parent = null
    ) => Templates.Instantiate(original, position, rotation, parent);

    public static T Instantiate<T>(
        T original,
        Vector3? position = null,
        Quaternion? rotation = null,
        Transform? parent = null
    )
        where T : Component
    {
        var copy = Templates.Instantiate(original.Owner, position, rotation, parent);
        var index = original.Owner.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    /// <summary>First live, active object with this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => World.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public static List<SceneObject> FindAllWithTag(string tag) => World.FindAllWithTag(tag);
}
