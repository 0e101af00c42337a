using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>A studio for single models: the dusk light, a dark floor and a camera that fits what it shows.</summary>
public static class Stage
{
    public static void Dusk()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(42, 215, 0); // from over the camera's shoulder
        sun.AddComponent<Light>().Intensity = 1.25f;
        RenderSettings.Reset();
        RenderSettings.FogEnabled = false;
    }

    /// <summary>A live copy of the template <paramref name="name"/> at <paramref name="at"/>.</summary>
    public static SceneObject Place(ContentLibrary lib, string name, Vector3 at)
    {
        var template =
            lib.Templates.Get(name)
            ?? throw new InvalidOperationException($"template '{name}' does not build");
        var copy = SceneObject.Instantiate(template, at);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A camera from the front, to the right and above, at a distance that fits every renderer below <paramref name="subject"/>.</summary>
    public static Camera Frame(SceneObject subject)
    {
        var bounds = subject
            .GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.WorldBounds)
            .DefaultIfEmpty(new Bounds(-Vector3.One, Vector3.One))
            .Aggregate((a, b) => a.Encapsulate(b));
        var o = new SceneObject("Gallery Camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        var radius = MathF.Max(bounds.Size.Length() * 0.5f, 0.5f);
        var distance = radius / MathF.Sin(camera.FieldOfView * 0.5f * Mathx.Deg2Rad) * 1.05f;
        var direction = Vector3.Normalize(new Vector3(0.55f, 0.5f, 1f));
        o.Transform.Position = bounds.Center + direction * distance;
        o.Transform.LookAt(bounds.Center);
        return camera;
    }
}
