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

    /// <summary>
    /// Whether any camera saw this renderer at the end of the last frame. Where no window draws, a renderer
    /// is tested at a frame's end only while its answer is wanted: one asked for the first time is tested at
    /// once against the last frame's cameras, and at every frame's end from then on.
    /// </summary>
    public bool IsVisible =>
        World.GetSystem<ViewCulling>() is { } culling ? culling.IsVisible(this) : Visible;

    /// <summary>What the visibility notices last told of this renderer.</summary>
    internal bool Visible;

    /// <summary>The number of the frame end that last tested this renderer.</summary>
    internal int TestedAt = -1;

    private Bounds _worldBounds;
    private long _boundsTransformVersion = -1;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;

    /// <summary>
    /// World-space box of the mesh; worked out again only when the transform (or one above it) or the mesh
    /// changed, so that the still part of a level costs each camera's cull a comparison.
    /// </summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            var version = Transform.Version;
            var meshVersion = mesh?.Version ?? 0;
            if (
                version != _boundsTransformVersion
                || mesh != _boundsMesh
                || meshVersion != _boundsMeshVersion
            )
            {
                _worldBounds = (mesh?.LocalBounds ?? default).Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = version;
                _boundsMesh = mesh;
                _boundsMeshVersion = meshVersion;
            }
            return _worldBounds;
        }
    }
}
