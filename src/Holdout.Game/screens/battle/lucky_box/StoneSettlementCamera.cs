using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The camera of the lucky-box scene. Everything of that scene is on <see cref="Layer"/>; the lights of the
/// other loaded scenes stop lighting that layer when the scene comes in, so only the scene's own lights and
/// the ambient light show the boxes.
/// </summary>
public sealed class StoneSettlementCamera : Behaviour
{
    /// <summary>The render layer "UIRT" of the box scene.</summary>
    public const int Layer = 29;

    public const int LayerMask = 1 << Layer;

    public const int TextureWidth = 1080;
    public const int TextureHeight = 400;

    /// <summary>The camera object of the loaded box scene; null while none is loaded.</summary>
    public static StoneSettlementCamera? Instance { get; private set; }

    public Camera? Camera;

    /// <summary>Box 0 to box 2, left to right.</summary>
    public List<StoneSettlementBox> box = new();

    public RenderTexture? rt;

    protected override void OnCreate()
    {
        Instance = this;
        PutOnLayer(Root(Transform));
        // Only the box scene's own lights light the boxes. Clearing the bit, not flipping it, keeps a light
        // that never lit the boxes (a preview light, say) from starting to.
        foreach (var light in World.FindAll<Light>())
            if (light.Owner.Layer != Layer)
                light.CullingMask &= ~LayerMask;
    }

    private static Transform Root(Transform t) => t.Parent is { } parent ? Root(parent) : t;

    private static void PutOnLayer(Transform t)
    {
        t.Owner.Layer = Layer;
        foreach (var child in t.Children)
            PutOnLayer(child);
    }

    /// <summary>Points the camera at a new texture, draws it at once, and goes on drawing it every frame.</summary>
    public RenderTexture? SetRenderTexture()
    {
        if (Camera is null)
            return null;
        rt?.Release();
        rt = new RenderTexture(TextureWidth, TextureHeight);
        Camera.Target = rt;
        Camera.RenderEveryFrame = true;
        Camera.RenderOnce();
        return rt;
    }

    public void OpenBox(int index)
    {
        if (index >= 0 && index < box.Count)
            box[index].Open();
    }

    protected override void OnDestroyed()
    {
        rt?.Release();
        rt = null;
        if (Instance == this)
            Instance = null;
    }
}
