using System.Numerics;

namespace Holdout.Engine.Audio;

/// <summary>
/// Names one playing sound. It goes stale when that sound ends or its voice is reused:
/// a stale handle reads as not playing and ignores every change.
/// </summary>
public readonly record struct SoundHandle(SoundSystem? System, int Slot, int Generation)
{
    public static readonly SoundHandle None = default;

    public bool IsPlaying => System?.IsPlaying(this) ?? false;

    public string? Id => System?.IdOf(this);

    public void Stop() => System?.Stop(this);

    public void SetPitch(float pitch) => System?.SetPitch(this, pitch);

    /// <summary>Own volume of this sound, 0..1, on top of its clip, category and global volumes.</summary>
    public void SetVolume(float volume) => System?.SetVolume(this, volume);

    /// <summary>Two-dimensional (false: no distance attenuation, centred) or placed in the world (true).</summary>
    public void SetSpatial(bool spatial) => System?.SetSpatial(this, spatial);

    public void MoveTo(Vector3 point) => System?.MoveTo(this, point);

    public void Attach(Func<Vector3> follow) => System?.Attach(this, follow);
}
