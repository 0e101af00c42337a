/*
 * Checks that muzzle flashes are pooled per object name and effect, as in "Muzzle/FlashPistol", so
 * guns whose muzzles share a name do not share a flash. TwoGuns supplies the models through the
 * static HeroAssets.Current, firing a gun's view lends a copy from its bin, and destroying the
 * last gun of a kind removes the bin.
 */
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

/// <summary>Gun models whose muzzle objects share a name, as the gun templates do, with different flashes.</summary>
public class GunViewTests : HeroTest
{
    private sealed class TwoGuns : IHeroAssets
    {
        private readonly SceneObject pistol = Model("Weapon1001", "FlashPistol");
        private readonly SceneObject rifle = Model("Weapon2001", "FlashRifle");

        private static SceneObject Model(string name, string flash)
        {
            var model = Templates.NewTemplate(name);
            var muzzle = Templates.NewTemplate("Muzzle", model.Transform);
            var effect = muzzle.AddComponent<ParticleSystem>();
            effect.Effect = flash;
            effect.PlayOnEnable = false;
            model.AddComponent<WeaponView>().FireEffects = [effect];
            return model;
        }

        public SceneObject? LoadTemplate(string path) =>
            path switch
            {
                "Prefab/Weapon/Weapon1001" => pistol,
                "Prefab/Weapon/Weapon2001" => rifle,
                _ => null,
            };
    }

    private readonly Player hero;

    public GunViewTests()
    {
        // Must come before MakeHero, because the hero's guns load their models from the current
        // assets when they are built.
        HeroAssets.Current = new TwoGuns();
        hero = MakeHero();
    }

    public override void Dispose()
    {
        HeroAssets.Current = new NoAssets();
        base.Dispose();
    }

    private sealed class NoAssets : IHeroAssets;

    /// <summary>
    /// Returns -1 when there is no bin, which keeps that apart from a bin with nothing lent, 0.
    /// </summary>
    private static int Lent(string bin) => Pools.GetBin(bin)?.LentCount ?? -1;

    /// <summary>
    /// Expecting 0 and not -1 for the rifle before it fires shows that its bin exists as soon as
    /// the gun is built.
    /// </summary>
    [Fact]
    public void Each_gun_shows_its_own_flash_though_the_pistol_was_built_first()
    {
        hero.SecondWeapon!.View!.Fire();
        Assert.Equal((1, 0), (Lent("Muzzle/FlashPistol"), Lent("Muzzle/FlashRifle")));
        hero.FirstWeapon!.View!.Fire();
        Assert.Equal((1, 1), (Lent("Muzzle/FlashPistol"), Lent("Muzzle/FlashRifle")));
        var copied = Pools.GetBin("Muzzle/FlashRifle")!.Template;
        Assert.Equal("FlashRifle", copied.GetComponent<ParticleSystem>()!.Effect);
        Run(2.1f); // each copy goes back after 2 s
        Assert.Equal((0, 0), (Lent("Muzzle/FlashPistol"), Lent("Muzzle/FlashRifle")));
    }

    /// <summary>
    /// The spare uses the same model as the hero's rifle, so the bin has two users. It outlives the
    /// first and goes with the second, while the pistol's bin is untouched.
    /// </summary>
    [Fact]
    public void A_flash_bin_stays_while_another_gun_of_the_kind_lives()
    {
        var spare = new AssaultRifle(WeaponName.AssaultRifle2001, 1, 1, hero);
        spare.OnDestroy();
        Run(Step); // the model goes at the end of the frame
        Assert.NotNull(Pools.GetBin("Muzzle/FlashRifle"));
        hero.FirstWeapon!.View!.Fire();
        Assert.Equal(1, Lent("Muzzle/FlashRifle"));

        hero.FirstWeapon.OnDestroy();
        Run(Step);
        Assert.Null(Pools.GetBin("Muzzle/FlashRifle"));
        Assert.NotNull(Pools.GetBin("Muzzle/FlashPistol"));
    }
}
