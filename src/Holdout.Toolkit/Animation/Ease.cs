namespace Holdout.Toolkit;

public enum EaseType
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicOut,
    SineInOut,
    BackOut,
    ElasticOut,
}

public static class Ease
{
    /// <summary>Eased progress for t in 0..1.</summary>
    public static float Evaluate(EaseType type, float t) =>
        type switch
        {
            EaseType.QuadIn => t * t,
            EaseType.QuadOut => t * (2 - t),
            EaseType.QuadInOut => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
            EaseType.CubicOut => 1 - MathF.Pow(1 - t, 3),
            EaseType.SineInOut => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            EaseType.BackOut => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            EaseType.ElasticOut => t is 0 or 1
                ? t
                : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t,
        };

    public static EaseType Parse(string? name) =>
        name == null ? EaseType.QuadOut
        : Enum.TryParse<EaseType>(name, true, out var e) ? e
        : EaseType.QuadOut;
}
