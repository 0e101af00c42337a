/*
 * Checks when the details window of a hero pack opens, which pack it shows and when its countdown
 * counts. The constructor sets the server clock and adds both packs to the shop and box tables;
 * each test then pushes purchases left with Left and offers with Offer, steps a few frames and
 * reads the window through Details. The states go ahead of the offers because the push of the
 * offers is what opens the window.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero packs 401004 and 401003 (limited to one purchase) opening their details over the hero screen.</summary>
public sealed class HeroGiftTests : HeroScreenTest
{
    /// <summary>
    /// Server time in milliseconds; expiry times are in seconds, hence the division by 1000
    /// wherever one is built.
    /// </summary>
    private const long Now = 1_900_000_000_000;

    public HeroGiftTests()
    {
        StartServerClock(Now);
        // The base constructor has already added a story good for each hero, so these lookups find
        // their rows, which go into the new table beside the packs.
        var goods = new ShopConfigARRAY();
        foreach (var hero in ConfigManager.Instance.PlayerBasicAttributeModel.GetAllHeros())
            goods.Items.Add(
                ConfigManager.Instance.ShopConfigModel.GetConfig(
                    hero.Id + UI_CharacterUI_Ctrl.StoryGoods
                )!
            );
        var boxes = new BoxConfigARRAY();
        foreach (var id in UI_CharacterUI_Ctrl.HeroGiftIds)
        {
            // The price differs per pack, 401003 - 400000 = 1003, so the number on the buy button
            // tells which pack the window shows.
            goods.Items.Add(
                new ShopConfig
                {
                    Id = id,
                    GiftType = 5,
                    CostTypes = [1],
                    Prices = [id - 400_000],
                    GoodType = 5,
                    GoodID = id,
                    LimitType = 2,
                    LimitTimes = 1,
                }
            );
            boxes.Items.Add(new BoxConfig { Id = id, BoxIcon = "icon_gift_1;img_gift_1" });
        }
        ConfigManager.Instance.ShopConfigModel.AddConfig(goods);
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        Heroes(101, 1000, [(101, 2)], []);
    }

    /// <summary>
    /// Zero stays zero and means no end; -1 gives 1,899,999,999, one second before the clock, so
    /// the offer is already over.
    /// </summary>
    private static GiftInfo Offer(uint id, long expiresIn = 0) =>
        new() { Id = id, ExpiredTimestamp = expiresIn == 0 ? 0 : Now / 1000 + expiresIn };

    private static void Left(uint id, uint purchases) =>
        Data.ParseData(false, [new ShopInfo { Id = id, PurchaseTimes = purchases }]);

    /// <summary>
    /// Null while no details window is open, which the tests use as the sign that nothing was
    /// offered.
    /// </summary>
    private UI_PurchaseDetails_Ctrl? Details() => Ui.GetUIControl<UI_PurchaseDetails_Ctrl>();

    // Expiry in seconds from now (0 = never, -1 = already over) and purchases left, per pack.
    [Theory]
    [InlineData(3600, 1, 0, 1, 401004u)] // both live: the first of the two
    [InlineData(-1, 1, 0, 1, 401003u)] // 401004 over
    [InlineData(3600, 0, 0, 1, 401003u)] // 401004 bought
    [InlineData(-1, 1, 0, 0, 0u)] // neither live: no window
    public void Each_change_of_the_offers_opens_the_first_live_hero_pack(
        long firstExpires,
        uint firstLeft,
        long secondExpires,
        uint secondLeft,
        uint shown
    )
    {
        var screen = Open();
        Left(401004, firstLeft);
        Left(401003, secondLeft);
        Assert.Null(Details());

        // Both offers arrive in one push, so the screen has to choose between them rather than
        // take whichever came last.
        Data.ParseData([Offer(401004, firstExpires), Offer(401003, secondExpires)]);
        Frames(2);

        // With no window the left side becomes 0, the value the last row expects.
        Assert.Equal(shown, Details()?.ShopId ?? 0);
        Assert.True(Ui.IsUIShow(UI_CharacterUI_Ctrl.Window));
        Assert.False(screen.pCom.IsDisposed);
    }

    [Fact]
    public void A_pack_that_never_ends_shows_no_countdown_even_after_one_that_does()
    {
        Open();
        Left(401004, 1);
        Left(401003, 1);
        Data.ParseData([Offer(401004, expiresIn: 2)]);
        Frames(2);
        var details = Details()!;
        Assert.Equal(401004u, details.ShopId);
        Assert.True(details.pCom.m_Panel.m_Timer.Visible);

        // The pack is bought: the shop push now offers the one that never ends in the same window.
        Data.ParseData([Offer(401003)]);
        Frames(2);
        // The same window object now shows another pack, so a countdown left over from the first
        // would still be running in it.
        Assert.Same(details, Details());
        Assert.Equal(401003u, details.ShopId);
        Assert.False(details.pCom.m_Panel.m_Timer.Visible);
        Assert.Equal("1003", details.pCom.m_Panel.m_BuyBtn.m_count.Text);

        // The first offer ran for 2 seconds, so 4 more carry the clock past its end.
        Seconds(4f); // the first pack's end passes: its countdown no longer closes the window
        Assert.Same(details, Details());
        Assert.True(Ui.IsUIShow("PurchaseDetails"));
    }

    [Fact]
    public void The_packs_offered_by_the_lessons_level_up_open_over_the_screen_and_close_to_it()
    {
        // Level 1 costs 500 gold and 3 kits, so this player can pay. With no fragments for a hero,
        // the lesson goes to the level-up.
        Heroes(101, 5000, [(101, 1)], [(Kit, 10)], lesson: true);
        var screen = Open();
        Tap(screen.pCom.m_heroDetail.m_LevelUpButton);
        Frames(90);
        Assert.Equal((uint)Tutorial.Role_LevelUp, LessonStep);
        Tap(screen.pCom.m_LevelUpPanel.m_Panel.m_Upgrade);
        Assert.Equal(1, Requests(Contracts.CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ));

        // The pushes ahead of the reply: the level, the packs' states, then the offers.
        Data.ParseData([new RoleInfo { Id = 101, Level = 2 }]);
        Left(401004, 1);
        Left(401003, 1);
        Data.ParseData([Offer(401004, 48 * 3600), Offer(401003)]);
        // Sent after the pushes, so the new level and both offers are already in the profile when
        // the lesson ends.
        MsgDispatcher.SendLogicMsg(null, MsgType.UpgradeRole, [101u]);
        Ui.HideUI("NetworkLoading");
        Frames(30);

        Assert.False(IsOpen("GuideUI"));
        var details = Details()!;
        Assert.Equal(401004u, details.ShopId);
        Tap(details.pCom.m_Panel.m_CloseBtn);
        Frames(2);
        Assert.Null(Details());
        Assert.True(Ui.IsUIShow(UI_CharacterUI_Ctrl.Window));
        Assert.True(screen.pCom.m_LevelUpPanel.Visible);
    }

    [Fact]
    public void A_never_ending_offer_has_an_empty_end_time_and_others_their_local_end()
    {
        Assert.Equal("", UI_PurchaseDetails_Ctrl.EndTimeOf(Offer(401003)));
        // Converted to local time as the expected text is, so the check holds in whatever time
        // zone the tests run.
        var end = DateTimeOffset.FromUnixTimeSeconds(Now / 1000 + 3600).LocalDateTime;
        Assert.Equal(
            end.ToString("yyyyMMddHHmmss"),
            UI_PurchaseDetails_Ctrl.EndTimeOf(Offer(401004, 3600))
        );
    }
}
