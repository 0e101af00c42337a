/*
 * Drives ArsenalScene through its display gun, its hero and its two render textures. The
 * constructor swaps in a small asset source, loads two weapon rows, gives the scene a camera and
 * calls Init, so a test starts with a scene ready to use. Dispose puts the former asset source
 * back, because HeroAssets.Current is static and would leak into other tests.
 */
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Weapons;

/// <summary>The weapon screen's scene object over a menu model of hero 101 and display models of two guns.</summary>
public sealed class ArsenalSceneTests : GameTest
{
    /// <summary>
    /// These ids also end the template paths in Models, so a new gun here needs a template as well
    /// as a config row.
    /// </summary>
    private const uint Pistol = 1001,
        Rifle = 2001;

    private sealed class Models : IHeroAssets
    {
        private readonly Dictionary<string, SceneObject> _models = new()
        {
            ["Prefab/Player/UI/UIhero101"] = Templates.NewTemplate("UIhero101"),
            ["Prefab/Weapon/UI/UIWeapon1001"] = Templates.NewTemplate("UIWeapon1001"),
            ["Prefab/Weapon/UI/UIWeapon2001"] = Templates.NewTemplate("UIWeapon2001"),
        };

        /// <summary>
        /// A path outside the table gives null, not an exception.
        /// </summary>
        public SceneObject? LoadTemplate(string path) => _models.GetValueOrDefault(path);
    }

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source that was
    /// current before the swap.
    /// </summary>
    private readonly IHeroAssets _assetsBefore = HeroAssets.Current;
    private readonly ArsenalScene _scene;

    public ArsenalSceneTests()
    {
        HeroAssets.Current = new Models();
        var rows = new WeaponConfigARRAY();
        // The scale column has two forms: "1.4" gives 1.4 on the three axes, while "1;2;3" gives
        // one number for each axis.
        foreach (var (id, type, scale) in new[] { (Pistol, 1u, "1.4"), (Rifle, 2u, "1;2;3") })
            rows.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    WeaponType = type,
                    GunPosition = "0,0,0;0,0,0;1,1,1",
                    WeaponUIGunScale = scale,
                }
            );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(rows);
        _scene = new SceneObject("ArsenalScene").AddComponent<ArsenalScene>();
        _scene.uiWeaponCamera = new SceneObject("WeaponCamera").AddComponent<Camera>();
        Frames(1);
        _scene.Init();
    }

    public override void Dispose()
    {
        HeroAssets.Current = _assetsBefore;
        base.Dispose();
    }

    [Fact]
    public void The_display_model_is_made_anew_on_its_layer_and_scale_and_none_for_0()
    {
        _scene.SetUIWeapon(Rifle);
        var first = _scene.uiWeapon!;
        Assert.Equal(ArsenalScene.WeaponLayer, first.Layer);
        Assert.Equal(new(1, 2, 3), first.Transform.LocalScale);

        _scene.SetUIWeapon(Rifle); // the same gun: a new model, the old one gone at once
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, _scene.uiWeapon);

        _scene.SetUIWeapon(Pistol); // one number scales evenly
        Assert.Equal(new(1.4f), _scene.uiWeapon!.Transform.LocalScale);

        // Kept in a local because SetUIWeapon(0) clears the field, and the old model must still be
        // checked as destroyed.
        var shown = _scene.uiWeapon;
        _scene.SetUIWeapon(0);
        Assert.Null(_scene.uiWeapon);
        Assert.True(shown.IsDestroyed);
        _scene.SetItemActive(); // the empty view
        Assert.Same(_scene.weaponNT, _scene.uiWeaponCamera!.Target);
        _scene.SetDetailActive();
        Assert.Same(_scene.detailWeaponRt, _scene.uiWeaponCamera.Target);
    }

    [Fact]
    public void The_hero_shows_with_the_main_gun_after_the_delay()
    {
        _scene.CreateHero(101, Rifle);
        var hero = _scene.uiHero!;
        // CreateHero does not promise a visible hero at once; three frames are enough for the
        // delay to pass.
        Frames(3);
        Assert.True(hero.Owner.ActiveSelf);
        Assert.Equal(Rifle, hero.curGunId);
    }

    [Fact]
    public void The_textures_live_until_the_scene_object_is_released()
    {
        // Both references are taken before DestroySelf, which clears the scene's own. The two
        // sizes share one shape, 400 / 280 = 1000 / 700, so a gun is framed alike in the tile and
        // the detail view.
        var (tile, detail) = (_scene.weaponNT!, _scene.detailWeaponRt!);
        Assert.Equal((400, 280, 1000, 700), (tile.Width, tile.Height, detail.Width, detail.Height));
        _scene.Init(); // again: the same textures
        Assert.Same(tile, _scene.weaponNT);
        Assert.Same(detail, _scene.detailWeaponRt);

        _scene.DestroySelf();
        Assert.True(tile.Released);
        Assert.True(detail.Released);
        Assert.Null(_scene.weaponNT);
        Assert.Null(ArsenalScene.Instance);
    }
}
