/*
 * Builds the camera, model and light of a preview and gives the scale for a weapon type.
 * GetRTByPath passes the same offset to MakeCamera and PlaceModel, so each camera faces its own
 * model, and it calls MakeLight only while no light is listed. The model's layer must match the
 * masks of the camera and the light, or the picture stays empty.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

public static partial class ModelPreviews
{
    /// <summary>The preview scale of a weapon type: pistols larger, rifles smaller.</summary>
    public static float WeaponScale(uint weaponType) =>
        weaponType switch
        {
            1 => 1.5f,
            2 => 0.64f,
            3 => 0.75f,
            4 => 0.64f,
            5 => 0.65f,
            _ => 1.0f,
        };

    private static Camera MakeCamera(float a, RenderTexture rt)
    {
        var obj = new SceneObject("UIRewardCamera");
        // At a 20 degree pitch the view axis passes about 0.04 above the model's origin, roughly
        // 5.86 away, which lies between the near and far planes below.
        obj.Transform.Position = new Vector3(a, a + 2.04f, a - 5.49f);
        obj.Transform.EulerAngles = new Vector3(20, 0, 0);
        var camera = obj.AddComponent<Camera>();
        camera.ClearColor = Vector4.Zero;
        camera.Far = 9.58f;
        camera.Near = 5.04f;
        camera.FieldOfView = 11.8f;
        camera.CullingMask = LayerMask;
        camera.Target = rt;
        camera.RenderEveryFrame = true;
        camera.RenderOnce();
        return camera;
    }

    private static bool PlaceModel(string path, float a, float scale)
    {
        var template = LoadTemplate(path);
        // Without a template an empty object takes the model's place, so ReturnRT cleans up the
        // same way and only the result tells the difference.
        var model = template is null
            ? new SceneObject(path)
            : SceneObject.Instantiate(template, null, null, null);
        model.SetActive(true);
        model.Transform.Position = new Vector3(a, a, a);
        model.Transform.LocalScale = new Vector3(scale);
        SetLayer(model.Transform);
        objs.Add(model);
        return template is not null;
    }

    private static Light MakeLight()
    {
        var obj = new SceneObject("lightObj") { Layer = Layer };
        obj.Transform.EulerAngles = new Vector3(-300, 35, 20);
        var light = obj.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.CastShadows = false;
        light.Intensity = 1.1f;
        light.Color = new Vector3(0.99215686f, 0.8352941f, 1f);
        light.CullingMask = LayerMask;
        return light;
    }

    /// <summary>
    /// Walks the whole tree, because a child left on another layer would be outside the camera's
    /// mask.
    /// </summary>
    private static void SetLayer(Transform t)
    {
        t.Owner.Layer = Layer;
        foreach (var child in t.Children)
            SetLayer(child);
    }
}
