namespace Holdout.Engine.Audio;

/// <summary>The playable sounds by id. Filled while loading; read-only while playing.</summary>
public sealed partial class SoundBank
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    public int Count => clips.Count;

    public IEnumerable<SoundClip> Clips => clips.Values;

    /// <summary>Adds or replaces a clip.</summary>
    public void Add(SoundClip clip) => clips[clip.Id] = clip;

    public bool TryGet(string id, out SoundClip clip) => clips.TryGetValue(id, out clip!);

    public bool Contains(string id) => clips.ContainsKey(id);
}
