namespace Holdout.Engine.Audio;

/// <summary>A named group of sounds sharing one volume (0..1).</summary>
internal sealed class SoundCategory(string name)
{
    public string Name { get; } = name;

    public float Volume = 1f;
}
