/*
 * Offers energy for diamonds or for an ad, and redraws itself after purchases. OnCreate looks up
 * both goods and starts listening; OnStart attaches the buttons and draws. A diamond click goes
 * straight to a purchase request if the balance covers the price. An ad click only starts the ad:
 * the purchase request follows in RequestReward when the reward message arrives.
 * PurchaseGoodSuccess then brings both paths back to InitView.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The energy window: one good of energy for diamonds and one for a rewarded ad, each with its purchases left
/// today. Short of diamonds, the diamond button leads to the shop instead of asking the server.
/// </summary>
public sealed class UI_Energy_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public const uint DiamondEnergyID = 5;
    public const uint ADEnergyID = 9;

    /// <summary>Ad button pages: a ticket pays for the ad, or the video plays.</summary>
    private const int TicketPage = 1,
        VideoPage = 2;

    public Energy.UI_Energy pCom = null!;

    /// <summary>
    /// Null when the table has no such row; the item then shows an energy amount of 0 and, for
    /// diamonds, a price of 0.
    /// </summary>
    private ShopConfig? diamondEnergyConfig;
    private ShopConfig? adEnergyConfig;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    protected override void OnCreate()
    {
        diamondEnergyConfig = ConfigManager.Instance.ShopConfigModel.GetConfig(DiamondEnergyID);
        adEnergyConfig = ConfigManager.Instance.ShopConfigModel.GetConfig(ADEnergyID);
        pCom = Create(Energy.UI_Energy.CreateInstance)!;
        // the goods, their counts and the buttons are drawn when it starts
        HideUntilStarted();
        Listen(MsgType.ReceiveAdReward, RequestReward);
        Listen(MsgType.PurchaseGoodSuccess, OnPurchaseSuccess);
    }

    protected override void OnStart()
    {
        ShowOnStart();
        var panel = pCom.m_Panel;
        panel.m_ItemDiamond.m_ADButton.OnClick.Add(OnDiamondClick);
        panel.m_ItemAD.m_ADButton.OnClick.Add(OnAdClick);
        panel.m_CloseBtn.OnClick.Add(() =>
        {
            UIManager.Instance?.HideUI("Energy");
            PlaySound("ui_btn_back");
        });
        InitView();
    }

    public void InitView()
    {
        var panel = pCom.m_Panel;
        DrawItem(panel.m_ItemDiamond, diamondEnergyConfig, DiamondEnergyID);
        DrawItem(panel.m_ItemAD, adEnergyConfig, ADEnergyID);
        // The ad good's own picture, where the package has one; otherwise the energy icon stays.
        if (Toolkit.UIPackage.GetItemURL("OutGameCommon", "icon_m_14") is { Length: > 0 } url)
            panel.m_ItemAD.m_Item.m_Icon.Url = url;
        UpdateADButton();
    }

    private static void DrawItem(Energy.UI_EnergyItem item, ShopConfig? row, uint shopId)
    {
        item.m_Item.RenderItem(
            new CommodityInfo { Type = (uint)CommodityType.Energy, Count = row?.GoodNum ?? 0 },
            true,
            false,
            0
        );
        item.m_Count.SetVar("count", ShopCost.PurchasesLeft(shopId).ToString()).FlushVars();
    }

    /// <summary>
    /// Sets both buttons from the current purchases left, price and ticket count, so it has to run
    /// again after anything that changes them.
    /// </summary>
    public void UpdateADButton()
    {
        var diamond = pCom.m_Panel.m_ItemDiamond.m_ADButton;
        Enable(diamond, ShopCost.PurchasesLeft(DiamondEnergyID) != 0);
        diamond.m_Type.SelectedIndex = 0;
        diamond.m_Count.Text = Price(diamondEnergyConfig).ToString();

        var ad = pCom.m_Panel.m_ItemAD.m_ADButton;
        Enable(ad, ShopCost.PurchasesLeft(ADEnergyID) != 0);
        var tickets = Data.GetPropNum(Constant.ADFreeId);
        ad.m_Type.SelectedIndex = tickets > 0 ? TicketPage : VideoPage;
        ad.m_AdFree.SetNum(tickets);
    }

    /// <summary>
    /// Blocks touches as well as changing the look, so a good with no purchases left can't be
    /// requested from its button.
    /// </summary>
    private static void Enable(Energy.UI_ADButton button, bool available)
    {
        button.Touchable = available;
        button.m_enable.SelectedIndex = available ? 1 : 0;
    }

    private static uint Price(ShopConfig? row) => row is { Prices.Count: > 0 } ? row.Prices[0] : 0;

    private void OnDiamondClick()
    {
        PlaySound("ui_btn_click");
        // Missing money info counts as 0 diamonds. The comparison is strict: at a price of 50,
        // holding 50 buys and holding 49 opens the shop.
        if ((Data.MoneyInfo?.Diamond ?? 0) < Price(diamondEnergyConfig))
        {
            var ui = UIManager.Instance;
            ui?.HideUI("Energy");
            (ui?.PushUI(UIPackageType.Shop, "ShopUI") as UI_ShopUI_Ctrl)?.Init();
            return;
        }
        NetworkManager.Instance.PurchaseGood(DiamondEnergyID, 0, 1);
    }

    /// <summary>
    /// The ticket page and the video page share this call; the page changes only what the button
    /// shows.
    /// </summary>
    private void OnAdClick()
    {
        ADManager.Instance.ShowRewardAd(ADType.Energy, []);
        PlaySound("ui_btn_click");
    }

    /// <summary>
    /// The reward message carries the ad type first. Without this check, a reward earned for
    /// another ad type, such as explore tickets, would request energy.
    /// </summary>
    public void RequestReward(List<object> paramList)
    {
        if (paramList is [ADType.Energy, ..])
            NetworkManager.Instance.PurchaseGood(ADEnergyID, 0, 1);
    }

    /// <summary>
    /// Redraws after any good's purchase without looking at which one it was, since the counts are
    /// read afresh.
    /// </summary>
    public void OnPurchaseSuccess(List<object> paramList) => InitView();
}
