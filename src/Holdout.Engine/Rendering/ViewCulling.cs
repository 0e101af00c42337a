namespace Holdout.Engine;

/// <summary>What one camera draws this frame: the renderers in its layers and its view.</summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public List<MeshRenderer> Renderers { get; } = new();
}

/// <summary>
/// At the end of each frame, works out which cameras draw and which renderers each one sees, and feeds
/// that to the visibility notices. The window's renderer draws from these views; a headless run gets the
/// same notices without drawing.
/// </summary>
public sealed class ViewCulling : IWorldSystem
{
    private readonly List<MeshRenderer> _all = new(1024);
    private readonly List<CameraView> _views = new();
    private readonly List<Camera> _cameras = new();
    private int _viewCount;

    public VisibilityTracker Visibility { get; } = new();

    /// <summary>Runs after everything else at the end of the frame.</summary>
    public int Order => 1000;

    /// <summary>Views of this frame: cameras with a target first (by depth), then the main camera.</summary>
    public ReadOnlySpan<CameraView> Views =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_views)[.._viewCount];

    /// <summary>Every drawable renderer of the loaded scenes this frame.</summary>
    public IReadOnlyList<MeshRenderer> AllRenderers => _all;

    public void EndFrame()
    {
        CullViews();
        Visibility.EndFrame();
    }

    /// <summary>
    /// Culls the frame's views again from the world as it stands, raising no visibility notices: for a tool
    /// that changes what is shown between frames and draws without stepping the world.
    /// </summary>
    internal void CullQuietly()
    {
        CullViews();
        Visibility.ForgetSightings();
    }

    private void CullViews()
    {
        // One walk of the scenes finds both the renderers and the cameras.
        _all.Clear();
        _cameras.Clear();
        World.ForEachRoot(
            this,
            static (o, self) => RendererWalk.Collect(o, self._all, self._cameras)
        );
        _viewCount = 0;
        ChooseCameras();
        foreach (var camera in _cameras)
        {
            if (camera.Target is not null)
                camera.RenderRequested = false;
            Cull(camera, NextView(camera).Renderers);
        }
    }

    /// <summary>Culls for one camera outside the frame's own pass (a render asked for at once).</summary>
    public CameraView CullNow(Camera camera)
    {
        Gather();
        var view = NextView(camera);
        _viewCount--; // not one of this frame's views
        Cull(camera, view.Renderers);
        return view;
    }

    public void Reset()
    {
        _all.Clear();
        _viewCount = 0;
        foreach (var v in _views)
            v.Renderers.Clear();
        Visibility.Reset();
    }

    /// <summary>Of the cameras found, those that draw this frame, in their order.</summary>
    private void ChooseCameras()
    {
        // The window shows one camera, chosen as Camera.Main chooses: no target, highest depth, last found wins a tie.
        Camera? main = null;
        foreach (var c in _cameras)
            if (c.Target is null && c.IsActiveAndEnabled && (main is null || c.Depth >= main.Depth))
                main = c;
        _cameras.RemoveAll(static c => !Draws(c));
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        if (main is not null)
            _cameras.Add(main);
    }

    /// <summary>A camera with a target draws every frame while enabled, or once when asked even while disabled.</summary>
    private static bool Draws(Camera c) =>
        c.Target is { Released: false }
        && (c.RenderRequested || (c.RenderEveryFrame && c.IsActiveAndEnabled));

    private CameraView NextView(Camera camera)
    {
        if (_viewCount == _views.Count)
            _views.Add(new CameraView());
        var view = _views[_viewCount++];
        view.Camera = camera;
        view.Renderers.Clear();
        return view;
    }

    private void Gather()
    {
        _all.Clear();
        World.ForEachRoot(_all, RendererWalk.CollectRenderers);
    }

    private void Cull(Camera camera, List<MeshRenderer> into)
    {
        var frustum = Frustum.From(camera.View * camera.Projection);
        var mask = camera.CullingMask;
        foreach (var r in _all)
        {
            if ((mask & (1 << (r.Owner.Layer & 31))) == 0 || !frustum.Intersects(r.WorldBounds))
                continue;
            into.Add(r);
            Visibility.Seen(r);
        }
    }
}
