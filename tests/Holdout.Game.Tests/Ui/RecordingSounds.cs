using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Ui;

/// <summary>
/// A sound layer that only writes down the ids it is asked to play and, when given lists for them, each
/// start, volume change and stop of the music and each id it is asked to stop.
/// </summary>
internal sealed class RecordingSounds(
    List<string> played,
    List<string>? music = null,
    List<string>? stopped = null
) : ISoundService, ISoundHandle
{
    public ISoundHandle? Play(string audioId, SceneObject parent)
    {
        played.Add(audioId);
        return null;
    }

    public ISoundHandle? Play(string audioId, Vector3 position)
    {
        played.Add(audioId);
        return null;
    }

    public ISoundHandle? PlayMusic(
        string audioId,
        SceneObject parent,
        float volume,
        float delay,
        float startTime
    )
    {
        music?.Add($"music {audioId} {volume}");
        return music is null ? null : this;
    }

    public void StopMusic() => music?.Add("stop music");

    public void SetVolume(float volume) => music?.Add($"volume {volume}");

    public void SetPitch(float pitch) { }

    public void SetSpatial(bool spatial) { }

    void ISoundHandle.Stop() => music?.Add("stop");

    public void Stop(string audioId) => stopped?.Add(audioId);

    public void SetPitch(string audioId, float pitch) { }

    public IEnumerable<string> Categories => [];

    public void SetCategoryVolume(string category, float volume) { }

    public float GlobalVolume { get; set; } = 1f;

    public bool DebugOutput { get; set; }
}
