/*
 * Wins the street by its exit, opens the lucky boxes on the offer that came with the settlement,
 * and checks rewards, lighting and clean-up. OpenLuckyBoxes is the shared start and keeps two of
 * the offered records, so that a test can find them again after the window has shuffled its list.
 * The window is up before its 3D box scene, which arrives some frames later; one test waits for
 * that scene, while the other two act in the gap before it.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;

namespace Holdout.Game.Tests.Flow;

/// <summary>The lucky boxes after a won battle, over the real game and server.</summary>
public class LuckyBoxTests : FlowTest
{
    private static UI_StoneSettlement_Ctrl? Lucky =>
        UIManager.Instance?.GetUIControl<UI_StoneSettlement_Ctrl>();

    private static bool SceneIn => World.GetScene(UI_StoneSettlement_Ctrl.SceneName) is not null;

    private UI_StoneSettlement_Ctrl OpenLuckyBoxes()
    {
        Play(GamePassType.Arrive, []);
        Walk(PortalAt);
        AssertSettled("Finish");
        var offer = Result!.luckyRewards;
        // The count check also fails on a null offer, which makes the indexing after it valid.
        Assert.Equal(3, offer?.Count);
        (discount, precious) = (offer![1], offer[2]);
        new LobbyHandOver.FromSettlement().ShowLuckyBox(offer);
        return Lucky!;
    }

    /// <summary>
    /// Both are null until OpenLuckyBoxes has run, and are compared by reference, not by content.
    /// </summary>
    private CommodityInfo? discount;
    private CommodityInfo? precious;

    /// <summary>
    /// Kept in screen order, so that cell i shows entry i of luckyRewardLs.
    /// </summary>
    private static OutGameCommon.UI_MaterialItem[] Cells(UI_StoneSettlement_Ctrl lucky) =>
        [
            lucky.pCom.m_RewardPanel.m_Item1,
            lucky.pCom.m_RewardPanel.m_Item2,
            lucky.pCom.m_RewardPanel.m_Item3,
        ];

    /// <summary>The reward window of the box opened last, once it is up.</summary>
    private UI_SmallCongratulation_Ctrl RewardWindow(UI_StoneSettlement_Ctrl lucky)
    {
        UI_SmallCongratulation_Ctrl? window = null;
        Assert.True(
            Game.RunUntil(
                () => (window = Ui.GetUIControl<UI_SmallCongratulation_Ctrl>()) is not null,
                300
            ),
            "no reward window"
        );
        // The same object, not an equal one: this ties the window to the box just opened and not
        // to an earlier one.
        Assert.Same(lucky.reward, window!.reward);
        return window;
    }

    private void Confirm(UI_SmallCongratulation_Ctrl window)
    {
        Seconds(2);
        Tap(window.pCom.m_ConfirmButton);
        Game.Run(2);
    }

    [Fact]
    public void A_box_opens_with_the_servers_reward_and_the_others_then_ask_for_an_ad()
    {
        var lucky = OpenLuckyBoxes();
        // The icon gets its texture only once the box scene renders, so this is the wait for the
        // boxes to exist.
        Assert.True(Game.RunUntil(() => lucky.pCom.m_BoxOneIcon.RenderTexture is not null, 120));
        var data = Profile.ProfileManager.Instance.MyPlayerData;
        // Balances are read before the tap, because the grant is measured as a difference.
        var gold = data.MoneyInfo!.Gold;
        var diamonds = data.MoneyInfo.Diamond;
        // every prop on offer, as the box may hold a key as well as the level's own prop
        var props = lucky
            .luckyRewardLs.Select(r => r.Id)
            .Distinct()
            .ToDictionary(id => id, data.GetPropNum);

        // The discount and precious marks go with their records, wherever the shuffle put them.
        var cells = Cells(lucky);
        for (var i = 0; i < 3; i++)
        {
            var entry = lucky.luckyRewardLs[i];
            // If the shuffle puts the precious record first, cell 0 must show 2; the record that
            // is neither shows 0.
            var mark =
                ReferenceEquals(entry, discount) ? 1
                : ReferenceEquals(entry, precious) ? 2
                : 0;
            Assert.Equal(mark, cells[i].m_ItemVaule.SelectedIndex);
        }

        // Buttons count from 1 and boxes from 0, so button 2 opens box[1].
        Tap(lucky.pCom.m_OpenButton2);
        var window = RewardWindow(lucky);
        var won = lucky.reward!;
        // Only the balance of the won type is compared: 500 gold growing to 700 gives 200, which
        // must equal the reward's count. A prop that was not on offer has no entry in props and
        // fails the lookup.
        var granted = (CommodityType)won.Type switch
        {
            CommodityType.Gold => data.MoneyInfo.Gold - gold,
            CommodityType.Diamond => data.MoneyInfo.Diamond - diamonds,
            _ => data.GetPropNum(won.Id) - props[won.Id],
        };
        Assert.Equal(won.Count, granted);
        Assert.True(StoneSettlementCamera.Instance!.box[1].IsOpen);
        Assert.False(lucky.pCom.m_OpenButton2.Visible);
        Assert.Equal("Agian", lucky.pCom.m_OpenButton1.m_Type.SelectedPage);
        Assert.Equal("Agian", lucky.pCom.m_OpenButton3.m_Type.SelectedPage);
        Assert.False(lucky.canTouch);

        Confirm(window);
        Assert.True(lucky.canTouch);
        for (var i = 0; i < 3; i++)
        {
            // Matched by id and type, so two entries alike in both would both be expected to read
            // as got.
            var holds =
                lucky.luckyRewardLs[i].Id == won.Id && lucky.luckyRewardLs[i].Type == won.Type;
            Assert.Equal(holds ? "true" : "false", cells[i].m_IsGot.SelectedPage);
        }

        // A later box takes an ad, which carries that box's index back to the server's pick.
        Tap(lucky.pCom.m_OpenButton3);
        Assert.True(Game.RunUntil(() => Video is not null, 60), "no video");
        Assert.True(
            Game.RunUntil(() => StoneSettlementCamera.Instance!.box[2].IsOpen, 600),
            "the third box stayed shut"
        );
        // The first box staying shut shows that the ad opened the box that was tapped and not
        // simply the next one.
        Assert.False(StoneSettlementCamera.Instance!.box[0].IsOpen);
        Assert.False(lucky.pCom.m_OpenButton3.Visible);
        Assert.True(lucky.pCom.m_OpenButton1.Visible);
        Confirm(RewardWindow(lucky));

        Tap(lucky.pCom.m_BackBtn);
        Game.Run(3);
        Assert.Null(Lucky);
        Assert.False(SceneIn);
        Assert.Equal("2", Result!.pCom.m_Win.m_ButtonNum.SelectedPage);
        Assert.True(Result.pCom.m_HomeBtn.Visible);
    }

    [Fact]
    public void Only_the_box_scenes_own_lights_light_the_boxes()
    {
        OpenLuckyBoxes();
        // The lights must exist before the box scene arrives, since the test watches its arrival
        // change their masks.
        Assert.Null(StoneSettlementCamera.Instance);
        var everything = new SceneObject("Sun").AddComponent<Light>();
        everything.CullingMask = ~0;
        var preview = new SceneObject("Preview light").AddComponent<Light>();
        preview.CullingMask = 1 << 5;
        Assert.True(Game.RunUntil(() => StoneSettlementCamera.Instance is not null, 300));
        // From a mask with every bit set, only the box layers are taken away; the preview light,
        // on layer 5 alone, keeps its mask.
        Assert.Equal(~StoneSettlementCamera.LayerMask, everything.CullingMask);
        Assert.Equal(1 << 5, preview.CullingMask);
    }

    [Fact]
    public void Leaving_before_the_box_scene_is_in_leaves_no_scene_behind()
    {
        var lucky = OpenLuckyBoxes();
        var icon = lucky.pCom.m_BoxOneIcon;
        // Both halves are needed, as the scene can be in the world before its camera has set
        // Instance.
        Assert.False(
            SceneIn && StoneSettlementCamera.Instance is not null,
            "the scene was in already"
        );
        Assert.Null(icon.RenderTexture);
        Ui.PopUI();
        // Ten frames give a load still under way the chance to finish, so a scene arriving late
        // would be caught below.
        Game.Run(10);
        Assert.Null(Lucky);
        Assert.False(SceneIn);
        Assert.Null(StoneSettlementCamera.Instance);
        Assert.Null(icon.RenderTexture);
        Assert.Empty(World.FindAll<StoneSettlementBox>(true));
    }
}
