using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The countdown clock a lobby screen keeps for itself, in milliseconds of server time.</summary>
internal static class ScreenClock
{
    /// <summary>
    /// The clock one frame on: the server's time while it has not started (0 or less), else this frame's
    /// time added, truncated to whole milliseconds.
    /// </summary>
    public static long Tick(long ms) =>
        ms <= 0
            ? SystemManager.Instance?.CurServerTime ?? 0
            : ms + (long)(GameTime.DeltaTime * 1000f);
}
