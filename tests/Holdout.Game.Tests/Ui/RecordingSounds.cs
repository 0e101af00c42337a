using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Ui;

/// <summary>A sound layer that only writes down the ids it is asked to play.</summary>
internal sealed class RecordingSounds(List<string> played) : ISoundService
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
    ) => null;

    public void StopMusic() { }

    public void Stop(string audioId) { }

    public void SetPitch(string audioId, float pitch) { }

    public IEnumerable<string> Categories => [];

    public void SetCategoryVolume(string category, float volume) { }

    public float GlobalVolume { get; set; } = 1f;

    public bool DebugOutput { get; set; }
}
