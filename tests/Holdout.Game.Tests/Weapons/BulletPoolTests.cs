/*
 * Checks who owns a bullet bin, when a bullet returns to it, and which guns register a strike
 * effect. The tests set the asset source and the weapon rows first, then call LoadTables and
 * MakeHero, since making the hero is what creates the bins and registrations. The static asset
 * source is replaced in a finally block, so a failed assert does not leave it behind.
 */
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

public class BulletPoolTests : HeroTest
{
    [Fact]
    public void A_bullet_bin_stays_while_another_gun_fires_from_it()
    {
        HeroAssets.Current = new OneBullet<Bullet>();
        try
        {
            // Both guns name the same bullet and so share one bin. It has two users: the first
            // OnDestroy must leave it, and the second must remove it.
            Pistol.BulletName = Rifle.BulletName = "Shot";
            LoadTables();
            var hero = MakeHero();
            Assert.NotNull(Pools.GetBin("Shot"));

            hero.FirstWeapon!.OnDestroy();
            Assert.NotNull(Pools.GetBin("Shot"));
            hero.SecondWeapon!.OnDestroy();
            Assert.Null(Pools.GetBin("Shot"));
        }
        finally
        {
            HeroAssets.Current = new NoAssets();
        }
    }

    [Fact]
    public void A_shot_takes_a_pooled_bullet_that_goes_back_when_its_life_ends()
    {
        HeroAssets.Current = new OneBullet<Bullet>();
        try
        {
            Rifle.BulletName = "Shot";
            // One shot to a cycle, so exactly one bullet is out when LentCount is read.
            Rifle.RepeatingShoot = 1;
            LoadTables();
            var hero = MakeHero();
            hero.targetEnemy = TargetEnemy.At(new System.Numerics.Vector3(0, 0, 200));
            var gun = hero.CurWeapon!;
            Ready(gun);
            gun.Fire();
            // The shot leaves 0.2 s after Fire. With a life of 2 s the bullet ends at about 2.2 s,
            // and the two runs together reach 2.32 s.
            Run(0.22f);
            var bin = Pools.GetBin("Shot")!;
            Assert.Equal(1, bin.LentCount);
            Run(2.1f); // BulletLifespan 2 s: nothing on its line, so it ends by its lifetime
            Assert.Equal(0, bin.LentCount);
        }
        finally
        {
            HeroAssets.Current = new NoAssets();
        }
    }

    private sealed class CountedEffects : IHeroAssets
    {
        public int Taken;
        public int GivenBack;

        public SceneObject? LoadTemplate(string path) =>
            path == "Prefab/Bullet/Shot" ? Templates.NewTemplate("Shot") : null;

        public void AddCommonEffect(uint effectId) => Taken++;

        public void RemoveCommonEffect(uint effectId) => GivenBack++;
    }

    [Fact]
    public void Only_a_gun_that_fires_bullets_holds_and_gives_back_their_strike_effect()
    {
        // The flamethrower has no bullets but inherits a strike effect: dropping it must not release the
        // registration that the guns in hand still show their strikes with.
        var effects = new CountedEffects();
        HeroAssets.Current = effects;
        try
        {
            // The pistol with an empty bullet name plays the gun without bullets. Both rows carry
            // effect 10001, yet only the rifle may register it, so the count is 1 and not 2.
            Pistol.BulletName = "";
            Rifle.BulletName = "Shot";
            Pistol.BulletExplodeEffect = Rifle.BulletExplodeEffect = 10001;
            LoadTables();
            var hero = MakeHero();
            Assert.Equal(1, effects.Taken);

            hero.FirstWeapon!.OnDestroy();
            hero.SecondWeapon!.OnDestroy();
            Assert.Equal(1, effects.GivenBack);
        }
        finally
        {
            HeroAssets.Current = new NoAssets();
        }
    }

    /// <summary>
    /// An empty body is enough because the members of IHeroAssets have default implementations.
    /// </summary>
    private sealed class NoAssets : IHeroAssets;
}
