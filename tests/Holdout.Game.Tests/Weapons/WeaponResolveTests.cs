using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Weapons;

public sealed class WeaponResolveTests : UiTest
{
    private const uint Shotgun = 3003,
        Sniper = 4001;

    public WeaponResolveTests()
    {
        ProfileManager.Reset();
        Rows.Load();
        var weapons = new WeaponConfigARRAY();
        // The shotgun turns into 5 caps and 100 gold; the sniper into 20 diamonds and 10 caps.
        weapons.Items.Add(Gun(Shotgun, 1001, [4, 0], [11, 0], [5, 100]));
        weapons.Items.Add(Gun(Sniper, 1002, [1, 4], [0, 11], [20, 10]));
        ConfigManager.Instance.WeaponConfigModel.AddConfig(weapons);
        var props = new PropConfigARRAY();
        props.Items.Add(new PropConfig { Id = 11, Icon = "icon_cards" });
        ConfigManager.Instance.PropConfigModel.AddConfig(props);
        ProfileManager.Instance.MyPlayerData.ParseData(new MoneyInfo { Gold = 900 });
    }

    private static WeaponConfig Gun(uint id, uint name, uint[] types, uint[] ids, uint[] nums)
    {
        var row = new WeaponConfig
        {
            Id = id,
            Rank = 2,
            WeaponType = 3,
            NameID = name,
            GunPosition = "0,0,0;0,0,0;1,1,1",
        };
        row.ResolveItemTypes.AddRange(types);
        row.ResolveItemIDs.AddRange(ids);
        row.ResolveItemNums.AddRange(nums);
        return row;
    }

    public override void Dispose()
    {
        ProfileManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void Duplicates_merge_into_one_tile_a_kind_currencies_first_and_confirm_waits_for_the_last()
    {
        var popup = (UI_WeaponResolve_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "WeaponResolve");
        string[] reports;
        using (var analytics = new AnalyticsLog())
        {
            popup.SetReward([Shotgun, Sniper, Shotgun]);
            reports = analytics.Events("MoneyFlow");
        }
        // One report for the merged gold, with the player's gold as it stands.
        Assert.Equal(
            "MoneyFlow\tmoneytype=4\tmoneyname=钞票\taddorreduce=1\tmchange=200\tmoneyleft=900\treason=武器分解",
            Assert.Single(reports)
        );

        Assert.Equal(
            [
                ((uint)CommodityType.Gold, 0u, 200u),
                ((uint)CommodityType.Diamond, 0u, 20u),
                ((uint)CommodityType.Prop, 11u, 20u),
            ],
            popup.rewards.Select(r => (r.Type, r.Id, r.Count)).ToArray()
        );
        // English lists read with commas; the ideographic one belongs to Chinese and Japanese.
        var title = TextUtils.GetTextByID(1001) + ", " + TextUtils.GetTextByID(1002) + ", ";
        Assert.Equal(
            "Already owned: " + title + TextUtils.GetTextByID(1001) + ". Converted into:",
            popup.pCom.m_Tips.DisplayText
        );
        Assert.False(popup.pCom.m_ConfirmBtn.Visible);

        Seconds(0.4f); // the opening and the first tile
        Assert.Equal(3, popup.pCom.m_ItemList.NumChildren);
        Assert.False(popup.pCom.m_ConfirmBtn.Touchable);
        Seconds(3);
        Assert.True(popup.pCom.m_ConfirmBtn.Visible);
        Assert.True(popup.pCom.m_ConfirmBtn.Touchable);
        Assert.Equal(3, Sounds.Count(s => s == "sfx_get_common"));
        Tap(popup.pCom.m_ConfirmBtn);
        Frames(2);
        Assert.False(IsOpen("WeaponResolve"));
    }

    [Fact]
    public void No_duplicates_give_no_tiles_and_a_confirm_button_at_once()
    {
        var popup = (UI_WeaponResolve_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "WeaponResolve");
        popup.SetReward([]);
        Seconds(1);
        Assert.Equal(0, popup.pCom.m_ItemList.NumChildren);
        Assert.True(popup.pCom.m_ConfirmBtn.Visible);
        Assert.True(popup.pCom.m_ConfirmBtn.Touchable);
    }

    /// <summary>
    /// The list holds its rows and no more, up to the two that fit before it scrolls: the button stands right
    /// under the last row and the panel ends right under the button, so no empty band opens between them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 150)]
    [InlineData(4, 150)]
    [InlineData(5, 316)] // two rows of 150 and the gap between them
    [InlineData(12, 320)] // a third row scrolls in the designed length
    public void The_panel_closes_round_the_rows_it_shows(int items, float length)
    {
        const uint Hoard = 5001;
        var weapons = new WeaponConfigARRAY();
        var many = Enumerable.Range(0, items).Select(i => (uint)i + 100).ToArray();
        weapons.Items.Add(
            Gun(Hoard, 1001, [.. many.Select(_ => 4u)], many, [.. many.Select(_ => 1u)])
        );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(weapons);
        var popup = (UI_WeaponResolve_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "WeaponResolve");
        popup.SetReward([Hoard]);
        Seconds(0.5f + items * 0.5f);
        var com = popup.pCom;
        var list = com.m_ItemList;
        var (tips, box, panel) = (
            RootEdges(com.m_Tips),
            RootEdges(list),
            RootEdges(com.GetChild("Panel")!)
        );
        Assert.Equal(items, list.NumChildren);
        Assert.Equal(length, box.Bottom - box.Top, 1f);
        NoEmptyBand(com.GetChild("Panel")!, com.m_Tips, list, com.m_ConfirmBtn);
        Assert.InRange(tips.Top - panel.Top, 0, 80);
        // Kept in the middle of the screen.
        Assert.Equal(960, (panel.Top + panel.Bottom) / 2, 1f);
        Assert.True(com.m_ConfirmBtn.Touchable);
    }
}
