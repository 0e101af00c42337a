using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Audio;

namespace Holdout.Game;

/// <summary>The sound front's view of the engine's sound layer.</summary>
public sealed class SoundSystemService(SoundSystem system) : ISoundService
{
    public ISoundHandle? Play(string audioId, SceneObject parent) =>
        Wrap(system.Play(audioId, PositionOf, parent));

    // Static, so a sound that follows an object makes no closure.
    private static readonly Func<object, Vector3> PositionOf = static o =>
        o is SceneObject parent && parent.Alive() ? parent.Transform.Position : Vector3.Zero;

    public ISoundHandle? Play(string audioId, Vector3 position) =>
        Wrap(system.Play(audioId, position));

    // Music is flat and replaces the music playing; delay and start time have no effect.
    public ISoundHandle? PlayMusic(
        string audioId,
        SceneObject parent,
        float volume,
        float delay,
        float startTime
    ) => Wrap(system.PlayMusic(audioId, volume));

    public void StopMusic() => system.StopMusic();

    public void Preload(string audioId) => system.Preload(audioId);

    public void Stop(string audioId) => system.Stop(audioId);

    public void SetPitch(string audioId, float pitch) => system.SetPitch(audioId, pitch);

    public IEnumerable<string> Categories => system.Categories;

    public void SetCategoryVolume(string category, float volume) =>
        system.SetCategoryVolume(category, volume);

    public float GlobalVolume
    {
        get => system.GlobalVolume;
        set => system.GlobalVolume = value;
    }

    /// <summary>The engine's sound layer keeps no debug output.</summary>
    public bool DebugOutput { get; set; }

    private static Handle? Wrap(SoundHandle handle) =>
        handle == SoundHandle.None ? null : new Handle(handle);

    private sealed class Handle(SoundHandle handle) : ISoundHandle
    {
        public void SetVolume(float volume) => handle.SetVolume(volume);

        public void SetPitch(float pitch) => handle.SetPitch(pitch);

        public void SetSpatial(bool spatial) => handle.SetSpatial(spatial);
    }
}
