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
    private static readonly PositionReader PositionOf = static (object o, out Vector3 at) =>
    {
        var alive = o is SceneObject parent && parent.Alive();
        at = alive ? ((SceneObject)o).Transform.Position : default;
        return alive;
    };

    /// <summary>
    /// Puts the ears on the hero while there is one, else at the main camera, turned as the camera is so
    /// that a sound on the right of the screen is heard on the right. Sounds carry some tens of units, the
    /// reach of a fight around the hero; from the battle camera high above, they would barely be heard.
    /// </summary>
    public void PlaceEars()
    {
        var camera = Camera.Main;
        if (camera is not null)
        {
            system.ListenerForward = camera.Transform.Forward;
            system.ListenerUp = camera.Transform.Up;
        }
        system.ListenerPosition =
            PlayerManager.Instance?.GetCurPlayer() is { } hero && hero.Owner.Alive()
                ? hero.Transform.Position
                : camera?.Transform.Position ?? Vector3.Zero;
    }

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

        public void Stop() => handle.Stop();
    }
}
