namespace Holdout.Engine.Audio;

/// <summary>
/// The playable sounds by id. Filled while loading; read-only while playing. A sound listed in a folder's
/// index is read from its file the first time it is asked for, so that a session holds the samples of what
/// it played (a few tracks and effects) rather than every track of the game.
/// </summary>
public sealed partial class SoundBank
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Listed> listed = new(StringComparer.Ordinal);

    /// <summary>A sound of a folder's index not yet read: its file, its settings and where it was listed.</summary>
    private readonly record struct Listed(string File, SoundSettings Settings, string Where);

    /// <summary>Sounds known, read or not.</summary>
    public int Count => clips.Count + listed.Count;

    /// <summary>The settings of every sound known, read or not.</summary>
    public IEnumerable<SoundSettings> Settings =>
        clips.Values.Select(c => c.Settings).Concat(listed.Values.Select(l => l.Settings));

    /// <summary>Adds or replaces a clip.</summary>
    public void Add(SoundClip clip)
    {
        listed.Remove(clip.Id);
        clips[clip.Id] = clip;
    }

    /// <summary>
    /// The clip of <paramref name="id"/>, read from its file on the first ask. A file that is missing or broken
    /// is logged once, with the index line that named it, and the sound is dropped: the others stay playable.
    /// </summary>
    public bool TryGet(string id, out SoundClip clip)
    {
        if (clips.TryGetValue(id, out clip!))
            return true;
        if (!listed.Remove(id, out var entry))
            return false;
        if (Read(id, entry) is not { } read)
            return false;
        clips[id] = clip = read;
        return true;
    }

    public bool Contains(string id) => clips.ContainsKey(id) || listed.ContainsKey(id);

    private void List(string id, string file, SoundSettings settings, string where)
    {
        clips.Remove(id);
        listed[id] = new Listed(file, settings, where);
    }
}
