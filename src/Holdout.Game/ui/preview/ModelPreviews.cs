using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Live 3D models inside flat UI: each preview is a copy of a model template with its own camera, far from
/// everything else and 1000 units from the previous preview, drawn every frame into a texture on the layer
/// <see cref="Layer"/>, which only these cameras and their light see. <see cref="ReturnRT"/> releases all.
/// </summary>
public static partial class ModelPreviews
{
    public const string HeroPath = "Prefab/Player/UI/UIhero{0}";
    public const string WeaponPath = "Prefab/Weapon/UI/UIWeapon{0}";

    /// <summary>The render layer "UIReward"; other cameras leave it out of their masks.</summary>
    public const int Layer = 30;

    public const int LayerMask = 1 << Layer;

    /// <summary>Units between two previews.</summary>
    private const float Spacing = 1000f;

    /// <summary>
    /// Previews wrap after this many, before single precision loses the camera's 0.01-unit offsets: at 100000
    /// units a step is under 0.008, at a million it is 0.0625. No screen holds nearly so many at once.
    /// </summary>
    private const int IndexBound = 100;

    /// <summary>The model templates by resource path; the model library installs its reader.</summary>
    public static Func<string, SceneObject?> LoadTemplate { get; set; } = static _ => null;

    public static int staticIndex { get; private set; }

    public static readonly List<RenderTexture> rts = new();
    public static readonly List<Camera> cameras = new();
    public static readonly List<SceneObject> objs = new();
    public static readonly List<Light> lights = new();

    /// <summary>
    /// Starts a preview of the template at <paramref name="path"/> into <paramref name="rt"/>; false when there
    /// is no such template (the texture then stays empty).
    /// </summary>
    public static bool GetRTByPath(
        string path,
        out RenderTexture rt,
        int width,
        int height,
        int depthBuffer,
        float scale
    )
    {
        var i = staticIndex;
        staticIndex = (i + 1) % IndexBound;
        var a = (i + 1) * Spacing;
        rt = new RenderTexture(width, height);
        rts.Add(rt);
        cameras.Add(MakeCamera(a, rt));
        var found = PlaceModel(path, a, scale);
        if (lights.Count == 0)
            lights.Add(MakeLight());
        return found;
    }

    /// <summary>Releases every texture and destroys every preview camera, model and the light at once.</summary>
    public static void ReturnRT()
    {
        foreach (var rt in rts)
            rt.Release();
        rts.Clear();
        foreach (var camera in cameras)
            EngineObject.DestroyNow(camera.Alive() ? camera.Owner : null);
        cameras.Clear();
        foreach (var obj in objs)
            EngineObject.DestroyNow(obj.Alive() ? obj : null);
        objs.Clear();
        foreach (var light in lights)
            EngineObject.DestroyNow(light.Alive() ? light.Owner : null);
        lights.Clear();
    }
}
