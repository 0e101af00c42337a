namespace Holdout.Engine;

/// <summary>What one camera draws this frame: the renderers in its layers and its view.</summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public List<MeshRenderer> Renderers { get; } = new();
}

/// <summary>
/// At the end of each frame, works out which cameras draw and which renderers each one sees, and feeds
/// that to the visibility notices. The window's renderer draws from these views. Where nothing draws them
/// (<see cref="FeedsDrawing"/> off, a headless run), the end of the frame tests only the renderers whose
/// answer someone wants: those on an object with a behaviour that hears the notices, and those whose
/// <see cref="MeshRenderer.IsVisible"/> was asked for. The notices are the same; the views are worked out
/// when first read.
/// </summary>
public sealed class ViewCulling : IWorldSystem
{
    private readonly List<MeshRenderer> _all = new(1024);
    private readonly List<CameraView> _views = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<(Frustum Frustum, int Mask)> _sights = new();
    private readonly HashSet<SceneObject> _watchedObjects = new();
    private readonly List<MeshRenderer> _asked = new();
    private int _viewCount;
    private bool _viewsStale;

    /// <summary>Counts the ends of frames: a renderer tested at the last one carries its number.</summary>
    private int _cullNumber;

    public VisibilityTracker Visibility { get; } = new();

    /// <summary>
    /// Whether something draws this frame's views every frame (the window's renderer): then every renderer is
    /// culled at the end of each frame. Off, only the renderers whose answer is wanted are.
    /// </summary>
    public bool FeedsDrawing { get; set; } = true;

    /// <summary>Runs after everything else at the end of the frame.</summary>
    public int Order => 1000;

    /// <summary>Views of this frame: cameras with a target first (by depth), then the main camera.</summary>
    public ReadOnlySpan<CameraView> Views
    {
        get
        {
            FreshViews();
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_views)[.._viewCount];
        }
    }

    /// <summary>Every drawable renderer of the loaded scenes this frame.</summary>
    public IReadOnlyList<MeshRenderer> AllRenderers
    {
        get
        {
            FreshViews();
            return _all;
        }
    }

    public void EndFrame()
    {
        _cullNumber++;
        if (FeedsDrawing || !CullWanted())
        {
            CullViews();
            _viewsStale = false;
        }
        else
            _viewsStale = true;
        Visibility.EndFrame();
    }

    /// <summary>
    /// Culls the frame's views again from the world as it stands, raising no visibility notices: for a tool
    /// that changes what is shown between frames and draws without stepping the world.
    /// </summary>
    internal void CullQuietly()
    {
        CullViews();
        _viewsStale = false;
        Visibility.ForgetSightings();
    }

    /// <summary>Whether the last frame's cameras see <paramref name="r"/>; answers one not tested then at once.</summary>
    internal bool IsVisible(MeshRenderer r)
    {
        if (r.TestedAt == _cullNumber || FeedsDrawing || _cullNumber == 0)
            return r.Visible;
        // Tested from now on at each frame's end; this first answer is the last frame's cameras on the
        // renderer as it stands.
        _asked.Add(r);
        r.TestedAt = _cullNumber;
        var seen = Drawable(r) && SeenBySights(r);
        Visibility.Assume(r, seen);
        return seen;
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
        ChooseCameras();
        CullChosen(see: true);
    }

    /// <summary>
    /// The frame's end without drawing: the cameras from the world's list, the wanted renderers against them.
    /// False, with nothing done, when two main cameras tie, which only the scene walk's order settles.
    /// </summary>
    private bool CullWanted()
    {
        _cameras.Clear();
        Camera? main = null;
        var tie = false;
        foreach (var b in World.Cameras)
        {
            if (b is not Camera { IsDestroyed: false, IsDoomed: false } c)
                continue;
            if (!c.Owner.ActiveInHierarchy || !World.InWalkedScene(c.Owner))
                continue;
            _cameras.Add(c);
            if (c.Target is null && c.IsActiveAndEnabled && main is not null)
                tie |= c.Depth == main.Depth;
            if (c.Target is null && c.IsActiveAndEnabled && (main is null || c.Depth > main.Depth))
            {
                main = c;
                tie = false;
            }
        }
        if (tie)
            return false;
        ChooseCameras();
        _viewCount = 0;
        _sights.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.Target is not null)
                camera.RenderRequested = false;
            _sights.Add((Frustum.From(camera.View * camera.Projection), camera.CullingMask));
        }
        _watchedObjects.Clear();
        foreach (var b in World.VisibilitySeers)
            if (b is { IsDestroyed: false } && _watchedObjects.Add(b.Owner))
                TestObject(b.Owner);
        _asked.RemoveAll(static r => r.IsDestroyed);
        foreach (var r in _asked)
            if (!_watchedObjects.Contains(r.Owner))
                Test(r);
        return true;
    }

    private void TestObject(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy || !World.InWalkedScene(o))
            return;
        foreach (var c in o.ComponentList)
            if (c is MeshRenderer r)
                Test(r);
    }

    private void Test(MeshRenderer r)
    {
        r.TestedAt = _cullNumber;
        if (Drawable(r) && SeenBySights(r))
            Visibility.Seen(r);
    }

    /// <summary>What the scene walk collects: an enabled renderer with triangles on an active object of a walked scene.</summary>
    private static bool Drawable(MeshRenderer r) =>
        r is { Enabled: true, IsDestroyed: false, Mesh.TriangleCount: > 0 }
        && r.Owner is { IsDestroyed: false, ActiveInHierarchy: true } o
        && World.InWalkedScene(o);

    private bool SeenBySights(MeshRenderer r)
    {
        var layer = 1 << (r.Owner.Layer & 31);
        foreach (var (frustum, mask) in _sights)
            if ((mask & layer) != 0 && frustum.Intersects(r.WorldBounds))
                return true;
        return false;
    }

    /// <summary>Works out the views of a frame whose end culled only the wanted renderers, for the cameras it chose.</summary>
    private void FreshViews()
    {
        if (!_viewsStale)
            return;
        _viewsStale = false;
        Gather();
        CullChosen(see: false);
    }

    /// <summary>
    /// The views of the chosen cameras over the gathered renderers. At the frame's end (<paramref name="see"/>)
    /// they are sightings, target cameras' requests are spent and the cameras' sights kept for later answers.
    /// </summary>
    private void CullChosen(bool see)
    {
        _viewCount = 0;
        if (see)
            _sights.Clear();
        foreach (var camera in _cameras)
        {
            var frustum = Frustum.From(camera.View * camera.Projection);
            if (see)
            {
                if (camera.Target is not null)
                    camera.RenderRequested = false;
                _sights.Add((frustum, camera.CullingMask));
            }
            Cull(frustum, camera.CullingMask, NextView(camera).Renderers, see);
        }
        if (!see)
            return;
        foreach (var r in _all)
            r.TestedAt = _cullNumber;
    }

    /// <summary>Culls for one camera outside the frame's own pass (a render asked for at once).</summary>
    public CameraView CullNow(Camera camera)
    {
        FreshViews();
        Gather();
        var view = NextView(camera);
        _viewCount--; // not one of this frame's views
        Cull(
            Frustum.From(camera.View * camera.Projection),
            camera.CullingMask,
            view.Renderers,
            true
        );
        return view;
    }

    public void Reset()
    {
        _all.Clear();
        _viewCount = 0;
        _viewsStale = false;
        _asked.Clear();
        _watchedObjects.Clear();
        _sights.Clear();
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

    private void Cull(Frustum frustum, int mask, List<MeshRenderer> into, bool see)
    {
        foreach (var r in _all)
        {
            if ((mask & (1 << (r.Owner.Layer & 31))) == 0 || !frustum.Intersects(r.WorldBounds))
                continue;
            into.Add(r);
            if (see)
                Visibility.Seen(r);
        }
    }
}
