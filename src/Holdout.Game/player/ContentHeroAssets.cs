using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The hero's templates from the content by path, and its kept effects from the battle's effect pools.</summary>
public sealed class ContentHeroAssets : IHeroAssets
{
    public SceneObject? LoadTemplate(string path) => Assets.Load<SceneObject>(path);

    public void AddCommonEffect(uint effectId) => VFXManager.Inst.AddCommonEffect((VFX)effectId);

    public void RemoveCommonEffect(uint effectId) => VFXManager.Inst.RemoveBinByType((VFX)effectId);
}
