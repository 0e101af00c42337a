using System.Numerics;

namespace Holdout.Engine;

/// <summary>A size factor over a particle's life (0 born, 1 gone), keys blended linearly.</summary>
public sealed class SizeCurve((float Time, float Value)[] keys)
{
    public (float Time, float Value)[] Keys { get; } = keys;

    public float Sample(float t)
    {
        var k = Keys;
        if (t <= k[0].Time)
            return k[0].Value;
        for (var i = 0; i < k.Length - 1; i++)
            if (t <= k[i + 1].Time)
                return Mathx.Lerp(
                    k[i].Value,
                    k[i + 1].Value,
                    Mathx.InverseLerp(k[i].Time, k[i + 1].Time, t)
                );
        return k[^1].Value;
    }
}

/// <summary>A colour that multiplies the start colour over a particle's life, keys blended linearly.</summary>
public sealed class ColorCurve((float Time, Vector4 Value)[] keys)
{
    public (float Time, Vector4 Value)[] Keys { get; } = keys;

    public Vector4 Sample(float t)
    {
        var k = Keys;
        if (t <= k[0].Time)
            return k[0].Value;
        for (var i = 0; i < k.Length - 1; i++)
            if (t <= k[i + 1].Time)
                return Vector4.Lerp(
                    k[i].Value,
                    k[i + 1].Value,
                    Mathx.InverseLerp(k[i].Time, k[i + 1].Time, t)
                );
        return k[^1].Value;
    }
}
