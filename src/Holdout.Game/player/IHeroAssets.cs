using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Templates by resource path ("Prefab/Weapon/Weapon2001", "Prefab/Bullet/Bullet") and the effect ids kept
/// ready for a battle. The content loader sets <see cref="HeroAssets.Current"/>; without one no template is
/// found and the callers go on without it.
/// </summary>
public interface IHeroAssets
{
    SceneObject? LoadTemplate(string path) => null;

    /// <summary>Keeps the effect's pool ready while a gun or skill may show it.</summary>
    void AddCommonEffect(uint effectId) { }

    void RemoveCommonEffect(uint effectId) { }
}

public static class HeroAssets
{
    public static IHeroAssets Current { get; set; } = new Absent();

    private sealed class Absent : IHeroAssets;
}
