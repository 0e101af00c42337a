/*
 * Drives CharacterSelectScene with in-memory hero models in place of prefabs. The constructor
 * loads the animation library, swaps the process-wide HeroAssets.Current for those models and
 * gives the scene an anchor; Dispose puts the earlier assets back. The tests call CreateHero and
 * UnLockHero directly, then read uiHero to learn which model stands and where.
 */
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero screen's scene object over menu models of heroes 101 and 102 on the game's menu controller.</summary>
public sealed class CharacterSelectSceneTests : GameTest
{
    private sealed class Models : IHeroAssets
    {
        /// <summary>
        /// The keys have to equal the paths the scene asks for, such as Prefab/Player/UI/UIhero101;
        /// LoadTemplate answers null for other paths.
        /// </summary>
        private readonly Dictionary<string, SceneObject> _models = new[] { 101, 102 }.ToDictionary(
            id => $"Prefab/Player/UI/UIhero{id}",
            id =>
            {
                var model = Templates.NewTemplate($"UIhero{id}");
                model.AddComponent<UIHero>().animator = model.AddComponent<Animator>();
                model.GetComponent<Animator>()!.Controller = "hero_menu";
                return model;
            }
        );

        public SceneObject? LoadTemplate(string path) => _models.GetValueOrDefault(path);
    }

    /// <summary>
    /// A field initializer runs before the constructor bodies, so this holds the assets from before
    /// the swap.
    /// </summary>
    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly CharacterSelectScene _scene;

    public CharacterSelectSceneTests()
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        HeroAssets.Current = new Models();
        _scene = new SceneObject("CharacterSelectScene").AddComponent<CharacterSelectScene>();
        _scene.heroPos = new SceneObject("heroPos").Transform;
        // Off the origin, so a model that was never placed would fail the position check.
        _scene.heroPos.LocalPosition = new(1, 0, 2);
        Frames(1);
    }

    public override void Dispose()
    {
        // Restored first: the base Dispose can throw on an unexpected error count and would leave
        // these models to later tests.
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    [Fact]
    public void A_second_hero_within_the_delay_replaces_the_first_at_once_and_ends_in_its_own_pose()
    {
        _scene.CreateHero(101, 0);
        var first = _scene.uiHero!.Owner;
        // No frame passes between the two calls, so the second falls within the delay of the
        // first.
        _scene.CreateHero(102, 0);
        Assert.True(first.IsDestroyed);
        var second = _scene.uiHero!;
        Assert.Null(second.Owner.Transform.Parent); // placed like the anchor, not under it
        Assert.Equal(_scene.heroPos!.LocalPosition, second.Owner.Transform.LocalPosition);

        Frames(3);
        Assert.Same(second, _scene.uiHero);
        Assert.True(second.Owner.ActiveSelf);
        Assert.Equal(102f, second.animator!.GetFloat("RoleId"));
    }

    [Fact]
    public void The_unlock_effect_plays_where_the_model_stands_and_without_one_nothing_happens()
    {
        _scene.CreateHero(101, 0);
        _scene.UnLockHero(); // no effect in the scene

        var fx = new SceneObject("UnlockPs").AddComponent<ParticleSystem>();
        _scene.unLockHero = fx;
        _scene.UnLockHero();
        Assert.Null(fx.Owner.Transform.Parent);
        Assert.Equal(_scene.uiHero!.Owner.Transform.Position, fx.Owner.Transform.Position);
    }
}
