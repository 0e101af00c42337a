/*
 * Checks what PlayerView does to the hero's animator and particle effects, using the animations
 * and assets in the repository's content folder. HeroViewTests makes a hero with the pistol in
 * hand, gives the view an animator and reads layer weights, parameters and triggers after each
 * call. HeroViewEffectTests switches to the content-backed assets before a hero is made and then
 * finds effects by name under the view. HeroAssets.Current is shared state, so that class saves it
 * and puts it back after each test.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero's animator through its view, on the game's own hero controller.</summary>
public class HeroViewTests : HeroTest
{
    private readonly Player hero;
    private readonly Animator animator;

    public HeroViewTests()
    {
        // The animations are loaded first, since the controller below is given only by its name.
        // An empty result is required before the setup goes on.
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        hero = MakeHero(pistolFirst: true);
        animator = hero.Owner.AddComponent<Animator>();
        animator.Controller = "hero";
        // The animator joins the hero after MakeHero has finished, so the view has to be handed it
        // here.
        hero.View!.Animator = animator;
        Run(Step);
    }

    [Theory]
    [InlineData(1.08f, 2f)]
    [InlineData(2.16f, 1f)]
    public void The_reload_clip_is_fitted_to_the_reload_time(float seconds, float rate)
    {
        // The rate is the clip's length over the wanted time. Both rows give a clip of 2.16 s:
        // 2.16 / 1.08 = 2 plays it at double speed, 2.16 / 2.16 = 1 as it is.
        hero.View!.SetReload(seconds);
        Assert.Equal(rate, animator.GetFloat("ReloadRate"), 4);
    }

    [Fact]
    public void Switching_from_the_pistol_to_a_rifle_moves_the_gun_layers()
    {
        // Starts from the pistol's layers, then goes through the second weapon, the pistol, to the
        // first, the rifle, so that a real change of class takes place.
        hero.SetGunAni(PistolId);
        hero.SetCurWeapon(hero.SecondWeapon);
        hero.SetCurWeapon(hero.FirstWeapon);
        for (var layer = 0; layer < 16; layer++)
        {
            // The pattern reads as (5 to 8) or 15: the rifle's own block and one layer outside it.
            // Each other layer must have a weight different from 1, which catches pistol layers
            // left on.
            var on = layer is >= 5 and <= 8 or 15;
            Assert.True(
                on == (animator.GetLayerWeight(layer) == 1f),
                $"layer {layer}: {animator.GetLayerWeight(layer)}"
            );
        }
        Assert.Equal(5, hero.aniLayerIndex);
    }

    // From the pistol's class (layers from 0, speed 12.2): only the rifle classes and the two heavy guns
    // move the layers and the base speed; a crossbow or any other super weapon leaves both as they were.
    [Theory]
    [InlineData(2001u, 2u, 5, 12.2f)]
    [InlineData(5001u, 5u, 0, 12.2f)]
    [InlineData(9001u, 6u, 10, 14f)]
    [InlineData(9002u, 6u, 10, 14f)]
    [InlineData(9003u, 6u, 0, 12.2f)]
    public void Only_known_gun_classes_change_the_animation_class(
        uint weaponId,
        uint gunClass,
        int layer,
        float speed
    )
    {
        WeaponConfig Row(uint id, uint type) =>
            new()
            {
                Id = id,
                WeaponType = type,
                GunPosition = Pistol.GunPosition,
            };
        ConfigManager.Instance.WeaponConfigModel.AddConfig(
            new WeaponConfigARRAY
            {
                Items = { Pistol, Rifle, Row(5001, 5), Row(9001, 6), Row(9002, 6), Row(9003, 6) },
            }
        );
        hero.SetGunAni(PistolId);
        // Taken before the switch, so the check below shows that a new base speed keeps the
        // modifiers: the heavy guns must end at 14 * bonus.
        var bonus = hero.Speed / hero.OriginalSpeed; // the modifiers in force on the base speed

        // The weapon's type comes back even when nothing is changed: 5001 answers 5 while the
        // layer stays at 0.
        Assert.Equal(gunClass, hero.SetGunAni(weaponId));
        Assert.Equal((layer, speed), (hero.aniLayerIndex, hero.OriginalSpeed));
        Assert.Equal(speed * bonus, hero.Speed, 3);
        Assert.Equal(1f, animator.GetLayerWeight(layer));
        Assert.Equal(1f, animator.GetLayerWeight(hero.CommonLayerIndex));
    }

    [Fact]
    public void A_death_sets_the_death_pose_and_a_revive_clears_it()
    {
        hero.OnHit(new AttackInfo(hero, 5000f, AttackType.Default));
        Assert.True(animator.GetBool("IsDeath"));
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        Assert.False(animator.GetBool("IsDeath"));
    }

    [Fact]
    public void A_trigger_is_not_fired_again_while_its_clip_plays_on_either_watched_layer()
    {
        var view = hero.View!;
        // The layer right above the first one of the current gun class is one of those the view
        // looks at before it fires a trigger.
        var upper = hero.aniLayerIndex + 1;
        view.SetTriggerAni("Reload");
        Assert.True(animator.GetBool("Reload"));

        // Cleared by hand, so that a set trigger at the end could come only from the second
        // SetTriggerAni call.
        animator.ResetTrigger("Reload");
        animator.Play("Reload", upper);
        Assert.Equal("Reload", animator.GetCurrentStateName(upper));
        view.SetTriggerAni("Reload");
        Assert.False(animator.GetBool("Reload"));
    }
}

/// <summary>The view's heal, hand-over and invincibility effects, from the game's own content.</summary>
public class HeroViewEffectTests : HeroTest
{
    /// <summary>
    /// Static and lazy: the content is read on first use and then shared by the tests of this
    /// class.
    /// </summary>
    private static readonly Lazy<ContentLibrary> Content = new(() =>
        CleanContent.Read(RepoFolder.Content)
    );

    /// <summary>
    /// A field initializer runs before the constructor bodies, so this holds the value from before
    /// the swap below.
    /// </summary>
    private readonly IHeroAssets before = HeroAssets.Current;

    public HeroViewEffectTests()
    {
        // Both must be in place before a test calls MakeHero, because the new hero's view has its
        // glow as soon as that returns.
        Assets.Use(Content.Value);
        HeroAssets.Current = new ContentHeroAssets();
    }

    public override void Dispose()
    {
        HeroAssets.Current = before;
        base.Dispose();
    }

    /// <summary>
    /// Inactive objects are searched too, since the hand-over effect has to be found while it is
    /// still hidden. Null means that the view has no such effect.
    /// </summary>
    private static ParticleSystem? Effect(PlayerView view, string effect) =>
        view
            .Owner.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .FirstOrDefault(p => p.Effect == effect);

    [Fact]
    public void A_heal_plays_the_glow_and_the_campaign_has_no_hand_over()
    {
        var view = MakeHero().View!;
        var glow = Effect(view, "HealGlow");
        Assert.NotNull(glow);
        Assert.True(glow!.Owner.ActiveInHierarchy);
        Assert.False(glow.IsEmitting);

        view.Heal();
        Assert.True(glow.IsEmitting);
        // Without a hand-over effect in the campaign, the call must pass quietly and must not
        // create one.
        view.Relay();
        Assert.Null(Effect(view, "HandOverRise"));
    }

    [Fact]
    public void A_roguelike_view_keeps_its_hand_over_hidden_until_a_team_hero_takes_over()
    {
        var hero = MakeHero();
        Director.CurGameMode = GameMode.Rogue;
        // MakeHero ran in campaign mode, so that hero's own view has no hand-over effect. A second
        // view on its own object is set up by hand after the mode has changed.
        var view = new SceneObject("View").AddComponent<PlayerView>();
        view.Init(hero);
        var rise = Effect(view, "HandOverRise");
        Assert.NotNull(rise);
        Assert.False(rise!.Owner.ActiveInHierarchy);

        view.Relay();
        Assert.True(rise.Owner.ActiveInHierarchy);
        Assert.True(rise.IsEmitting);
    }

    // The figure and its animator sit on a child of the hero; the footstep events of its walk clips must
    // still reach the view on the hero itself.
    [Fact]
    public void Walking_in_the_hero_template_sends_footsteps()
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        PlayerManager.CreateInstance();
        var manager = PlayerManager.Instance!;
        // The hero comes from the manager's template here, not from MakeHero, because the test
        // depends on the template's own arrangement of figure and animator.
        var hero = manager.CreatePlayer(HeroId);
        manager.InitPlayer(
            hero,
            Vector3.Zero,
            Quaternion.Identity,
            HeroId,
            1,
            0,
            RifleId,
            1,
            PistolId,
            1,
            RifleId
        );
        hero.Owner.SetActive(true);
        Listen(MsgType.FootFire);
        // 60 steps of 1/60 s make one second. The input is written again before each step, so the
        // hero keeps running throughout.
        for (var i = 0; i < 60; i++)
        {
            hero.SetFloatAni(Player.InputMagnitudeStr, 1f);
            World.Step(1f / 60f);
        }
        Assert.True(Heard.Count >= 2, $"{Heard.Count} footsteps in a second of running");
    }

    [Fact]
    public void The_hero_template_carries_a_hidden_invincibility_shimmer()
    {
        // Looks at the loaded template itself, with no hero made from it. ActiveSelf reads the
        // shimmer's own switch, whatever the state of its parents.
        var template = Assets.Load<SceneObject>("Prefab/Player/Player_101")!;
        var shimmer = template.GetComponent<PlayerView>()!.inviciblePs;
        Assert.NotNull(shimmer);
        Assert.False(shimmer!.ActiveSelf);
        Assert.Equal("GuardShimmer", shimmer.GetComponent<ParticleSystem>()!.Effect);
    }
}
