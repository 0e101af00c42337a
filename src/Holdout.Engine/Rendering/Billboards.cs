using System.Numerics;

namespace Holdout.Engine;

/// <summary>A camera-facing quad: one particle, flash or spark.</summary>
public struct Billboard
{
    public Vector3 Position;

    /// <summary>Width and height in world units.</summary>
    public float Size;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>Linear RGBA; with <see cref="Additive"/> the alpha scales the light added.</summary>
    public Vector4 Color;

    /// <summary>Added light (glowing shots and flashes) instead of blended paint (smoke, blood).</summary>
    public bool Additive;

    /// <summary>0 soft round dot, 1 hard square chip, 2 star flash.</summary>
    public byte Shape;

    public int Layer;
}

/// <summary>A ribbon through points: trails and tracers.</summary>
public struct Ribbon
{
    public int Start;
    public int Count;
    public Vector4 HeadColor;
    public Vector4 TailColor;
    public float Width;
    public bool Additive;
    public int Layer;
}

/// <summary>
/// What effects ask the renderer to draw this frame. Particle and trail systems fill it after the late
/// updates; the renderer draws it with the scene and it is cleared when the next frame begins.
/// Buffers grow while loading and are reused while fighting.
/// </summary>
public static class EffectBatch
{
    private static Billboard[] _billboards = new Billboard[4096];
    private static Vector3[] _points = new Vector3[4096];
    private static Ribbon[] _ribbons = new Ribbon[512];

    public static int BillboardCount { get; private set; }

    public static int RibbonCount { get; private set; }

    public static ReadOnlySpan<Billboard> Billboards => _billboards.AsSpan(0, BillboardCount);

    public static ReadOnlySpan<Ribbon> Ribbons => _ribbons.AsSpan(0, RibbonCount);

    public static ReadOnlySpan<Vector3> RibbonPoints => _points.AsSpan(0, _pointCount);

    private static int _pointCount;

    public static void Add(in Billboard b)
    {
        if (BillboardCount == _billboards.Length)
            Array.Resize(ref _billboards, _billboards.Length * 2);
        _billboards[BillboardCount++] = b;
    }

    /// <summary>Queues a ribbon through <paramref name="points"/> (head first).</summary>
    public static void AddRibbon(
        ReadOnlySpan<Vector3> points,
        Vector4 head,
        Vector4 tail,
        float width,
        bool additive,
        int layer = 0
    )
    {
        if (points.Length < 2)
            return;
        while (_pointCount + points.Length > _points.Length)
            Array.Resize(ref _points, _points.Length * 2);
        if (RibbonCount == _ribbons.Length)
            Array.Resize(ref _ribbons, _ribbons.Length * 2);
        points.CopyTo(_points.AsSpan(_pointCount));
        _ribbons[RibbonCount++] = new Ribbon
        {
            Start = _pointCount,
            Count = points.Length,
            HeadColor = head,
            TailColor = tail,
            Width = width,
            Additive = additive,
            Layer = layer,
        };
        _pointCount += points.Length;
    }

    /// <summary>Called by the host when a new frame begins.</summary>
    public static void Clear()
    {
        BillboardCount = 0;
        RibbonCount = 0;
        _pointCount = 0;
    }
}
