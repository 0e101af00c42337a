using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The details of a gift pack, from the lobby or the hero screen: what it holds, its price, the time it is
/// still offered, a buy button and a close button. A bought pack closes the window; the lobby rebuilds its
/// gifts on its own.
/// </summary>
public sealed class UI_PurchaseDetails_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public Shop.UI_PurchaseDetails pCom = null!;

    private readonly WaitSeconds waitTime = new(1f);
    private Shop.ShopCountdown? countdown;
    private ShopConfig? good;

    public uint ShopId { get; private set; }

    /// <summary>
    /// The end time <see cref="Init"/> takes for an offer: its expiry as a local "yyyyMMddHHmmss" date-time,
    /// or empty for an offer that never expires.
    /// </summary>
    public static string EndTimeOf(GiftInfo gift) =>
        gift.ExpiredTimestamp == 0
            ? ""
            : DateTimeOffset
                .FromUnixTimeSeconds(gift.ExpiredTimestamp)
                .LocalDateTime.ToString(TimeUtils.DateFormat, CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        pCom = Create(Shop.UI_PurchaseDetails.CreateInstance)!;
        var panel = pCom.m_Panel;
        panel.m_CloseBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_back");
            Close();
        });
        panel.m_BuyBtn.OnClick.Add(OnBuy);
        Listen(MsgType.PurchaseGoodSuccess, OnPurchaseSuccess);
    }

    /// <summary>Shows good <paramref name="shopId"/>; <paramref name="endTime"/> is a local "yyyyMMddHHmmss" end, empty when it never ends.</summary>
    public void Init(uint shopId, string endTime)
    {
        ShopId = shopId;
        good = ConfigManager.Instance.ShopConfigModel.GetConfig(shopId);
        var panel = pCom.m_Panel;
        var box = good is null
            ? null
            : ConfigManager.Instance.BoxConfigModel.GetConfig(good.GoodID);
        panel.m_title.Text = box is null ? "" : TextUtils.GetTextByID(box.NameID);
        panel.m_icon.Url = UIPackage.GetItemURL("Shop", (box?.BoxIcon ?? "").Split(';')[0]);
        var contents = new List<CommodityInfo>();
        if (box is not null)
            ConfigManager.Instance.RewardPoolConfigModel.GetRewardClassify(
                box.RewardID,
                out contents
            );
        var list = panel.m_RewardList;
        list.ItemRenderer = (i, obj) =>
            ((OutGameCommon.UI_MaterialItem)obj).RenderItem(contents[i], true, false, 0);
        list.ItemCount = contents.Count;
        list.ResizeToFit(contents.Count);
        list.SetXY((panel.Width - list.Width) / 2, list.Y);
        var (cost, index) = ShopCost.GetPriceType(shopId);
        var button = panel.m_BuyBtn;
        button.m_Type.SelectedIndex = (int)cost;
        button.m_Status.SelectedPage = "Normal";
        button.m_costTypeIndex = (uint)index;
        button.m_count.Text = good is null ? "" : ShopCost.PriceText(good, index);
        button.Touchable =
            good is not null && (good.LimitTimes == 0 || ShopCost.PurchasesLeft(shopId) != 0);
        button.Grayed = !button.Touchable;
        // A window shown again for a pack without an end keeps no countdown of the pack it showed before.
        countdown?.Stop();
        panel.m_Timer.Visible = long.TryParse(endTime, out var end);
        if (!panel.m_Timer.Visible)
            return;
        countdown ??= new Shop.ShopCountdown(waitTime);
        countdown.Start(end, panel.m_Timer, Close);
    }

    private void OnBuy()
    {
        PlaySound("ui_btn_click");
        if (good is null)
            return;
        var index = pCom.m_Panel.m_BuyBtn.m_costTypeIndex;
        if (index < good.CostTypes.Count && good.CostTypes[(int)index] == (uint)PriceType.PriceFree)
            NetworkManager.Instance.PurchaseGood(ShopId, index, 1);
        else
            ShopCost.Confirm(ShopId, index, 1);
    }

    private void OnPurchaseSuccess(List<object> paramList) => Close();

    private void Close() => UIManager.Instance?.HideUI("PurchaseDetails");

    protected override void OnDestroyed()
    {
        countdown?.Stop();
        base.OnDestroyed();
    }
}
