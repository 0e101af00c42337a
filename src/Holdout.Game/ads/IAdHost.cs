using Holdout.Engine;

namespace Holdout.Game.Ads;

/// <summary>What an ad changes while it plays: global volume, music and, for revives, the game clock.</summary>
public interface IAdHost
{
    void SetGlobalVolume(float volume) => AudioManager.Instance?.SetGlobalVolume(volume);

    void StopMusic() => AudioManager.Instance?.StopMusic();

    void ReplayMusic() => AudioManager.Instance?.ReplayMusic();

    /// <summary>The battle director's time scale, which a battle restores on its own; the engine's until it joins.</summary>
    void SetTimeScale(float scale) => GameTime.TimeScale = scale;
}

public static class AdHost
{
    /// <summary>The sound front and the engine's clock; the battle director may take the clock over.</summary>
    public static IAdHost Current { get; set; } = new Plain();

    private sealed class Plain : IAdHost;
}
