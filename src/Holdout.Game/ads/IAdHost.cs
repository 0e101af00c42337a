using Holdout.Engine;

namespace Holdout.Game.Ads;

/// <summary>What an ad changes while it plays: global volume, music and, for revives, the game clock.</summary>
public interface IAdHost
{
    void SetGlobalVolume(float volume) { }

    void StopMusic() { }

    void ReplayMusic() { }

    void SetTimeScale(float scale) => GameTime.TimeScale = scale;
}

public static class AdHost
{
    /// <summary>Joined to the sound front and the battle director; until then only the clock is touched.</summary>
    public static IAdHost Current { get; set; } = new Plain();

    private sealed class Plain : IAdHost;
}
