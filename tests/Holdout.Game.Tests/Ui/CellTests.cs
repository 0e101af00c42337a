/*
 * Checks the item cell that shows a commodity, and the detail window that a click on it opens. The
 * constructor loads the config rows and puts one cell on the stage; tests render commodities into
 * it and read its icon, quality, star, count and the sounds played. Other tests open the detail
 * window directly through ShowGoodInfo and look at which panel is visible and what it says. The
 * box tests add shop and box rows of their own, because a box detail looks its id up in both
 * tables.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

public sealed class CellTests : UiTest
{
    private readonly OutGameCommon.UI_MaterialItem _cell;

    /// <summary>
    /// The rows are loaded before anything is rendered, as icons and qualities are looked up in
    /// them. The cell has to be on the root, at a position on the screen, for taps to reach it.
    /// </summary>
    public CellTests()
    {
        Rows.Load();
        _cell = OutGameCommon.UI_MaterialItem.CreateInstance()!;
        GRoot.Instance.AddChild(_cell);
        _cell.SetXY(400, 800);
    }

    private static string Item(string name) => UIPackage.GetItemURL("OutGameCommon", name);

    /// <summary>
    /// Gold changes picture and quality between 9999 and 10000. The star does not follow from the
    /// quality: the golden rifle and the gift pack are both 4, yet only the rifle has one, and of
    /// the two props at 5 only the medkit does.
    /// </summary>
    [Theory]
    [InlineData(CommodityType.Gold, 0u, 9999u, "icon_m_01", 1u, false)]
    [InlineData(CommodityType.Gold, 0u, 10000u, "icon_m_04", 2u, false)]
    [InlineData(CommodityType.Diamond, 0u, 5u, "icon_m_03", 4u, true)]
    [InlineData(CommodityType.Energy, 0u, 5u, "icon_m_05", 2u, false)]
    [InlineData(CommodityType.Weapon, Rows.Rifle, 1u, "UIWeapon2002", 3u, false)]
    [InlineData(CommodityType.Weapon, Rows.GoldenRifle, 1u, "UIWeapon2003", 4u, true)]
    [InlineData(CommodityType.Weapon, 2999u, 1u, "icon_gun", 2u, false)] // no picture: the generic one
    [InlineData(CommodityType.Prop, Rows.Piece, 1u, "icon_cards", 5u, false)]
    [InlineData(CommodityType.Prop, Rows.Medkit, 1u, "icon_box", 5u, true)]
    [InlineData(CommodityType.Box, Rows.GiftPack, 1u, "icon_gift_1", 4u, false)]
    public void A_commodity_shows_its_icon_quality_and_star(
        CommodityType type,
        uint id,
        uint count,
        string icon,
        uint quality,
        bool star
    )
    {
        // The first flag lets a click open the detail, the second plays the commodity's sound
        // while rendering; the tests below switch them separately.
        _cell.RenderItem(Of(type, id, count), true, false, 0);
        Assert.Equal(Item(icon), _cell.m_Icon.Url);
        Assert.Equal(quality, _cell.Quality);
        // The background is named after the quality, so quality 4 gives "icon_bg_4".
        Assert.Equal(Item("icon_bg_" + quality), _cell.m_IconBG.Url);
        Assert.Equal(star, _cell.m_star.Visible);
        // The count is written out in full: 10000 stays "10000", without shortening or separators.
        Assert.Equal(count.ToString(), _cell.m_Count.DisplayText);
        Assert.Equal(id == Rows.Piece ? "Yes" : "No", _cell.m_IsPiece.SelectedPage);
    }

    /// <summary>
    /// One cell is rendered twice, as a reused cell would be. The pistol's scale of 1.5 has to be
    /// set back to 1 by the next render, or the rifle would be drawn too large as well.
    /// </summary>
    [Fact]
    public void A_pistol_is_drawn_larger_and_the_next_weapon_in_the_cell_is_not()
    {
        _cell.RenderItem(Of(CommodityType.Weapon, Rows.Pistol), true, false, 0);
        Assert.Equal(1.5f, _cell.m_Icon.ScaleX);
        Assert.Equal(0, _cell.m_WeaponRank.m_WeaponRank.SelectedIndex);
        _cell.RenderItem(Of(CommodityType.Weapon, Rows.Rifle), true, false, 0);
        Assert.Equal(1f, _cell.m_Icon.ScaleX);
        Assert.Equal(1, _cell.m_WeaponRank.m_WeaponRank.SelectedIndex);
        Assert.Equal("Yes", _cell.m_IsWeapon.SelectedPage);
    }

    [Theory]
    [InlineData(CommodityType.Gold, 0u, "sfx_ui_buy_money")]
    [InlineData(CommodityType.Prop, Rows.Medkit, "sfx_medkit")]
    [InlineData(CommodityType.Box, 7u, null)]
    public void Rendering_with_sound_plays_the_kind_s_sound_once(
        CommodityType type,
        uint id,
        string? sound
    )
    {
        _cell.RenderItem(Of(type, id), false, true, 0);
        // Comparing the whole list checks the number of plays too: a second play would fail, and
        // the box row expects silence.
        Assert.Equal(sound is null ? [] : new[] { sound }, Sounds);
    }

    [Fact]
    public void A_click_opens_the_detail_of_exactly_the_last_rendered_commodity()
    {
        var record = Of(CommodityType.Weapon, Rows.Rifle);
        _cell.RenderItem(record, true, false, 0);
        // The second render must replace the click handler, not add another; two handlers would
        // play the click sound twice and fail the Single check below.
        _cell.RenderItem(record, true, false, 0);
        // Changing the record after rendering shows that the cell keeps values of its own. If it
        // read the record at the click, the gold type would open the item panel instead of the
        // weapon panel.
        record.Id = Rows.Pistol;
        record.Type = (uint)CommodityType.Gold;

        Tap(_cell);

        var info = Assert.IsType<UI_GoodInfo_Ctrl>(Ui.GetUIControl("GoodInfo"));
        Assert.True(info.pCom.m_weaponInfo.Visible);
        Assert.False(info.pCom.m_itemInfo.Visible);
        // Rank page 1 is the rifle's; the pistol's would be 0.
        Assert.Equal(1, info.pCom.m_weaponInfo.m_weaponItem.m_WeaponRank.SelectedIndex);
        Assert.Single(Sounds, "ui_btn_click");
        Frames(1);
        Tap(info.pCom);
        Assert.False(IsOpen("GoodInfo"));
    }

    [Fact]
    public void A_cell_without_detail_ignores_clicks()
    {
        _cell.RenderItem(Of(CommodityType.Gold, 0), false, false, 0);
        Tap(_cell);
        Assert.False(IsOpen("GoodInfo"));
        Assert.Empty(Sounds);
    }

    [Fact]
    public void The_gold_detail_shows_the_item_panel_with_the_gold_texts()
    {
        var info = Ui.ShowGoodInfo(0, (int)CommodityType.Gold);
        Assert.True(info.pCom.m_itemInfo.Visible);
        Assert.Equal("en 26", info.pCom.m_itemInfo.m_itemName.Text);
        Assert.Equal("en 9", info.pCom.m_itemInfo.m_des.Text);
        // A detail describes a kind of item, not an amount, so the cells inside the panels show no
        // count.
        Assert.False(info.pCom.m_itemInfo.m_itemIcon.m_Count.IsShown);
        Assert.False(info.pCom.m_roleInfo.m_roleIcon.m_Count.IsShown);
    }

    [Theory]
    [InlineData(CommodityType.Gold, 0u, "item", "en 26", "en 9")]
    [InlineData(CommodityType.Diamond, 0u, "item", "en 27", "en 10")]
    [InlineData(CommodityType.Energy, 0u, "item", "en 28", "en 29")]
    [InlineData(CommodityType.Weapon, Rows.Rifle, "weapon", null, null)]
    [InlineData(CommodityType.Role, 1u, "role", null, null)]
    [InlineData((CommodityType)9, 0u, null, null, null)] // an unknown kind: an empty window
    public void Each_kind_shows_its_own_detail_panel_and_any_click_closes_it(
        CommodityType type,
        uint id,
        string? panel,
        string? name,
        string? desc
    )
    {
        var info = Ui.ShowGoodInfo(id, (int)type);
        var panels = new Dictionary<string, GObject>
        {
            ["item"] = info.pCom.m_itemInfo,
            ["weapon"] = info.pCom.m_weaponInfo,
            ["role"] = info.pCom.m_roleInfo,
        };
        // Listing every visible panel also catches one left showing beside the right one, and for
        // the unknown kind it demands that none shows.
        Assert.Equal(
            panel is null ? [] : new[] { panel },
            panels.Where(p => p.Value.Visible).Select(p => p.Key)
        );
        if (name is not null)
        {
            Assert.Equal(name, info.pCom.m_itemInfo.m_itemName.Text);
            Assert.Equal(desc, info.pCom.m_itemInfo.m_des.Text);
        }
        Frames(1);
        // Outside the panel, where its own cell would take the click.
        var corner = info.pCom.LocalToGlobal(new System.Numerics.Vector2(40, 40));
        // Tap would press the middle of the window, so the press and release are sent by hand at
        // the corner, with the same touch id to make them one click.
        TouchInput.Send(new TouchEvent(1, TouchPhase.Began, corner));
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, corner));
        Assert.False(IsOpen("GoodInfo"));
        Assert.Empty(Sounds);
    }

    [Theory]
    [InlineData(7001u, "en 1001", "en 1002")] // a good: the box it grants
    [InlineData(7002u, "en 1001", "en 1002")] // a good whose id is also a box's: still the box it grants
    [InlineData(7003u, "en 9", "en 10")] // no good of that id: the box of that id
    public void The_box_detail_reads_its_id_as_a_good_and_shows_the_box_the_good_grants(
        uint id,
        string name,
        string desc
    )
    {
        var goods = new Run.Res.ShopConfigARRAY();
        // Both goods grant the gift pack, whose texts are 1001 and 1002. Good 7002 has a box of
        // the same id, with texts 9 and 10, so reading the id as a box first would show "en 9" in
        // that row.
        goods.Items.Add(new Run.Res.ShopConfig { Id = 7001, GoodID = Rows.GiftPack });
        goods.Items.Add(new Run.Res.ShopConfig { Id = 7002, GoodID = Rows.GiftPack });
        ConfigManager.Instance.ShopConfigModel.AddConfig(goods);
        var boxes = new Run.Res.BoxConfigARRAY();
        boxes.Items.Add(
            new Run.Res.BoxConfig
            {
                Id = Rows.GiftPack,
                Quality = 4,
                BoxIcon = "icon_gift_1",
                NameID = 1001,
                BoxDes = 1002,
            }
        );
        foreach (var other in new[] { 7002u, 7003u })
            boxes.Items.Add(
                new Run.Res.BoxConfig
                {
                    Id = other,
                    Quality = 2,
                    BoxIcon = "icon_box",
                    NameID = 9,
                    BoxDes = 10,
                }
            );
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);

        var panel = Ui.ShowGoodInfo(id, (int)CommodityType.Box).pCom.m_itemInfo;

        Assert.True(panel.Visible);
        Assert.Equal(name, panel.m_itemName.Text);
        Assert.Equal(desc, panel.m_des.Text);
        Assert.Equal((uint)CommodityType.Box, panel.m_itemIcon.info.Type);
        // The panel's cell holds the box finally found, not the id asked for: 7001 becomes the
        // gift pack, while 7003 stays as it is.
        Assert.Equal(id == 7003 ? 7003 : Rows.GiftPack, panel.m_itemIcon.info.Id);
    }

    /// <summary>
    /// The centre is measured before and after a quarter turn and must stay put. Turned about its
    /// top left corner, a 100 by 100 picture would move its centre from (50, 50) to (-50, 50), far
    /// beyond the tolerance of 0.01 left for rounding.
    /// </summary>
    [Fact]
    public void The_box_light_turns_about_its_own_centre()
    {
        var light = OutGameCommon.UI_OpenBoxUI.CreateInstance()!.m_lightLoader1;
        var centre = light.LocalToGlobal(light.Size / 2);
        light.Rotation = 90;
        var turned = light.LocalToGlobal(light.Size / 2);
        Assert.True(System.Numerics.Vector2.Distance(centre, turned) < 0.01f, $"{turned}");
    }
}
