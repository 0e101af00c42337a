using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Rendering;

/// <summary>Small scenes for the rendering tests: a camera and unit cubes.</summary>
internal static class SceneKit
{
    public static readonly Mesh Cube = MakeCube();

    /// <summary>A camera at <paramref name="at"/> looking along +z, drawing to the default 1080 x 1920 screen.</summary>
    public static Camera CameraAt(Vector3 at)
    {
        Screen.Width = 1080;
        Screen.Height = 1920;
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Transform.Position = at;
        cam.FieldOfView = 60f;
        cam.Near = 0.3f;
        cam.Far = 100f;
        return cam;
    }

    public static MeshRenderer CubeAt(Vector3 at, string name = "cube")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        return r;
    }

    private static Mesh MakeCube()
    {
        var p = new Vector3[8];
        for (var i = 0; i < 8; i++)
            p[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        var m = new Mesh();
        m.Set(
            p,
            new Vector3[8],
            Enumerable.Repeat(Vector4.One, 8).ToArray(),
            new[] { 0, 1, 2, 5, 6, 7 }
        );
        return m;
    }
}
