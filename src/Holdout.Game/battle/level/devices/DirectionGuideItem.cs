using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A checkpoint marker: the hero's first pass plays the checkpoint sound on the hero and removes it.</summary>
public sealed class DirectionGuideItem : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.PlayerTag))
            return;
        if (PlayerManager.Instance?.GetCurPlayer() is { } hero)
            AudioManager.Instance?.PlayAmbienceSound(
                "sfx_checkpoint",
                hero.Owner,
                true,
                1f,
                0f,
                0f,
                1f
            );
        Destroy(Owner);
    }
}

/// <summary>Marks a root whose meshes could be batched; the renderer draws each mesh as it is.</summary>
public sealed class StaticBatchingUtils : Behaviour
{
    public SceneObject? Root;
}
