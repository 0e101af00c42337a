/*
 * Checks how the lobby's backdrop creates, replaces, hides and shows the hero model, and which gun
 * the model holds. The constructor swaps in test models, adds the two weapon rows, resets the
 * profile and then creates the MainEntryScene singleton with its root and hero position. Tests
 * call CreateHero, Hide and Show on it and run frames before reading the gun, and Dispose removes
 * the singleton and restores the shared assets.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The lobby's backdrop over a menu model "UIhero101" and a pistol and a rifle to hold.</summary>
public sealed class LobbyBackdropTests : GameTest
{
    private const uint Pistol = 1001,
        Rifle = 2001;

    private sealed class Models : IHeroAssets
    {
        /// <summary>
        /// The keys are the paths under which the models are looked up; an unlisted path gives
        /// null.
        /// </summary>
        private readonly Dictionary<string, SceneObject> _models = new()
        {
            ["Prefab/Player/UI/UIhero101"] = Hero(),
            [$"Prefab/Weapon/Weapon{Pistol}"] = Templates.NewTemplate($"Weapon{Pistol}"),
            [$"Prefab/Weapon/Weapon{Rifle}"] = Templates.NewTemplate($"Weapon{Rifle}"),
        };

        private static SceneObject Hero()
        {
            var model = Templates.NewTemplate("UIhero101");
            model.AddComponent<UIHero>();
            return model;
        }

        public SceneObject? LoadTemplate(string path) => _models.GetValueOrDefault(path);
    }

    /// <summary>
    /// This initializer runs before the constructor body, so it catches the shared assets before
    /// they are replaced.
    /// </summary>
    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly MainEntryScene _backdrop;

    public LobbyBackdropTests()
    {
        // The models must be in place before a hero is created, since its templates are loaded
        // through HeroAssets.Current.
        HeroAssets.Current = new Models();
        var rows = new WeaponConfigARRAY();
        foreach (var (id, type) in new[] { (Pistol, 1u), (Rifle, 2u) })
            rows.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    WeaponType = type,
                    GunPosition = "0,1,0;0,90,0;1,1,1",
                }
            );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(rows);
        ProfileManager.Reset();
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo
            {
                CurRoleId = 101,
                CurMainWeaponId = Rifle,
                CurSecondaryWeaponId = Pistol,
            }
        );
        PersistentSingleton<MainEntryScene>.CreateInstance();
        _backdrop = MainEntryScene.Instance!;
        _backdrop.Root = new SceneObject("Root");
        _backdrop.heroPos = new SceneObject("heroPos").Transform;
        _backdrop.heroPos.LocalPosition = new(1, 0, 2);
        Frames(1);
    }

    public override void Dispose()
    {
        PersistentSingleton<MainEntryScene>.DestroyInstance();
        ProfileManager.Reset();
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    /// <summary>
    /// Gives the template name of the held gun by dropping the "(Clone)" suffix, or an empty string
    /// when there is no hero, no gun or only a destroyed one.
    /// </summary>
    private string Held =>
        _backdrop.uiHero?.gun is { } gun && gun.Alive() ? gun.Name.Replace("(Clone)", "") : "";

    [Fact]
    public void Hiding_and_showing_before_a_hero_only_turns_the_scenery()
    {
        _backdrop.Hide();
        Assert.False(_backdrop.Root!.ActiveSelf);
        _backdrop.Show();
        Assert.True(_backdrop.Root.ActiveSelf);
        Assert.Null(_backdrop.uiHero);
    }

    [Fact]
    public void A_second_hero_replaces_the_first_at_once_and_the_later_gun_is_the_one_held()
    {
        _backdrop.CreateHero(101, Rifle);
        var first = _backdrop.uiHero!.Owner;
        // The second call comes before a frame has run, so the first hero's rifle may still be on
        // its way; it must not end up in the new hero's hand.
        _backdrop.CreateHero(101, Pistol);
        Assert.True(first.IsDestroyed);
        var model = _backdrop.uiHero!.Owner;
        Assert.Equal(_backdrop.heroPos!.LocalPosition, model.Transform.LocalPosition);

        Frames(6);
        Assert.True(model.ActiveSelf);
        Assert.Equal($"Weapon{Pistol}", Held);
    }

    [Fact]
    public void Showing_again_hands_the_hero_the_gun_chosen_while_the_backdrop_was_hidden()
    {
        var data = ProfileManager.Instance.MyPlayerData;
        // CurWeapon 1 selects the main weapon, here the rifle, and 0 the secondary one, the
        // pistol.
        data.CurWeapon = 1;
        _backdrop.CreateHero(101, MainEntryScene.CurrentGun(data));
        Frames(6);
        Assert.Equal($"Weapon{Rifle}", Held);

        _backdrop.Hide();
        Assert.False(_backdrop.uiHero!.Owner.ActiveSelf);
        data.CurWeapon = 0;
        _backdrop.Show();
        Assert.True(_backdrop.uiHero.Owner.ActiveSelf);
        // No frame runs after Show, so the change of gun has to happen within that call.
        Assert.Equal($"Weapon{Pistol}", Held);
    }
}
