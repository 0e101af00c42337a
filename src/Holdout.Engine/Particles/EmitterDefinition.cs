using System.Numerics;

namespace Holdout.Engine;

public enum EmitterShape
{
    /// <summary>From a point (or a disc of <c>Radius</c>) along +z, spread up to <c>Angle</c> degrees.</summary>
    Cone,

    /// <summary>From inside a ball of <c>Radius</c>, outward in every direction.</summary>
    Sphere,
}

/// <summary>A value picked uniformly between two ends.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float v) => new(v, v);
}

/// <summary>
/// One stream of particles in an effect. Times are seconds, speeds units per second, sizes world units,
/// colours linear RGBA.
/// </summary>
public sealed class EmitterDefinition
{
    public string Name = "";
    public float Delay;
    public float Duration = 1f;
    public bool Loop;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate;

    /// <summary>(seconds after the start, count) pairs, fired once a pass.</summary>
    public (float Time, int Count)[] Bursts = Array.Empty<(float, int)>();

    public int MaxParticles = 64;
    public FloatRange Lifetime = new(1f, 1f);
    public FloatRange Speed = new(1f, 1f);
    public FloatRange Size = new(0.5f, 0.5f);

    /// <summary>Degrees; each particle starts somewhere in this range and turns by <see cref="Spin"/> per second.</summary>
    public FloatRange Rotation = new(0f, 0f);
    public FloatRange Spin = new(0f, 0f);

    /// <summary>A start colour is picked between these two.</summary>
    public Vector4 ColorA = Vector4.One;
    public Vector4 ColorB = Vector4.One;

    public EmitterShape Shape = EmitterShape.Cone;

    /// <summary>A cone opens along the emitter's local up (impacts, smoke) or, with this set, its forward (muzzles).</summary>
    public bool AlongForward;
    public float Angle = 25f;
    public float Radius;

    /// <summary>Multiples of the world's gravity (-9.81 on y); negative floats upward like smoke.</summary>
    public float Gravity;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag;

    public ColorCurve? ColorOverLife;
    public SizeCurve? SizeOverLife;

    /// <summary>Live particles follow the emitter (local) or stay where they were born (world).</summary>
    public bool LocalSpace;

    public bool Additive;

    /// <summary>0 soft dot, 1 hard chip, 2 star flash (see <see cref="Billboard.Shape"/>).</summary>
    public byte Look;
}

/// <summary>
/// A named effect: emitters played together, and an optional flash of point light (muzzle flashes, blasts).
/// </summary>
public sealed class EffectDefinition
{
    public EffectDefinition(string name, EmitterDefinition[] emitters) =>
        (Name, Emitters) = (name, emitters);

    public string Name { get; }

    public EmitterDefinition[] Emitters { get; }

    /// <summary>Simulate in real seconds: for effects shown in the interface, which play during a pause.</summary>
    public bool RealTime;

    public Vector3 FlashColor;
    public float FlashIntensity;
    public float FlashRange;

    /// <summary>Seconds the flash takes to fade out; 0 for none.</summary>
    public float FlashTime;

    /// <summary>Seconds of emission: the longest emitter's delay plus duration.</summary>
    public float Duration => Emitters.Length == 0 ? 0f : Emitters.Max(e => e.Delay + e.Duration);
}
