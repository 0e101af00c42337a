using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Looks along its transform's forward. The main camera draws to the window; others draw into their
/// <see cref="Target"/> texture, every frame or once on demand.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public float FieldOfView = 60f; // vertical, degrees
    public float Near = 0.3f;
    public float Far = 1000f;

    /// <summary>Bit per layer; a camera draws only the layers in its mask.</summary>
    public int CullingMask = ~0;

    /// <summary>Linear RGBA; a target texture is usually cleared to transparent.</summary>
    public Vector4 ClearColor = new(0.1f, 0.12f, 0.18f, 1f);

    /// <summary>Higher draws later.</summary>
    public int Depth;

    public RenderTexture? Target;

    /// <summary>With a target: draw every frame (true) or only after <see cref="RenderOnce"/>.</summary>
    public bool RenderEveryFrame = true;

    internal bool RenderRequested;

    /// <summary>
    /// Draws one picture into the target, which keeps it. A host with a window draws inside this call, so the
    /// target may be switched and drawn again at once; without one it is drawn at the end of the frame.
    /// </summary>
    public void RenderOnce()
    {
        if (Target is not null && DrawNow is { } draw)
            draw(this);
        else
            RenderRequested = true;
    }

    /// <summary>Set by the window's renderer: draws a camera into its target at once.</summary>
    internal static Action<Camera>? DrawNow;

    /// <summary>The camera that draws to the window: the first enabled one without a target, highest depth last.</summary>
    public static Camera? Main
    {
        get =>
            World.BestBehaviour<Camera>(
                static (c, best) =>
                    c.Target is null
                    && c.IsActiveAndEnabled
                    && (best is null || c.Depth >= best.Depth)
            );
    }

    public float Aspect =>
        Target is { } t
            ? (float)t.Width / t.Height
            : (float)Screen.Width / Math.Max(1, Screen.Height);

    public Matrix4x4 View =>
        Matrix4x4.CreateLookAtLeftHanded(
            Transform.Position,
            Transform.Position + Transform.Forward,
            Transform.Up
        );

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Mathx.Deg2Rad,
            Aspect,
            Near,
            Far
        );

    /// <summary>
    /// Pixels with the origin at the bottom left, z the distance in front of the camera (negative behind it,
    /// where x and y come out mirrored).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        var w = clip.W;
        if (MathF.Abs(w) < 1e-6f)
            w = 1e-6f;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        float width = Target?.Width ?? Screen.Width,
            height = Target?.Height ?? Screen.Height;
        return new Vector3((ndc.X + 1f) * 0.5f * width, (ndc.Y + 1f) * 0.5f * height, clip.W);
    }

    /// <summary>Whether any part of a world box lies inside the view.</summary>
    public bool SeesBounds(Bounds b) => Frustum.From(View * Projection).Intersects(b);
}
