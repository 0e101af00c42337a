using System.Numerics;

namespace Holdout.Engine.Audio;

public sealed partial class SoundSystem
{
    /// <summary>Seconds a stopped sound takes to fall silent, so that it does not click.</summary>
    private const float StopFadeSeconds = 0.01f;

    /// <summary>Names of all categories known: those of the bank's clips and any given a volume.</summary>
    public IReadOnlyCollection<string> Categories => categories.Keys;

    public void SetCategoryVolume(string category, float volume) =>
        CategoryOf(category).Volume = Math.Clamp(volume, 0f, 1f);

    public float GetCategoryVolume(string category) =>
        categories.TryGetValue(category, out var c) ? c.Volume : 1f;

    /// <summary>Sets the pitch of every playing sound of the id (1 = as recorded; 2 = an octave up, half as long).</summary>
    public void SetPitch(string id, float pitch)
    {
        foreach (var v in voices)
            if (v.IsPlaying && v.Clip.Id == id)
                v.Pitch = ClampPitch(pitch);
    }

    /// <summary>Stops every playing sound of the id, music included.</summary>
    public void Stop(string id)
    {
        foreach (var v in voices)
            if (v.IsPlaying && v.Clip.Id == id)
                BeginStop(v);
    }

    public void StopAll()
    {
        foreach (var v in voices)
            if (v.IsPlaying)
                BeginStop(v);
    }

    internal bool IsPlaying(SoundHandle h) => Resolve(h)?.IsPlaying ?? false;

    internal string? IdOf(SoundHandle h) => Resolve(h)?.Clip.Id;

    internal void Stop(SoundHandle h) => With(h, BeginStop);

    internal void SetPitch(SoundHandle h, float pitch) => With(h, v => v.Pitch = ClampPitch(pitch));

    internal void SetVolume(SoundHandle h, float volume) =>
        With(h, v => v.Volume = Math.Clamp(volume, 0f, 1f));

    internal void SetSpatial(SoundHandle h, bool spatial) => With(h, v => v.Spatial = spatial);

    internal void MoveTo(SoundHandle h, Vector3 point) =>
        With(
            h,
            v =>
            {
                v.Point = point;
                v.Unfollow();
            }
        );

    internal void Attach(SoundHandle h, Func<Vector3> follow) =>
        With(
            h,
            v =>
            {
                v.Unfollow();
                v.Follow = follow;
            }
        );

    private static void BeginStop(Voice v)
    {
        v.Stopping = true;
        v.FadeTarget = 0f;
        v.FadeRate = 1f / StopFadeSeconds;
    }

    private static float ClampPitch(float pitch) => Math.Clamp(pitch, 0.05f, 8f);

    private Voice? Resolve(SoundHandle h) =>
        h.System == this
        && (uint)h.Slot < (uint)voices.Length
        && voices[h.Slot] is var v
        && v.Active
        && v.Generation == h.Generation
            ? v
            : null;

    private void With(SoundHandle h, Action<Voice> change)
    {
        if (Resolve(h) is { IsPlaying: true } v)
            change(v);
    }
}
