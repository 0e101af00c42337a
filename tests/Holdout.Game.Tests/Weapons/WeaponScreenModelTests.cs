/*
 * Checks which display model and which hero gun the arsenal scene holds while the weapon screen is
 * used. The constructor puts an asset source that answers a few prefab paths into
 * HeroAssets.Current, then builds an ArsenalScene with its weapon camera and initialises it; the
 * base class has loaded the gun tables by then. Each test hands out guns through Owns, opens the
 * screen, taps tabs, tiles and buttons, sends the server's reply itself where one is needed, and
 * reads the scene through Shown or uiHero. HeroAssets.Current is static, so Dispose must put the
 * former source back.
 */
using Holdout.Engine;

namespace Holdout.Game.Tests.Weapons;

/// <summary>The weapon screen over its scene object, with a display model for every gun.</summary>
public sealed class WeaponScreenModelTests : WeaponScreenTest
{
    private sealed class Models : IHeroAssets
    {
        /// <summary>
        /// The template is named after the last path segment, so Prefab/Weapon/UI/UIWeapon2002
        /// gives UIWeapon2002, the name the tests look for. Any other path gives null, which leaves
        /// gun display models and hero 101 as all that can be built.
        /// </summary>
        public SceneObject? LoadTemplate(string path) =>
            path.StartsWith("Prefab/Weapon/UI/UIWeapon", StringComparison.Ordinal)
            || path == "Prefab/Player/UI/UIhero101"
                ? Templates.NewTemplate(path[(path.LastIndexOf('/') + 1)..])
                : null;
    }

    /// <summary>
    /// A field initialiser runs before the base constructor and this class's own, so this holds the
    /// source from before the swap.
    /// </summary>
    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly ArsenalScene _scene;

    public WeaponScreenModelTests()
    {
        HeroAssets.Current = new Models();
        _scene = new SceneObject("ArsenalScene").AddComponent<ArsenalScene>();
        _scene.uiWeaponCamera = new SceneObject("WeaponCamera").AddComponent<Camera>();
        Frames(1);
        PersistentSingleton<ArsenalScene>.CreateInstance();
        _scene.Init();
    }

    public override void Dispose()
    {
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    /// <summary>
    /// Null when the scene has no living weapon object. The tests compare the start of the name, so
    /// a suffix on the instance does no harm.
    /// </summary>
    private string? Shown => _scene.uiWeapon.Alive() ? _scene.uiWeapon!.Name : null;

    [Fact]
    public void The_display_model_follows_the_opened_gun_and_goes_back_to_the_carried_one()
    {
        Owns(
            Rifle,
            Pistol,
            5000,
            50,
            (Rifle, 1),
            (Golden, 1),
            (Carbine, 1),
            (Pistol, 1),
            (Marksman, 1)
        );
        var screen = Screen();
        Assert.StartsWith("UIWeapon2002", Shown);
        // the carried gun opened leaves the model as it is
        var detail = Open(screen, Rifle);
        Assert.StartsWith("UIWeapon2002", Shown);
        Tap(detail.m_closeBtn);
        Frames(1);
        Assert.StartsWith("UIWeapon2002", Shown);
        // another gun is shown while its panel is open
        Open(screen, Golden);
        Assert.StartsWith("UIWeapon2003", Shown);
        Assert.True(detail.m_RTLoader.Visible);
        Tap(detail.m_closeBtn);
        Frames(1);
        Assert.StartsWith("UIWeapon2002", Shown);
        Assert.False(detail.m_RTLoader.Visible);
        // equipped, it stays and its tile takes the live picture, without a new order
        Open(screen, Golden);
        Tap(detail.m_detail.m_equipBtn);
        Frames(1);
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeWeapon, [Golden]);
        Frames(1);
        Assert.False(detail.Visible);
        Assert.StartsWith("UIWeapon2003", Shown);
        Assert.Same(TileOf(screen, Golden), screen.preWeaponItem);
        // Equipping does not sort the tiles again: Golden is carried now but stays second until
        // the tab is redrawn further down.
        Assert.Equal([Rifle, Golden, Carbine], ListedIds(screen));
        Open(screen, Rifle);
        Assert.StartsWith("UIWeapon2002", Shown);
        Tap(detail.m_closeBtn);
        Frames(1);
        Assert.StartsWith("UIWeapon2003", Shown);
        // a main kind other than the carried gun's shows no model; back on the rifles the carried one leads
        Tap(TabOf(screen, 3));
        Frames(2);
        Assert.Null(Shown);
        Assert.Null(screen.preWeaponItem);
        Tap(TabOf(screen, 2));
        Frames(2);
        Assert.Equal([Golden, Rifle, Carbine], ListedIds(screen));
        Assert.StartsWith("UIWeapon2003", Shown);
    }

    [Fact]
    public void A_panel_closed_while_it_opens_leaves_the_carried_gun_on_show()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Golden, 1), (Pistol, 1));
        var screen = Screen();
        var detail = screen.pCom.m_detail;
        Tap(TileOf(screen, Golden));
        Frames(1);
        Tap(detail.m_closeBtn);
        // A full second lets whatever the opening had still to run come due, so a late change of
        // model would show here.
        Seconds(1);
        Assert.StartsWith("UIWeapon2002", Shown);
        Assert.False(detail.m_RTLoader.Visible);
        // the carried gun opened next shows itself, not the gun of the panel closed early
        Open(screen, Rifle);
        Assert.StartsWith("UIWeapon2002", Shown);
    }

    [Fact]
    public void The_hero_takes_the_slot_gun_of_a_secondary_tab_or_the_main_guns_own_tab_and_keeps_it_elsewhere()
    {
        Owns(
            Rifle,
            Pistol,
            5000,
            50,
            (Rifle, 1),
            (Golden, 1),
            (Marksman, 1),
            (Pistol, 1),
            (Crossbow, 1)
        );
        _scene.CreateHero(101, Rifle);
        var screen = Screen();
        uint Gun() => _scene.uiHero!.curGunId;
        Assert.Equal(Rifle, Gun());
        Tap(TabOf(screen, 3));
        Frames(2);
        Assert.Equal(Rifle, Gun());
        Tap(TabOf(screen, 5));
        Frames(2);
        // Tab 5 lists crossbows, yet the hero takes the pistol: a secondary tab goes by what the
        // secondary slot carries, not by its own kind.
        Assert.Equal(Pistol, Gun());
        Open(screen, Crossbow);
        Tap(screen.pCom.m_detail.m_detail.m_equipBtn);
        Frames(1);
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeWeapon, [Crossbow]);
        Frames(1);
        Assert.Equal(Crossbow, Gun());
        Tap(TabOf(screen, 2));
        Frames(2);
        Assert.Equal(Rifle, Gun());
        Tap(TabOf(screen, 1));
        Frames(2);
        Assert.Equal(Crossbow, Gun());
    }
}
