using Holdout.Engine;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero's animator through its view, on the game's own hero controller.</summary>
public class HeroViewTests : HeroTest
{
    private static string ContentDir()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "content", "animations")))
                return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("content");
    }

    private readonly Player hero;
    private readonly Animator animator;

    public HeroViewTests()
    {
        Assert.Empty(AnimationLibrary.Load(ContentDir()));
        hero = MakeHero(pistolFirst: true);
        animator = hero.Owner.AddComponent<Animator>();
        animator.Controller = "hero";
        hero.View!.Animator = animator;
        Run(Step);
    }

    [Theory]
    [InlineData(1.08f, 2f)]
    [InlineData(2.16f, 1f)]
    public void The_reload_clip_is_fitted_to_the_reload_time(float seconds, float rate)
    {
        hero.View!.SetReload(seconds);
        Assert.Equal(rate, animator.GetFloat("ReloadRate"), 4);
    }

    [Fact]
    public void Switching_from_the_pistol_to_a_rifle_moves_the_gun_layers()
    {
        hero.SetGunAni(PistolId);
        hero.SetCurWeapon(hero.SecondWeapon);
        hero.SetCurWeapon(hero.FirstWeapon);
        for (var layer = 0; layer < 16; layer++)
        {
            var on = layer is >= 5 and <= 8 or 15;
            Assert.True(
                on == (animator.GetLayerWeight(layer) == 1f),
                $"layer {layer}: {animator.GetLayerWeight(layer)}"
            );
        }
        Assert.Equal(5, hero.aniLayerIndex);
    }

    [Fact]
    public void A_death_sets_the_death_pose_and_a_revive_clears_it()
    {
        hero.OnHit(new AttackInfo(hero, 5000f, AttackType.Default));
        Assert.True(animator.GetBool("IsDeath"));
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        Assert.False(animator.GetBool("IsDeath"));
    }
}
