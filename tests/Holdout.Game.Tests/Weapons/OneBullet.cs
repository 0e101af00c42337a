using Holdout.Engine;

namespace Holdout.Game.Tests.Weapons;

/// <summary>Gun assets with one bullet template, "Shot", that carries a <typeparamref name="T"/>.</summary>
internal sealed class OneBullet<T> : IHeroAssets
    where T : Bullet, new()
{
    private readonly SceneObject template = MakeTemplate();

    private static SceneObject MakeTemplate()
    {
        var t = Templates.NewTemplate("Shot");
        t.AddComponent<T>();
        return t;
    }

    public SceneObject? LoadTemplate(string path) => path == "Prefab/Bullet/Shot" ? template : null;
}
