using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The menu hero model that the hero screen, the lobby and the weapon screen stand at a marker of their scene.</summary>
internal static class MenuHeroModel
{
    /// <summary>
    /// A new copy of the menu model of <paramref name="heroId"/> under <paramref name="parent"/>, at
    /// <paramref name="marker"/>'s local position, rotation and scale; null, with a warning that names
    /// <paramref name="scene"/>, when there is no such model.
    /// </summary>
    public static UIHero? Place(uint heroId, Transform? marker, Transform? parent, string scene)
    {
        var path = string.Format(ModelPreviews.HeroPath, heroId);
        if (HeroAssets.Current.LoadTemplate(path) is not { } template)
        {
            Log.Warning($"{scene}: no hero model '{path}'");
            return null;
        }
        var model = SceneObject.Instantiate(template, parent: parent);
        var hero = model.GetComponent<UIHero>() ?? model.AddComponent<UIHero>();
        if (marker is not null)
        {
            model.Transform.LocalPosition = marker.LocalPosition;
            model.Transform.LocalRotation = marker.LocalRotation;
            model.Transform.LocalScale = marker.LocalScale;
        }
        return hero;
    }
}
