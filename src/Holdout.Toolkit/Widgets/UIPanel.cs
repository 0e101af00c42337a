using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>
/// A component standing in the 3D world at its object's position: each frame it is placed where the main
/// camera sees that point and scaled so that it keeps <see cref="WorldWidth"/> units across, under every
/// screen. It hides behind the camera, while its object is inactive and when there is no main camera.
/// </summary>
public sealed class UIPanel : Behaviour
{
    /// <summary>Package and exported component the panel shows; the package must be added first.</summary>
    public string PackageName = "";
    public string ComponentName = "";

    /// <summary>World units the component's width spans.</summary>
    public float WorldWidth = 2f;

    /// <summary>Raises the anchor above the object's origin, in world units.</summary>
    public Vector3 Offset;

    private GComponent? _ui;

    /// <summary>The component, made from the package at first use; null while the package is missing.</summary>
    public GComponent? ui => _ui ??= Make();

    private GComponent? Make()
    {
        if (UIPackage.CreateObject(PackageName, ComponentName) is not GComponent com)
            return null;
        com.Touchable = false;
        com.Visible = false;
        // Under every screen: the world lies behind the interface.
        GRoot.Instance.AddChildAt(com, 0);
        return com;
    }

    protected override void OnLateUpdate()
    {
        if (ui is not { IsDisposed: false } com)
            return;
        if (Camera.Main is not { } camera)
        {
            com.Visible = false;
            return;
        }
        var screen = camera.WorldToScreenPoint(Transform.Position + Offset);
        if (screen.Z <= camera.Near)
        {
            com.Visible = false;
            return;
        }
        var root = GRoot.Instance;
        // Pixels a world unit spans at that distance, then root units of the whole width.
        var pixelsPerUnit =
            Screen.Height / (2f * screen.Z * MathF.Tan(camera.FieldOfView * Mathx.Deg2Rad / 2f));
        var width = WorldWidth * pixelsPerUnit / root.ContentScale;
        var scale = width / Math.Max(1f, com.Width);
        com.SetScale(scale, scale);
        var at = root.ScreenToRoot(new Vector2(screen.X, Screen.Height - screen.Y));
        // The anchor is the component's bottom centre.
        com.SetXY(at.X - com.Width * scale / 2f, at.Y - com.Height * scale);
        com.Visible = true;
    }

    protected override void OnDisabled()
    {
        if (_ui is { IsDisposed: false })
            _ui.Visible = false;
    }

    protected override void OnDestroyed()
    {
        _ui?.Dispose();
        _ui = null;
    }
}
