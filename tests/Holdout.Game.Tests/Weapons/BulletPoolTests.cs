using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

public class BulletPoolTests : HeroTest
{
    private sealed class OneBullet : IHeroAssets
    {
        public readonly SceneObject Template = MakeTemplate();

        private static SceneObject MakeTemplate()
        {
            var t = Templates.NewTemplate("Shot");
            t.AddComponent<Bullet>();
            return t;
        }

        public SceneObject? LoadTemplate(string path) =>
            path == "Prefab/Bullet/Shot" ? Template : null;
    }

    [Fact]
    public void A_bullet_bin_stays_while_another_gun_fires_from_it()
    {
        HeroAssets.Current = new OneBullet();
        try
        {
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
        HeroAssets.Current = new OneBullet();
        try
        {
            Rifle.BulletName = "Shot";
            Rifle.RepeatingShoot = 1;
            LoadTables();
            var hero = MakeHero();
            hero.targetEnemy = TargetEnemy.At(new System.Numerics.Vector3(0, 0, 200));
            var gun = hero.CurWeapon!;
            Ready(gun);
            gun.Fire();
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

    private sealed class NoAssets : IHeroAssets;
}
