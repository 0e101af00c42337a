using System.Numerics;

namespace Holdout.Engine;

/// <summary>A size factor over a particle's life (0 born, 1 gone), keys blended linearly.</summary>
public sealed class SizeCurve((float Time, float Value)[] keys)
{
    public (float Time, float Value)[] Keys { get; } = keys;

    public float Sample(float t) => LifeKeys.Sample(Keys, t, Mathx.Lerp);
}

/// <summary>A colour that multiplies the start colour over a particle's life, keys blended linearly.</summary>
public sealed class ColorCurve((float Time, Vector4 Value)[] keys)
{
    public (float Time, Vector4 Value)[] Keys { get; } = keys;

    public Vector4 Sample(float t) => LifeKeys.Sample(Keys, t, Vector4.Lerp);
}

internal static class LifeKeys
{
    /// <summary>The value at life <paramref name="t"/>: held before the first key and after the last, blended between.</summary>
    public static T Sample<T>((float Time, T Value)[] k, float t, Func<T, T, float, T> lerp)
    {
        if (t <= k[0].Time)
            return k[0].Value;
        for (var i = 0; i < k.Length - 1; i++)
            if (t <= k[i + 1].Time)
                return lerp(
                    k[i].Value,
                    k[i + 1].Value,
                    Mathx.InverseLerp(k[i].Time, k[i + 1].Time, t)
                );
        return k[^1].Value;
    }
}
