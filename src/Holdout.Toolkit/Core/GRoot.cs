using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>
/// The top of the UI tree, scaled from the design size by the smaller of the two ratios so that the whole
/// design area is always visible. Its own size is the window in UI units. Works without a window.
/// </summary>
public sealed partial class GRoot : GComponent, ITouchSink
{
    private Vector2 _design = new(1080, 1920);
    private Vector2 _window = new(1080, 1920);

    public static GRoot Instance { get; private set; } = new();

    public GRoot()
    {
        Name = "root";
        SetSize(1080, 1920);
    }

    // From the first use of the toolkit on, the engine hands touches to whichever root is current and steps the UI.
    static GRoot()
    {
        TouchInput.Sink ??= RootSink.Shared;
        UISystem.Ensure();
    }

    private sealed class RootSink : ITouchSink
    {
        public static readonly RootSink Shared = new();

        public void OnTouch(in TouchEvent touch) => Instance.OnTouch(touch);

        public void OnWheel(Vector2 position, float steps) => Instance.HandleWheel(position, steps);

        public void OnText(string chars) => Instance.HandleText(chars);
    }

    /// <summary>Window pixels per UI unit.</summary>
    public float ContentScale { get; private set; } = 1f;

    public Vector2 WindowSize => _window;

    /// <summary>Fresh root, ticker and touch state; packages and bound classes stay.</summary>
    public static void Reset()
    {
        Instance.ResetInput();
        Instance.Dispose();
        Instance = new GRoot();
        UiTicker.Reset();
    }

    public void SetDesignSize(int designWidth, int designHeight)
    {
        _design = new Vector2(designWidth, designHeight);
        Rescale();
    }

    public void SetWindowSize(int width, int height)
    {
        _window = new Vector2(Math.Max(1, width), Math.Max(1, height));
        Rescale();
    }

    private void Rescale()
    {
        ContentScale = Math.Min(_window.X / _design.X, _window.Y / _design.Y);
        SetSize(_window.X / ContentScale, _window.Y / ContentScale);
    }

    public Vector2 ScreenToRoot(Vector2 windowPixels) => windowPixels / ContentScale;

    public Vector2 RootToScreen(Vector2 rootUnits) => rootUnits * ContentScale;

    /// <summary>Advances transitions, tweens and scrolling by this frame's real and scaled seconds.</summary>
    public void Update() => Update(GameTime.UnscaledDeltaTime, GameTime.DeltaTime);

    public void Update(float realSeconds, float scaledSeconds) =>
        UiTicker.Advance(realSeconds, scaledSeconds);

    /// <summary>The deepest visible, touchable object under a point in root units; an untouchable one hides its children.</summary>
    public GObject? HitObject(Vector2 rootPoint) => HitChildren(this, rootPoint);

    private static GObject? HitChildren(GComponent parent, Vector2 point)
    {
        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.IsShown || !child.Touchable || child is GGroup)
                continue;
            if (!Matrix3x2.Invert(child.LocalMatrix, out var inverse))
                continue;
            var local = Vector2.Transform(point, inverse);
            if (child is GComponent com)
            {
                if (!com.MaskAllows(local))
                    continue;
                var inside = com.HitTest(local);
                if (!com.Clip || inside)
                {
                    var hit = HitChildren(com, local - com.ChildOffset);
                    if (hit != null)
                        return hit;
                }
                if (com.Opaque && inside)
                    return com;
                continue;
            }
            if (child.HitTest(local))
                return child;
        }
        return null;
    }
}
