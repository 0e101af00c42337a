using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>The lights a view uses: the sun that suits its layers best and the few point lights nearest the camera.</summary>
internal sealed class FrameLights
{
    public const int MaxPoints = 4;

    private readonly List<Light> _all = new();
    private readonly List<Light> _candidates = new();

    public Light? Sun { get; private set; }

    public Light?[] Points { get; } = new Light?[MaxPoints];

    public int PointCount { get; private set; }

    public void Collect(Camera camera)
    {
        var cameraPosition = camera.Transform.Position;
        Sun = null;
        PointCount = 0;
        _candidates.Clear();
        _all.Clear();
        RendererWalk.CollectLights(_all);
        foreach (var light in _all)
        {
            if (light.Intensity <= 0f)
                continue;
            if (light.Kind == LightKind.Directional)
            {
                if (SunChoice.Better(light, Sun, camera.CullingMask))
                    Sun = light;
            }
            else if (light.Range > 0f)
                _candidates.Add(light);
        }
        _from = cameraPosition;
        _candidates.Sort(_byReach);
        for (var i = 0; i < _candidates.Count && i < MaxPoints; i++)
            Points[PointCount++] = _candidates[i];
    }

    private Vector3 _from;
    private readonly Comparison<Light> _byReach;

    public FrameLights() => _byReach = (a, b) => Reach(a, _from).CompareTo(Reach(b, _from));

    private static float Reach(Light l, Vector3 from) =>
        Vector3.Distance(l.Transform.Position, from) - l.Range;

    /// <summary>Which of these lights light a layer: sun flag and point-light bit mask.</summary>
    public (float Sun, float Points) For(int layer)
    {
        var bit = 1 << (layer & 31);
        var sun = Sun is not null && (Sun.CullingMask & bit) != 0 ? 1f : 0f;
        var mask = 0;
        for (var i = 0; i < PointCount; i++)
            if ((Points[i]!.CullingMask & bit) != 0)
                mask |= 1 << i;
        return (sun, mask);
    }

    /// <summary>Direction light travels in (from the sun into the scene), unit length.</summary>
    public Vector3 SunTravel =>
        Sun is null ? -Vector3.UnitY : Vector3.Normalize(Sun.Transform.Forward);

    public Vector3 SunColor => Sun is null ? Vector3.Zero : Sun.Color * Sun.Intensity;
}
