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
        Assert.Equal(3, offer?.Count);
        new LobbyHandOver.FromSettlement().ShowLuckyBox(offer!);
        return Lucky!;
    }

    [Fact]
    public void A_box_opens_with_the_servers_reward_and_the_others_then_ask_for_an_ad()
    {
        var lucky = OpenLuckyBoxes();
        Assert.True(Game.RunUntil(() => lucky.pCom.m_BoxOneIcon.RenderTexture is not null, 120));
        var data = Profile.ProfileManager.Instance.MyPlayerData;
        var gold = data.MoneyInfo!.Gold;
        var diamonds = data.MoneyInfo.Diamond;
        // every prop on offer, as the box may hold a key as well as the level's own prop
        var props = lucky
            .luckyRewardLs.Select(r => r.Id)
            .Distinct()
            .ToDictionary(id => id, data.GetPropNum);

        Tap(lucky.pCom.m_OpenButton2);
        UI_SmallCongratulation_Ctrl? window = null;
        Assert.True(
            Game.RunUntil(
                () => (window = Ui.GetUIControl<UI_SmallCongratulation_Ctrl>()) is not null,
                300
            ),
            "no reward window"
        );
        var won = lucky.reward!;
        Assert.Same(won, window!.reward);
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

        Seconds(2);
        Tap(window.pCom.m_ConfirmButton);
        Game.Run(2);
        Assert.True(lucky.canTouch);
        var cells = new[]
        {
            lucky.pCom.m_RewardPanel.m_Item1,
            lucky.pCom.m_RewardPanel.m_Item2,
            lucky.pCom.m_RewardPanel.m_Item3,
        };
        for (var i = 0; i < 3; i++)
        {
            var holds =
                lucky.luckyRewardLs[i].Id == won.Id && lucky.luckyRewardLs[i].Type == won.Type;
            Assert.Equal(holds ? "true" : "false", cells[i].m_IsGot.SelectedPage);
        }

        Tap(lucky.pCom.m_BackBtn);
        Game.Run(3);
        Assert.Null(Lucky);
        Assert.False(SceneIn);
        Assert.Equal("2", Result!.pCom.m_Win.m_ButtonNum.SelectedPage);
        Assert.True(Result.pCom.m_HomeBtn.Visible);
    }

    [Fact]
    public void Leaving_before_the_box_scene_is_in_leaves_no_scene_behind()
    {
        var lucky = OpenLuckyBoxes();
        var icon = lucky.pCom.m_BoxOneIcon;
        Assert.False(
            SceneIn && StoneSettlementCamera.Instance is not null,
            "the scene was in already"
        );
        Assert.Null(icon.RenderTexture);
        Ui.PopUI();
        Game.Run(10);
        Assert.Null(Lucky);
        Assert.False(SceneIn);
        Assert.Null(StoneSettlementCamera.Instance);
        Assert.Null(icon.RenderTexture);
        Assert.Empty(World.FindAll<StoneSettlementBox>(true));
    }
}
