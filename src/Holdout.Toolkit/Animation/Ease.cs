/*
 * Maps linear progress to eased progress for tweens and transitions, and turns easing names into
 * enum values. Evaluate returns t unchanged for Linear and for values it has no curve for.
 */
namespace Holdout.Toolkit;

public enum Easing
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicOut,
    SineInOut,
    /// <summary>
    /// Overshoots before it settles: at t = 0.5 it gives about 1.09.
    /// </summary>
    BackOut,
    ElasticOut,
}

public static class Ease
{
    /// <summary>Eased progress for t in 0..1.</summary>
    public static float Evaluate(Easing type, float t) =>
        type switch
        {
            Easing.QuadIn => t * t,
            Easing.QuadOut => t * (2 - t),
            Easing.QuadInOut => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
            Easing.CubicOut => 1 - MathF.Pow(1 - t, 3),
            Easing.SineInOut => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Easing.BackOut => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            Easing.ElasticOut => t is 0 or 1
                ? t
                : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t,
        };

    /// <summary>
    /// Ignores case; null and unknown names fall back to QuadOut, the default of tweens and keys
    /// too.
    /// </summary>
    public static Easing Parse(string? name) =>
        name == null ? Easing.QuadOut
        : Enum.TryParse<Easing>(name, true, out var e) ? e
        : Easing.QuadOut;
}
