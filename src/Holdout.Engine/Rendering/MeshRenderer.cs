namespace Holdout.Engine;

/// <summary>Draws a mesh with the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    [Authored]
    private Material? _shared;
    private Material? _own;

    [Authored]
    private bool _enabled = true;

    public Mesh? Mesh;

    public bool CastShadows = true;

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The material shared with every renderer made from the same template.</summary>
    public Material? SharedMaterial
    {
        get => _own ?? _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own copy, made on first use; changing it changes no other renderer.</summary>
    public Material Material
    {
        get => _own ??= (_shared?.Clone() ?? new Material());
        set => _own = value;
    }

    /// <summary>Set by the renderer: whether any camera saw this renderer in its last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>World-space box of the mesh.</summary>
    public Bounds WorldBounds => (Mesh?.LocalBounds ?? default).Transformed(Transform.LocalToWorld);
}
