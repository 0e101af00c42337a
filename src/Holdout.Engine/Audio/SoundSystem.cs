using System.Numerics;

namespace Holdout.Engine.Audio;

/// <summary>
/// The software mixer. Sounds are played by id from a <see cref="SoundBank"/>, flat or placed in the world
/// relative to a listener, and mixed to stereo in blocks on the main thread during <see cref="Update"/>.
/// Nothing allocates once it is built, except looking up a category name that was never seen.
/// </summary>
public sealed partial class SoundSystem : IDisposable
{
    /// <summary>Frames mixed between two refreshes of fades and gains.</summary>
    public const int BlockFrames = 256;

    private readonly SoundBank bank;
    private readonly ISpeaker speaker;
    private readonly Voice[] voices;
    private readonly int maxVoicesPerId;

    /// <summary>A voice never played, for weighing how loud a sound would start before giving it a real one.</summary>
    private readonly Voice probe = new();
    private readonly float[] scratch = new float[BlockFrames * 2];
    private readonly Dictionary<string, SoundCategory> categories = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private long playCounter;
    private double pendingFrames;

    /// <param name="maxVoicesPerId">How many copies of one sound may play at once (music aside).</param>
    public SoundSystem(SoundBank bank, ISpeaker speaker, int maxVoices = 32, int maxVoicesPerId = 6)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoicesPerId, 1);
        this.bank = bank;
        this.maxVoicesPerId = maxVoicesPerId;
        this.speaker = speaker;
        voices = new Voice[maxVoices];
        for (var i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
        foreach (var settings in bank.Settings)
            CategoryOf(settings.Category);
    }

    public int SampleRate => speaker.SampleRate;

    /// <summary>Master volume, 0..1.</summary>
    public float GlobalVolume { get; set; } = 1f;

    public Vector3 ListenerPosition { get; set; }

    public Vector3 ListenerForward { get; set; } = Vector3.UnitZ;

    public Vector3 ListenerUp { get; set; } = Vector3.UnitY;

    /// <summary>Sounds playing now (fading tails of stopped ones excluded).</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var v in voices)
                if (v.IsPlaying)
                    n++;
            return n;
        }
    }

    /// <summary>
    /// Advances sound by the host's real frame time: follows attached positions, then mixes what the
    /// speaker wants (or, for a speaker without its own pace, the frames that <paramref name="realDt"/> covers).
    /// </summary>
    public void Update(float realDt)
    {
        RefreshSpatial();
        var frames = FramesDue(realDt);
        while (frames > 0)
        {
            var n = Math.Min(frames, BlockFrames);
            var block = scratch.AsSpan(0, n * 2);
            Mix(block);
            speaker.Write(block);
            frames -= n;
        }
    }

    private int FramesDue(float realDt)
    {
        var wanted = speaker.FramesWanted;
        if (wanted >= 0)
            return wanted;
        // Keeps the fraction, so the mixed length does not drift from the clock.
        pendingFrames += Math.Max(0f, realDt) * speaker.SampleRate;
        var due = (int)pendingFrames;
        pendingFrames -= due;
        // A long stall is not made up for: a quarter second is the most mixed in one frame.
        return Math.Min(due, speaker.SampleRate / 4);
    }

    public void Dispose() => speaker.Dispose();
}
