using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Idle and lent copies of one template. Taking a copy activates it; returning one deactivates it and puts it
/// back under the pool's root. Copies destroyed elsewhere (with a carrier they were parented to) are forgotten.
/// </summary>
public sealed class PoolBin
{
    private readonly Stack<SceneObject> _idle = new();
    private readonly HashSet<SceneObject> _lent = new(ReferenceEqualityComparer.Instance);

    internal PoolBin(string name, SceneObject template, Transform root, int keep, bool cull)
    {
        Name = name;
        Template = template;
        Root = root;
        Keep = keep;
        Cull = cull;
    }

    public string Name { get; }

    public SceneObject Template { get; }

    /// <summary>Parent of the idle copies.</summary>
    public Transform Root { get; }

    /// <summary>With <see cref="Cull"/>, idle copies beyond this count are destroyed when returned.</summary>
    public int Keep { get; set; }

    public bool Cull { get; set; }

    public int IdleCount => _idle.Count;

    public int LentCount => _lent.Count;

    /// <summary>Makes copies ahead of need, inactive.</summary>
    public void Preallocate(int count)
    {
        for (var i = _idle.Count + _lent.Count; i < count; i++)
            _idle.Push(MakeIdle());
    }

    private SceneObject MakeIdle()
    {
        // Growing is when copies destroyed with a carrier are missed: forget them, so they are not kept alive.
        _lent.RemoveWhere(static c => !c.Alive());
        var copy = SceneObject.Instantiate(Template, parent: Root);
        copy.Name = Name;
        copy.SetActive(false);
        return copy;
    }

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy;
        do copy = _idle.Count > 0 ? _idle.Pop() : MakeIdle();
        while (!copy.Alive());
        _lent.Add(copy);
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        // A copy comes out as its template made it: a scale the previous user gave it does not carry over.
        copy.Transform.LocalScale = Template.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    public bool Owns(SceneObject copy) => _lent.Contains(copy);

    /// <summary>Puts a lent copy back: inactive, under the root. Unknown or destroyed copies are ignored.</summary>
    public void Despawn(SceneObject copy)
    {
        if (!_lent.Remove(copy) || !copy.Alive())
            return;
        copy.SetActive(false);
        copy.Transform.SetParent(Root, keepWorld: false);
        if (Cull && _idle.Count >= Keep)
        {
            EngineObject.Destroy(copy);
            return;
        }
        _idle.Push(copy);
    }

    /// <summary>Destroys every copy, idle and lent.</summary>
    internal void DestroyAll()
    {
        foreach (var c in _idle)
            EngineObject.Destroy(c);
        foreach (var c in _lent)
            EngineObject.Destroy(c);
        _idle.Clear();
        _lent.Clear();
    }
}
