using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The black market: the player's offer of up to six goods picked by the server, each bought at once with its
/// first cost or an ad while its counter allows, one reroll of the whole offer for an ad, and the time left.
/// </summary>
public sealed class UI_BlackMarket_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    private const int Slots = 6;
    private const string AdPage = "AD";

    public BlackMarket.UI_BlackMarket pCom = null!;

    public readonly List<OutGameCommon.UI_MaterialItem> materialItems = new();
    public readonly List<BlackMarket.UI_PurchaseButton> purchaseButtons = new();

    /// <summary>The good of each slot, in slot order; null where the goods table has no row for the slot's id.</summary>
    public readonly List<CommodityInfo?> commodityInfoLs = new();

    /// <summary>End of the offer in seconds since 1970; 0 = no countdown.</summary>
    public long endTimestamp;

    private float timer;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static SecretMarketInfo Market => Data.SecretMarketInfo;

    private static NetworkManager Net => NetworkManager.Instance;

    protected override void OnCreate()
    {
        pCom = Create(BlackMarket.UI_BlackMarket.CreateInstance)!;
        // the gold and diamonds are written, and the panel begins its way in, when it starts
        HideUntilStarted();
        var panel = pCom.m_Panel;
        materialItems.AddRange([
            panel.m_MaterialItem1,
            panel.m_MaterialItem2,
            panel.m_MaterialItem3,
            panel.m_MaterialItem4,
            panel.m_MaterialItem5,
            panel.m_MaterialItem6,
        ]);
        purchaseButtons.AddRange([
            panel.m_PurchaseButton1,
            panel.m_PurchaseButton2,
            panel.m_PurchaseButton3,
            panel.m_PurchaseButton4,
            panel.m_PurchaseButton5,
            panel.m_PurchaseButton6,
        ]);
        if (Market.Id != 0)
        {
            UpdateShopConfig();
            UpdateMarket();
            endTimestamp = Market.EndTimestamp;
        }
        Listen(MsgType.RefreshSecretMarket, RefreshSecretMarket);
        Listen(MsgType.PurchaseGoodSuccess, PurchaseGoodSuccess);
        Listen(MsgType.ReceiveAdReward, OnReceiveAdReward);
    }

    protected override void OnStart()
    {
        ShowOnStart();
        // Hidden as the market shows, not as it is made: opened during a frame, it starts in the next one,
        // and that frame would have neither the lobby's backdrop nor the market.
        MainEntryScene.Instance?.Hide();
        pCom.m_Start.Play();
        UpdateMoneyInfo();
        // the time left from the first frame on; the update writes it once a second after that
        if (endTimestamp != 0)
            WriteTimeLeft();
        var panel = pCom.m_Panel;
        panel.m_CloseBtn.OnClick.Add(() =>
        {
            UIManager.Instance?.HideUI("BlackMarket");
            PlaySound("ui_btn_back");
        });
        for (var k = 0; k < Slots; k++)
        {
            var slot = k;
            purchaseButtons[k].OnClick.Add(() => OnPurchase(slot));
        }
        panel.m_RefreshButton.OnClick.Add(OnRefresh);
    }

    protected override void OnUpdate()
    {
        if (endTimestamp == 0)
            return;
        timer += GameTime.DeltaTime;
        if (timer < 1)
            return;
        timer = 0;
        WriteTimeLeft();
    }

    private void WriteTimeLeft()
    {
        // Past the end the offer is over: the time left stays at zero rather than counting below it.
        var left = Math.Max(0, endTimestamp - ShopCost.Now / 1000);
        pCom.m_Panel.m_Timer.SetVar("time", TimeUtils.GetTimeStrHSM(left)).FlushVars();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.DisplayUI, []);
        endTimestamp = 0;
        MainEntryScene.Instance?.Show();
        base.OnDestroyed();
    }

    /// <summary>The offer's goods, prices, discounts and the reroll button, from the profile's market.</summary>
    public void UpdateShopConfig()
    {
        commodityInfoLs.Clear();
        var panel = pCom.m_Panel;
        var canReroll = Market.Id != 0 && Market.RefreshTimes == 0;
        panel.m_RefreshButton.Visible = canReroll;
        panel.m_HintText.Visible = canReroll;
        if (canReroll)
            AdFreeBadge.Show(panel.m_RefreshButton.m_HaveADFree, panel.m_RefreshButton.m_adFree);
        var goods = Market.GoodIds ?? [];
        for (var i = 0; i < goods.Length && i < Slots; i++)
        {
            // An unknown good keeps its slot, so the later goods stay beside their own buttons.
            if (ConfigManager.Instance.ShopConfigModel.GetConfig(goods[i]) is not { } row)
            {
                commodityInfoLs.Add(null);
                continue;
            }
            var button = purchaseButtons[i];
            button.m_Type.SelectedIndex = row.CostTypes.Count > 0 ? (int)row.CostTypes[0] : 0;
            if (string.IsNullOrEmpty(row.Discount))
                button.m_Discount.SelectedPage = "No";
            else
            {
                button.m_DiscountText.Text = row.Discount;
                button.m_Discount.SelectedPage = "Yes";
            }
            SetAdTickets(button);
            button.m_Price.Text = (row.Prices.Count > 0 ? row.Prices[0] : 0).ToString();
            commodityInfoLs.Add(ShopCost.Commodity(row));
        }
    }

    /// <summary>Every slot's good, sold out where its counter has no purchase left.</summary>
    public void UpdateMarket()
    {
        var goods = Market.GoodIds ?? [];
        for (var i = 0; i < commodityInfoLs.Count && i < goods.Length; i++)
        {
            if (commodityInfoLs[i] is not { } good)
                continue;
            var cell = materialItems[i];
            cell.RenderItem(good, true, false, 0);
            var soldOut = ShopCost.PurchasesLeft(goods[i]) == 0;
            cell.m_IsGot.SelectedPage = soldOut ? "true" : "false";
            cell.m_ItemVaule.SelectedPage = "Normal";
            purchaseButtons[i].Grayed = soldOut;
            purchaseButtons[i].Touchable = !soldOut;
            SetAdTickets(purchaseButtons[i]);
        }
    }

    private void OnPurchase(int slot)
    {
        var goods = Market.GoodIds ?? [];
        if (
            slot >= goods.Length
            || Data.GetShopInfo(goods[slot]) is not { PurchaseTimes: not 0 } info
        )
            return;
        if (purchaseButtons[slot].m_Type.SelectedPage == AdPage)
            ADManager.Instance.ShowRewardAd(ADType.BlackMarketPurchase, [info.Id]);
        else
            Net.PurchaseGood(info.Id, 0, 1);
        PlaySound("ui_btn_click");
    }

    private void OnRefresh()
    {
        if (Market.Id == 0 || Market.RefreshTimes != 0)
            return;
        ADManager.Instance.ShowRewardAd(ADType.BlackMarketRefresh, []);
        PlaySound("ui_btn_click");
    }

    public void OnReceiveAdReward(List<object> paramList)
    {
        switch (paramList)
        {
            case [ADType.BlackMarketRefresh, ..]:
                Net.RefreshSecretMarket();
                break;
            case [ADType.BlackMarketPurchase, List<object> { Count: > 0 } args]:
                Net.PurchaseGood(Convert.ToUInt32(args[0]), 0, 1);
                break;
        }
    }

    public void RefreshSecretMarket(List<object> paramList)
    {
        if (Market.Id == 0)
            return;
        pCom.m_Panel.m_Hint.Visible = true;
        UpdateShopConfig();
        UpdateMarket();
        UpdateMoneyInfo();
    }

    public void PurchaseGoodSuccess(List<object> paramList)
    {
        if (Market.Id != 0)
            UpdateMarket();
        else
            CloseSlots();
        UpdateMoneyInfo();
    }

    /// <summary>The market is gone: every slot sold out, the hint hidden, the countdown stopped.</summary>
    private void CloseSlots()
    {
        for (var i = 0; i < Slots; i++)
        {
            purchaseButtons[i].Touchable = false;
            purchaseButtons[i].Grayed = true;
            materialItems[i].m_IsGot.SelectedPage = "true";
            materialItems[i].m_ItemVaule.SelectedPage = "Normal";
            SetAdTickets(purchaseButtons[i]);
        }
        pCom.m_Panel.m_Hint.Visible = false;
        endTimestamp = 0;
    }

    public void UpdateMoneyInfo()
    {
        var money = Data.MoneyInfo;
        pCom.m_Gold.m_Count.Text = (money?.Gold ?? 0).ToString();
        pCom.m_Diamond.m_Count.Text = (money?.Diamond ?? 0).ToString();
    }

    private static void SetAdTickets(BlackMarket.UI_PurchaseButton button)
    {
        if (button.m_Type.SelectedPage == AdPage)
            AdFreeBadge.Show(button.m_HaveADFree, button.m_adFree);
    }
}
