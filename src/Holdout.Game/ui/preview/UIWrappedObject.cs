using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// A 3D object shown inside the UI by a graph holder; it goes with its holder. The object is moved far from
/// everything else onto <see cref="ModelPreviews.Layer"/>, and its own camera and light draw it into a texture
/// of the holder's pixel size with a transparent background, which the holder shows in the UI's order.
/// </summary>
public sealed class UIWrappedObject(SceneObject target) : IUiNativeObject
{
    /// <summary>Units between two wrapped objects, on the far side of the model previews.</summary>
    private const float Spacing = 1000f;

    private const float FieldOfView = 20f;

    private const float Pitch = 20f;

    private static int _next;

    private Camera? _camera;
    private Light? _light;
    private RenderTexture? _texture;
    private Bounds _frame;

    public SceneObject Target { get; } = target;

    /// <summary>Local UI units to window pixels, for the renderer.</summary>
    public Matrix3x2 ToWindow { get; private set; }

    public float Alpha { get; private set; } = 1f;

    public int PictureCount => 1;

    public void Place(Matrix3x2 toWindow, float alpha, bool shown)
    {
        ToWindow = toWindow;
        Alpha = alpha;
        if (Target.Alive() && Target.ActiveSelf != shown)
            Target.SetActive(shown);
    }

    public RenderTexture? GetPicture(int index, int width, int height)
    {
        if (!Target.Alive())
            return null;
        width = Math.Min(width, 1000);
        height = Math.Min(height, 1000);
        if (_camera is null)
            SetUp();
        if (_texture is null || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Release();
            _texture = new RenderTexture(width, height);
            _camera!.Target = _texture;
        }
        Aim(_camera!, _frame, (float)width / height);
        return _texture;
    }

    private void SetUp()
    {
        var at = -(++_next % 1000 + 1) * Spacing;
        Target.Transform.Position = new Vector3(at, at, at);
        SetLayer(Target.Transform);
        _frame = BoundsOf(Target);
        var obj = new SceneObject("UIWrappedCamera") { Layer = ModelPreviews.Layer };
        _camera = obj.AddComponent<Camera>();
        _camera.ClearColor = Vector4.Zero;
        _camera.FieldOfView = FieldOfView;
        _camera.CullingMask = ModelPreviews.LayerMask;
        _camera.RenderEveryFrame = true;
        var lit = new SceneObject("UIWrappedLight") { Layer = ModelPreviews.Layer };
        lit.Transform.EulerAngles = new Vector3(-300, 35, 20);
        _light = lit.AddComponent<Light>();
        _light.Kind = LightKind.Directional;
        _light.CastShadows = false;
        _light.Intensity = 1.1f;
        _light.CullingMask = ModelPreviews.LayerMask;
    }

    /// <summary>
    /// Points the camera from the front and a little above at the middle of <paramref name="frame"/>, far enough
    /// that its bounding sphere fits the picture both ways.
    /// </summary>
    public static void Aim(Camera camera, Bounds frame, float aspect)
    {
        var (position, near, far) = Framing(frame, aspect, camera.FieldOfView, Pitch);
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        camera.Near = near;
        camera.Far = far;
    }

    /// <summary>Where a camera of that field of view stands to see all of <paramref name="frame"/>, and its planes.</summary>
    public static (Vector3 Position, float Near, float Far) Framing(
        Bounds frame,
        float aspect,
        float fieldOfView,
        float pitch
    )
    {
        var radius = MathF.Max(0.05f, frame.Size.Length() * 0.5f);
        var half = fieldOfView * MathF.PI / 360f;
        var narrow = MathF.Min(half, MathF.Atan(MathF.Tan(half) * aspect));
        var distance = radius / MathF.Sin(narrow);
        var down = pitch * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(down), MathF.Cos(down));
        return (
            frame.Center - forward * distance,
            MathF.Max(0.01f, distance - radius * 1.5f),
            distance + radius * 1.5f
        );
    }

    /// <summary>The meshes' box, grown by a quarter for moving parts; a unit box for effects alone.</summary>
    private static Bounds BoundsOf(SceneObject obj)
    {
        var any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is null)
                continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        var at = obj.Transform.Position;
        if (!any)
            return new Bounds(at - Vector3.One, at + Vector3.One);
        var grow = (max - min) * 0.125f;
        return new Bounds(min - grow, max + grow);
    }

    private static void SetLayer(Transform t)
    {
        t.Owner.Layer = ModelPreviews.Layer;
        foreach (var child in t.Children)
            SetLayer(child);
    }

    public void Dispose()
    {
        _texture?.Release();
        _texture = null;
        EngineObject.Destroy(_camera.Alive() ? _camera!.Owner : null);
        EngineObject.Destroy(_light.Alive() ? _light!.Owner : null);
        _camera = null;
        _light = null;
        EngineObject.Destroy(Target.Alive() ? Target : null);
    }
}
