using System.Numerics;

namespace Holdout.Engine.Audio;

/// <summary>The position of <paramref name="state"/> in the world; false once it is gone.</summary>
public delegate bool PositionReader(object state, out Vector3 position);

public sealed partial class SoundSystem
{
    /// <summary>
    /// Reads the clip of <paramref name="id"/> now if it is not yet read, so that its first play does not;
    /// false when there is no such sound.
    /// </summary>
    public bool Preload(string id) => bank.TryGet(id, out _);

    /// <summary>Plays a sound flat: no distance attenuation, centred.</summary>
    public SoundHandle Play2D(string id) => Start(id, false, default, null);

    /// <summary>Plays a sound at a fixed point in the world.</summary>
    public SoundHandle Play(string id, Vector3 point) => Start(id, true, point, null);

    /// <summary>Plays a sound that follows a moving position, read once a frame on the main thread.</summary>
    public SoundHandle Play(string id, Func<Vector3> follow) => Start(id, true, follow(), follow);

    /// <summary>
    /// Plays a sound that follows <paramref name="follow"/> of <paramref name="state"/>, read as the other
    /// overload's; a static reader over the state allocates nothing a sound. Nothing plays for a state already
    /// gone; one that goes while its sound plays leaves the sound where it was last heard.
    /// </summary>
    public SoundHandle Play(string id, PositionReader follow, object state) =>
        follow(state, out var at) ? Start(id, true, at, null, follow, state) : SoundHandle.None;

    private SoundHandle Start(
        string id,
        bool spatial,
        Vector3 point,
        Func<Vector3>? follow,
        PositionReader? followWith = null,
        object? state = null
    )
    {
        if (!bank.TryGet(id, out var clip))
        {
            if (reportedMissing.Add(id))
                Log.Warning($"Sound '{id}' is not in the sound bank");
            return SoundHandle.None;
        }
        var category = CategoryOf(clip.Settings.Category);
        probe.Reset(clip, category, 0);
        Place(probe, spatial, point, null, null, null);
        if (!MakeRoomFor(id, probe.Loudness))
            return SoundHandle.None;
        var slot = TakeVoice();
        if (slot < 0)
            return SoundHandle.None;
        var v = voices[slot];
        v.Reset(clip, category, ++playCounter);
        Place(v, spatial, point, follow, followWith, state);
        return new SoundHandle(this, slot, v.Generation);
    }

    private void Place(
        Voice v,
        bool spatial,
        Vector3 point,
        Func<Vector3>? follow,
        PositionReader? followWith,
        object? state
    )
    {
        v.Spatial = spatial;
        v.Point = point;
        v.Follow = follow;
        v.FollowWith = followWith;
        v.FollowState = state;
        ComputeSpatial(v);
        // The first block starts at full gain: a ramp from silence would blunt every shot's attack.
        (v.GainLeft, v.GainRight) = TargetGains(v);
    }

    /// <summary>
    /// Keeps an id to <see cref="maxVoicesPerId"/> copies at once. With as many playing, a new copy as loud as
    /// <paramref name="loudness"/> takes the place of the quietest (the oldest among equals), which fades out;
    /// one quieter than them all is not played. A crowd clawing or a held trigger then sounds as its nearest
    /// few copies instead of piling up and crowding every other sound out of the voices.
    /// </summary>
    private bool MakeRoomFor(string id, float loudness)
    {
        Voice? quietest = null;
        var copies = 0;
        foreach (var v in voices)
            if (v.IsPlaying && !v.IsMusic && v.Clip.Id == id)
            {
                copies++;
                if (quietest is null || Quieter(v, quietest))
                    quietest = v;
            }
        if (copies < maxVoicesPerId || quietest is null)
            return true;
        if (loudness < quietest.Loudness - 1e-3f)
            return false;
        BeginStop(quietest);
        return true;
    }

    /// <summary>
    /// A free voice, else one taken from the quietest sound (the oldest among equals); music is never taken.
    /// </summary>
    private int TakeVoice()
    {
        var best = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.Active)
                return i;
            if (v.IsMusic)
                continue;
            if (best < 0 || Quieter(v, voices[best]))
                best = i;
        }
        return best;
    }

    private static bool Quieter(Voice a, Voice b)
    {
        if (a.Stopping != b.Stopping)
            return a.Stopping;
        var diff = a.Loudness - b.Loudness;
        return MathF.Abs(diff) > 1e-3f ? diff < 0 : a.StartOrder < b.StartOrder;
    }

    private SoundCategory CategoryOf(string name)
    {
        if (!categories.TryGetValue(name, out var c))
            categories[name] = c = new SoundCategory(name);
        return c;
    }
}
