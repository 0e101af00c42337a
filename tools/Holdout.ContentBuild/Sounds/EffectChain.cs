namespace Holdout.ContentBuild.Sounds;

/// <summary>High-pass, low-pass, distortion and echo, in place over a buffer.</summary>
internal static class EffectChain
{
    public static void Apply(Effects fx, float[] buffer, int rate)
    {
        if (fx.HighPass is { } hp)
            Biquad.Run(buffer, rate, hp, highPass: true);
        if (fx.LowPass is { } lp)
            Biquad.Run(buffer, rate, lp, highPass: false);
        if (fx.Distortion > 0)
            Distort(buffer, fx.Distortion);
        if (fx.Echo is { } echo)
            AddEcho(buffer, rate, echo);
    }

    /// <summary>Soft clipping by tanh; the drive's own gain is taken out so the level stays.</summary>
    private static void Distort(float[] buffer, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i] * drive) / norm;
    }

    private static void AddEcho(float[] buffer, int rate, Echo echo)
    {
        var delay = Math.Max(1, (int)(echo.Time * rate));
        var wet = new float[buffer.Length];
        for (var i = delay; i < buffer.Length; i++)
            wet[i] = buffer[i - delay] + wet[i - delay] * echo.Feedback;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] += wet[i] * echo.Mix;
    }

    /// <summary>Seconds an echo rings after its input stops, until it is 60 dB down.</summary>
    public static float Tail(Effects fx) =>
        fx.Echo is not { } e ? 0f
        : e.Feedback <= 0.001f ? e.Time
        : e.Time * (1f + MathF.Log(0.001f) / MathF.Log(e.Feedback));
}
