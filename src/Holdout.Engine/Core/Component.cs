namespace Holdout.Engine;

/// <summary>A part attached to one <see cref="SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    public SceneObject Owner =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} has no owner");

    public Transform Transform => Owner.Transform;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Name = owner.Name;
        if (this is Behaviour)
            PhysicsCore.PhysicsRegistry.Hearing++;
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

    /// <summary>
    /// Called on a fresh copy after its authored fields were taken from <paramref name="original"/>; references
    /// into the copied tree can be looked up in <paramref name="map"/>, which serves the next copy once this
    /// one is made: keep no hold of it. Override to copy engine state.
    /// </summary>
    protected internal virtual void AfterCopy(
        Component original,
        IReadOnlyDictionary<EngineObject, EngineObject> map
    ) { }

    /// <summary>Called by the world once, when the component is destroyed. Behaviours run their hook here.</summary>
    internal virtual void DestroyInternal() { }
}
