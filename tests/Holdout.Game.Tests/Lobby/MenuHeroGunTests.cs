/*
 * Tests which gun a menu hero holds: UIHero.SetGun is called directly on a hand-built hero, while
 * MainEntryScene makes, hides and shows a hero of its own. The constructor points
 * HeroAssets.Current at in-memory templates and loads the weapon rows before any hero exists, and
 * Dispose puts the shared state back. Each test chooses guns, runs frames at 60 to the second and
 * reads the name of the held object. With true as its second argument SetGun swaps after a delay,
 * as on the weapon screen; with false it swaps at once, as in the lobby.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Profile;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>
/// A menu hero model "UIhero101" with a hand, and two pistols, two rifles and a super gun to hold; the lobby's
/// backdrop makes its heroes from the same model.
/// </summary>
public sealed class MenuHeroGunTests : GameTest
{
    private const uint Pistol = 1001,
        Pistol2 = 1002,
        Rifle = 2001,
        Sniper = 3001,
        Super = 9001;

    private sealed class Guns : IHeroAssets
    {
        /// <summary>
        /// Keyed by the full path a model is looked up by. Each gun template carries its id in its
        /// name, so the name of the held copy tells which gun was chosen.
        /// </summary>
        private readonly Dictionary<string, SceneObject> _models = new[]
        {
            Pistol,
            Pistol2,
            Rifle,
            Sniper,
            Super,
        }
            .ToDictionary(
                id => $"Prefab/Weapon/Weapon{id}",
                id => Templates.NewTemplate($"Weapon{id}")
            )
            .Append(new("Prefab/Player/UI/UIhero101", HeroTemplate()))
            .ToDictionary();

        private static SceneObject HeroTemplate()
        {
            var model = Templates.NewTemplate("UIhero101");
            model.AddComponent<UIHero>();
            return model;
        }

        /// <summary>
        /// A path without a template yields null instead of throwing.
        /// </summary>
        public SceneObject? LoadTemplate(string path) => _models.GetValueOrDefault(path);
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the assets in force
    /// before Guns takes their place.
    /// </summary>
    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly UIHero _hero;

    public MenuHeroGunTests()
    {
        HeroAssets.Current = new Guns();
        // Type 1 is the pistol kind; types 2 and 4 share the rifle stance, which the reload theory
        // relies on. All rows have the same GunPosition, so one expected placement fits every gun.
        var rows = new WeaponConfigARRAY();
        foreach (
            var (id, type) in new[]
            {
                (Pistol, 1u),
                (Pistol2, 1u),
                (Rifle, 2u),
                (Sniper, 4u),
                (Super, 6u),
            }
        )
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
        // The row's scale of 3 divided by this 1.5 gives the scale of 2 the lobby test expects.
        model.Transform.Find("TPose101")!.LocalScale = new Vector3(1.5f);
        _hero = model.AddComponent<UIHero>();
        _hero.gunParent = hand;
        Frames(1);
    }

    /// <summary>
    /// The backdrop, the profile and the asset source are static, so anything left here would reach
    /// the next test. It also runs after tests that never made a backdrop.
    /// </summary>
    public override void Dispose()
    {
        PersistentSingleton<MainEntryScene>.DestroyInstance();
        ProfileManager.Reset();
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    private string Held => HeldBy(_hero);

    /// <summary>
    /// No hero, no gun and a destroyed gun all read as the empty string. The suffix of a copied
    /// template is cut off, so "Weapon1001(Clone)" reads "Weapon1001".
    /// </summary>
    private static string HeldBy(UIHero? hero) =>
        hero?.gun is { } gun && gun.Alive() ? gun.Name.Replace("(Clone)", "") : "";

    /// <summary>The backdrop with its scenery and anchor, for a player carrying the rifle and the pistol.</summary>
    private static MainEntryScene Backdrop()
    {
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
        var backdrop = MainEntryScene.Instance!;
        backdrop.Root = new SceneObject("Root");
        backdrop.heroPos = new SceneObject("heroPos").Transform;
        // Away from the origin, so a hero that was never moved to the anchor would be noticed.
        backdrop.heroPos.LocalPosition = new(1, 0, 2);
        return backdrop;
    }

    [Fact]
    public void The_weapon_screen_swaps_after_the_gesture_and_only_the_latest_choice_lands()
    {
        _hero.SetGun(Rifle, true, true);
        Frames(24); // 0.4 s: a rifle-type gun waits 0.5 s
        Assert.Equal("", Held);
        _hero.SetGun(Sniper, true, false); // cancels the rifle's swap
        // 0.7 s after the rifle was chosen but only 0.3 s after the sniper: an empty hand here
        // proves the rifle's swap was cancelled, not merely late.
        Frames(18);
        Assert.Equal("", Held);
        // Now 0.6 s after the sniper was chosen, past its 0.5 s wait.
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

    [Theory]
    // shown first, then the next choice: the stance bools, and which reload gesture (if any) is pending
    [InlineData(Rifle, true, Pistol, false, true, false, "")] // pistol after a rifle-type: stance only
    [InlineData(Pistol, true, Pistol2, false, true, false, "ReloadPistol")]
    [InlineData(Rifle, true, Sniper, false, false, true, "ReloadRifle")]
    [InlineData(Pistol, true, Rifle, false, false, true, "")] // rifle-type after a pistol: stance only
    [InlineData(Rifle, true, Sniper, true, false, true, "")] // a first showing never reloads
    public void The_weapon_screen_reloads_within_a_stance_and_changes_stance_between_kinds(
        uint shown,
        bool shownFirst,
        uint next,
        bool nextFirst,
        bool pistolStance,
        bool rifleStance,
        string reload
    )
    {
        // The "hero_menu" controller set below comes from the repository's content, so that is
        // loaded first, and the test stops if the load returns any entry.
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        var animator = _hero.Owner.AddComponent<Animator>();
        animator.Controller = "hero_menu";
        _hero.animator = animator;
        _hero.SetGun(shown, true, shownFirst);
        Frames(40); // the swap lands and the first gesture is spent
        // Clears what the first choice may have left pending, so a trigger read below can only
        // come from the second choice.
        animator.ResetTrigger("ReloadPistol");
        animator.ResetTrigger("ReloadRifle");
        _hero.SetGun(next, true, nextFirst);
        // No frame runs after the second SetGun, so a trigger it set is still unspent and GetBool
        // can read it. SingleOrDefault throws if both reload triggers are pending.
        Assert.Equal(
            (pistolStance, rifleStance, reload),
            (
                animator.GetBool("WeaponPistol"),
                animator.GetBool("WeaponRifle"),
                new[] { "ReloadPistol", "ReloadRifle" }.SingleOrDefault(animator.GetBool) ?? ""
            )
        );
    }

    [Fact]
    public void The_lobby_swaps_at_once_and_leaves_the_weapon_screen_choice_alone()
    {
        _hero.SetGun(Rifle, true, true);
        _hero.SetGun(Super, false, false);
        Assert.Equal("Weapon9001", Held);
        // Position is the first triple of GunPosition, and scale is the last one divided by the
        // reference child's: 3 / 1.5 = 2.
        var placed = _hero.gun!.Transform;
        Assert.Equal(
            (new Vector3(0, 1, 0), new Vector3(2f)),
            (placed.LocalPosition, placed.LocalScale)
        );
        // The immediate swap changes the held object only. The fields still describe the rifle,
        // whose delayed swap is running and lands after its 0.5 s.
        Assert.Equal((Rifle, (int)WeaponType.AssaultRifle), (_hero.curGunId, _hero.curType));
        Frames(36); // the pending swap still lands
        Assert.Equal("Weapon2001", Held);
    }

    [Fact]
    public void The_backdrop_hides_and_shows_its_scenery_even_before_it_has_a_hero()
    {
        var backdrop = Backdrop();
        backdrop.Hide();
        Assert.False(backdrop.Root!.ActiveSelf);
        backdrop.Show();
        Assert.True(backdrop.Root.ActiveSelf);
        Assert.Null(backdrop.uiHero);
    }

    [Fact]
    public void A_second_backdrop_hero_replaces_the_first_at_once_and_holds_the_later_gun()
    {
        var backdrop = Backdrop();
        backdrop.CreateHero(101, Rifle);
        var first = backdrop.uiHero!.Owner;
        backdrop.CreateHero(101, Pistol);
        // Checked without running a frame: the first hero must be gone as soon as the second is
        // made, or both would stand at the anchor.
        Assert.True(first.IsDestroyed);
        var model = backdrop.uiHero!.Owner;
        Assert.Equal(backdrop.heroPos!.LocalPosition, model.Transform.LocalPosition);

        Frames(6);
        Assert.True(model.ActiveSelf);
        Assert.Equal("Weapon1001", HeldBy(backdrop.uiHero));
    }

    [Fact]
    public void The_backdrop_shown_again_hands_its_hero_the_gun_chosen_meanwhile()
    {
        var backdrop = Backdrop();
        var data = ProfileManager.Instance.MyPlayerData;
        // CurWeapon 1 selects the main weapon, here the rifle, and 0 the secondary, the pistol.
        data.CurWeapon = 1;
        backdrop.CreateHero(101, MainEntryScene.CurrentGun(data));
        Frames(6);
        Assert.Equal("Weapon2001", HeldBy(backdrop.uiHero));

        backdrop.Hide();
        Assert.False(backdrop.uiHero!.Owner.ActiveSelf);
        data.CurWeapon = 0;
        backdrop.Show();
        Assert.True(backdrop.uiHero.Owner.ActiveSelf);
        // No frame has run since Show, so the gun is swapped at once and not after the weapon
        // screen's delay.
        Assert.Equal("Weapon1001", HeldBy(backdrop.uiHero));
    }
}
