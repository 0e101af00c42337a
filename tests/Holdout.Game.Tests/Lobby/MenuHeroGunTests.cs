using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>A menu hero model "UIhero101" with a hand, and a pistol, two rifles and a super gun to hold.</summary>
public sealed class MenuHeroGunTests : GameTest
{
    private const uint Pistol = 1001,
        Rifle = 2001,
        Sniper = 3001,
        Super = 9001;

    private sealed class Guns : IHeroAssets
    {
        private readonly Dictionary<string, SceneObject> _models = new[]
        {
            Pistol,
            Rifle,
            Sniper,
            Super,
        }.ToDictionary(
            id => $"Prefab/Weapon/Weapon{id}",
            id => Templates.NewTemplate($"Weapon{id}")
        );

        public SceneObject? LoadTemplate(string path) => _models.GetValueOrDefault(path);
    }

    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly UIHero _hero;

    public MenuHeroGunTests()
    {
        HeroAssets.Current = new Guns();
        var rows = new WeaponConfigARRAY();
        foreach (var (id, type) in new[] { (Pistol, 1u), (Rifle, 2u), (Sniper, 4u), (Super, 6u) })
            rows.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    WeaponType = type,
                    GunPosition = "0,1,0;0,90,0;3,3,3",
                }
            );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(rows);
        var model = new SceneObject("UIhero101");
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(model.Transform, false);
        // the reference child whose x scale the gun's scale is divided by
        new SceneObject("TPose101").Transform.SetParent(model.Transform, false);
        model.Transform.Find("TPose101")!.LocalScale = new Vector3(1.5f);
        _hero = model.AddComponent<UIHero>();
        _hero.gunParent = hand;
        Frames(1);
    }

    public override void Dispose()
    {
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    private string Held => _hero.gun.Alive() ? _hero.gun!.Name.Replace("(Clone)", "") : "";

    [Fact]
    public void The_weapon_screen_swaps_after_the_gesture_and_only_the_latest_choice_lands()
    {
        _hero.SetGun(Rifle, true, true);
        Frames(24); // 0.4 s: a rifle-type gun waits 0.5 s
        Assert.Equal("", Held);
        _hero.SetGun(Sniper, true, false); // cancels the rifle's swap
        Frames(18);
        Assert.Equal("", Held);
        Frames(18);
        Assert.Equal("Weapon3001", Held);

        _hero.SetGun(Sniper, true, false); // the gun shown: nothing, not even a new swap
        Assert.Equal(Sniper, _hero.curGunId);
        _hero.SetGun(Pistol, true, false);
        Frames(3);
        Assert.Equal("Weapon3001", Held);
        Frames(6); // a pistol waits 0.1 s
        Assert.Equal("Weapon1001", Held);
        Assert.Equal((int)WeaponType.Pistol, _hero.curType);
    }

    [Fact]
    public void The_lobby_swaps_at_once_and_leaves_the_weapon_screen_choice_alone()
    {
        _hero.SetGun(Rifle, true, true);
        _hero.SetGun(Super, false, false);
        Assert.Equal("Weapon9001", Held);
        var placed = _hero.gun!.Transform;
        Assert.Equal(
            (new Vector3(0, 1, 0), new Vector3(2f)),
            (placed.LocalPosition, placed.LocalScale)
        );
        Assert.Equal((Rifle, (int)WeaponType.AssaultRifle), (_hero.curGunId, _hero.curType));
        Frames(36); // the pending swap still lands
        Assert.Equal("Weapon2001", Held);
    }
}
