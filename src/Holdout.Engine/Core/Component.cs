namespace Holdout.Engine;

/// <summary>A part attached to one <see cref="SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} has no owner");

    public Transform Transform => Owner.Transform;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Name = owner.Name;
    }

    public string Tag
    {
        get => Owner.Tag;
        set => Owner.Tag = value;
    }

    public bool CompareTag(string tag) => Owner.Tag == tag;

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Owner.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Copies this component's fields onto a fresh instance; references are remapped by the template copier.</summary>
    internal virtual Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Called on the copy after cloning, before it is attached, to drop per-instance state.</summary>
    internal virtual void ResetAfterClone()
    {
        IsDestroyed = false;
        IsDoomed = false;
        _owner = null;
    }

    /// <summary>Called by the world once, when the component is destroyed. Behaviours run their hook here.</summary>
    internal virtual void DestroyInternal() { }
}
