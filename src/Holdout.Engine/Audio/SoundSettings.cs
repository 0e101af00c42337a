namespace Holdout.Engine.Audio;

/// <summary>
/// How a clip plays, fixed with the content: its category, its own volume (0..1), whether it loops,
/// and its hearing range in world units (full volume up to <see cref="MinDistance"/>, silent from
/// <see cref="MaxDistance"/>).
/// </summary>
public sealed record SoundSettings(
    string Category = SoundSettings.EffectsCategory,
    float Volume = 1f,
    bool Loop = false,
    float MinDistance = 2f,
    float MaxDistance = 40f
)
{
    public const string EffectsCategory = "SFX";
    public const string MusicCategory = "BGM";
}
