/*
 * Grants an explore ticket in exchange for a watched ad. The button only starts the ad; the reward
 * message leads RequestReward to send the purchase, and the success message redraws the counts
 * through InitView. The listeners are set in OnCreate, the clicks in OnStart.
 */
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>The explore-ticket window: one ticket for a rewarded ad, while today's purchases last.</summary>
public sealed class UI_ExploreTicket_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public const uint ShopID = 8;

    /// <summary>The item the tickets are.</summary>
    private const uint TicketItem = 15;

    public ExploreTicket.UI_ExploreTicket pCom = null!;

    private ShopConfig? config;

    protected override void OnCreate()
    {
        config = ConfigManager.Instance.ShopConfigModel.GetConfig(ShopID);
        pCom = Create(ExploreTicket.UI_ExploreTicket.CreateInstance)!;
        // the ticket, its count and the button are drawn when it starts
        HideUntilStarted();
        Listen(MsgType.ReceiveAdReward, RequestReward);
        Listen(MsgType.PurchaseGoodSuccess, OnPurchaseSuccess);
    }

    protected override void OnStart()
    {
        ShowOnStart();
        var panel = pCom.m_Panel;
        panel.m_CloseBtn.OnClick.Add(() =>
        {
            UIManager.Instance?.HideUI("ExploreTicket");
            PlaySound("ui_btn_back");
        });
        panel.m_ADButton.OnClick.Add(() =>
        {
            ADManager.Instance.ShowRewardAd(ADType.ExploreTicket, []);
            PlaySound("ui_btn_click");
        });
        InitView();
    }

    /// <summary>
    /// Without a table row the item picture is left as it is, while the counts and button are still
    /// updated. With 0 purchases left the button turns disabled and ignores touches.
    /// </summary>
    public void InitView()
    {
        var panel = pCom.m_Panel;
        if (config is not null)
            panel.m_Item.RenderItem(ShopCost.Commodity(config, 0), true, false, 0);
        var left = ShopCost.PurchasesLeft(ShopID);
        panel.m_Count.SetVar("count", left.ToString()).FlushVars();
        var held = ProfileManager.Instance.MyPlayerData.GetPropNum(TicketItem);
        panel.m_EnergyText.SetVar("current", held.ToString()).FlushVars();
        panel.m_ADButton.Touchable = left != 0;
        panel.m_ADButton.m_enable.SelectedIndex = left != 0 ? 1 : 0;
    }

    public void RequestReward(List<object> paramList)
    {
        // Only this window's ad type may trigger the purchase, because the same message reports
        // rewards of other ads; an empty list doesn't match either.
        if (paramList is [ADType.ExploreTicket, ..])
            NetworkManager.Instance.PurchaseGood(ShopID, 0, 1);
    }

    public void OnPurchaseSuccess(List<object> paramList) => InitView();
}
