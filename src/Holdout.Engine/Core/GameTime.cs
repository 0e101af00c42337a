namespace Holdout.Engine;

/// <summary>The clocks. Scaled time stops at time scale 0; real time and frames go on.</summary>
public static class GameTime
{
    /// <summary>Scaled seconds of this frame (0 at time scale 0).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Length of a fixed step in seconds; it is never scaled, so it is readable at any time scale.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; internal set; }

    /// <summary>Scaled seconds at the last fixed step.</summary>
    public static double FixedTime { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public static double RealTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    /// <summary>Frames per second the host holds; 60 by default.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True while fixed-step hooks run.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>The longest frame that is taken as it is; longer ones are cut so that a stall does not flood fixed steps.</summary>
    public const float MaxFrame = 1f / 3f;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        FixedDeltaTime = 0.02f;
        _timeScale = 1f;
        Time = FixedTime = RealTime = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
        InFixedStep = false;
    }
}
