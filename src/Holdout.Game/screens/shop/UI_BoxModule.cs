/*
 * Draws the shop's three supply boxes in two passes. UpdateBox looks up the goods' rows, stores
 * them in the three fields and fills in names, icons, limits and extra-reward progress. It ends
 * with UpdateStatus, which reuses the stored rows to refresh only what time changes: prices,
 * cool-downs and red points. The status pass also reads pages the first pass left on the controls,
 * such as "OutOfStock", so UpdateBox has to run first and again whenever purchases or the lesson
 * change. Price choice and cool-down arithmetic come from ShopCost.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;

namespace Shop;

/// <summary>
/// The supply boxes at the top of the shop: box 1 (free or for an ad once cooled down, with an extra reward after
/// repeated openings), box 2 (the lesson's box until the lesson is done) and the super box of the season with a
/// single and a ten-purchase button and the counters toward its guaranteed prizes.
/// </summary>
public partial class UI_BoxModule
{
    public const uint Box1Id = 200,
        Box2Id = 201,
        LessonBoxId = 222,
        SuperBoxWithPoint = 202;

    /// <summary>
    /// The super box is found by its shop location, not by an id, so its row can change;
    /// SuperBoxWithPoint only decides whether a free opening gets a red point.
    /// </summary>
    private const uint SuperSupplyBox = (uint)ShopLocation.SuperSupplyBox;

    private const uint TextTitle = 160003,
        TextExtraLeft = 36005,
        TextNoExtra = 36006,
        TextSuperDes = 200046,
        TextOpenOne = 159003,
        TextOpenTen = 159004,
        TextGuarantee = 159006,
        TextInfo = 71000;

    /// <summary>
    /// Rows stored by UpdateBox for UpdateStatus; a null one has no row in the tables, and its
    /// status step is skipped.
    /// </summary>
    public ShopConfig? shopConfig1;
    public ShopConfig? shopConfig2;
    public ShopConfig? shopConfig3;

    private static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    private static ShopConfigModel Goods => ConfigManager.Instance.ShopConfigModel;

    /// <summary>
    /// Read from the local save on each access, so UpdateStatus notices a finished lesson by
    /// itself, but box 2 takes its own row only when UpdateBox runs again.
    /// </summary>
    private static bool LessonDone => LocalSaveManager.Load(SaveType.TutorialShop) > 0;

    public static (uint Cost, int Index) GetPriceType(uint shopId) => ShopCost.GetPriceType(shopId);

    public static (uint Cost, int Index) GetTenPriceType(uint shopId) =>
        ShopCost.GetTenPriceType(shopId);

    public void InitView()
    {
        m_title.m_des.Text = TextUtils.GetTextByID(TextTitle);
        UpdateBox();
    }

    public void UpdateBox()
    {
        shopConfig1 = Goods.GetConfig(Box1Id);
        shopConfig2 = Goods.GetConfig(Box2Id);
        shopConfig3 = Goods.GetCurrentLocationConfig(SuperSupplyBox);
        SetBig(m_boxs.m_Box1, shopConfig1);
        // shopConfig2 holds the regular row even while the lesson's row is drawn, which is why
        // UpdateStatus must leave box 2 alone until the lesson is done.
        SetBig(m_boxs.m_Box2, LessonDone ? shopConfig2 : Goods.GetConfig(LessonBoxId));
        m_boxs.m_Box3.Visible = shopConfig3 is not null;
        if (shopConfig3 is not null)
            SetSuper(m_boxs.m_Box3, shopConfig3);
        // the cool-downs, free openings and red points as well, which the frames step from then on: the first
        // frame would show the layout's "00:00:00" under a free opening and no red point
        UpdateStatus();
    }

    /// <summary>The statuses that change with the clock: cool-downs, prices and red points, each frame.</summary>
    public void UpdateStatus()
    {
        if (shopConfig1 is not null)
            BigStatus(m_boxs.m_Box1, shopConfig1);
        // Without the lesson check the regular row's price and cool-down would be written over the
        // lesson's box.
        if (LessonDone && shopConfig2 is not null)
            BigStatus(m_boxs.m_Box2, shopConfig2);
        if (shopConfig3 is not null)
            SuperStatus(m_boxs.m_Box3, shopConfig3);
    }

    /// <summary>
    /// Fills the parts of box 1 or 2 that stay put between purchases. It resets the button to
    /// "Normal"; a running cool-down is put back by the BigStatus call that follows in UpdateBox.
    /// </summary>
    private static void SetBig(UI_BigItem box, ShopConfig? row)
    {
        box.Visible = row is not null;
        if (row is null)
            return;
        box.m_limitIcon.Url = UIPackage.GetItemURL("Shop", "img_time_limit");
        var (cost, index) = GetPriceType(row.Id);
        var button = box.m_purchaseBtn;
        button.m_Status.SelectedPage = "Normal";
        ShowPrice(button, row, cost, index);
        var boxRow = ConfigManager.Instance.BoxConfigModel.GetConfig(row.GoodID);
        box.m_name.Text = boxRow is null ? "" : TextUtils.GetTextByID(boxRow.NameID);
        box.m_IconLoader.Url = UIPackage.GetItemURL("Shop", boxRow?.BoxIcon ?? "icon_box_2");
        var state = Profile.GetShopInfo(row.Id);
        // The limit is shown only for a limited good that is not being paid for with key 1.
        // PurchaseTimes is displayed as the number left, so 0, or no shop info yet, gives
        // "OutOfStock".
        if (cost != (uint)PriceType.PriceKey1 && row.LimitType != 0)
        {
            box.m_LimitType.SelectedPage = row.LimitType == 1 ? "0" : "1";
            box.m_leftTimes.Visible = true;
            var left = state?.PurchaseTimes ?? 0;
            box.m_leftTimes.SetVar("times", left.ToString()).FlushVars();
            box.m_Status.SelectedPage = left != 0 ? "Available" : "OutOfStock";
        }
        else
            box.m_leftTimes.Visible = false;
        SetExtraReward(box, row, state?.TotalPurchaseTimes ?? 0);
        box.m_Limit.SelectedPage = row.EndTime > 0 ? "true" : "false";
        button.Data = row.Id;
    }

    /// <summary>
    /// Shows progress toward the first extra reward from the total number of openings; an absent or
    /// zero reward id counts as having none.
    /// </summary>
    private static void SetExtraReward(UI_BigItem box, ShopConfig row, int total)
    {
        var extraId = row.ExtraRewardIDs.Count > 0 ? row.ExtraRewardIDs[0] : 0;
        if (extraId == 0)
        {
            box.m_HasExtraReward.SelectedPage = "no";
            box.m_tips.Visible = true;
            box.m_tips.Text = TextUtils.GetTextByID(TextNoExtra);
            return;
        }
        box.m_HasExtraReward.SelectedPage = "yes";
        var need = row.ExtraTimes.Count > 0 ? (int)row.ExtraTimes[0] : 0;
        // With need 5 and total 2 the tip says 3 more; from total 5 on, remaining is 0 and the tip
        // is hidden.
        var remaining = total < need ? need - total : 0;
        box.m_tips.Visible = remaining > 0;
        if (remaining > 0)
            box.m_tips.Text = string.Format(TextUtils.GetTextByID(TextExtraLeft), remaining);
        // The maximum is kept at 1 or more so that a missing or zero ExtraTimes entry doesn't give
        // the bar an empty range.
        box.m_extraRewardPB.Max = Math.Max(need, 1);
        box.m_extraRewardPB.Value = total;
        box.m_ExtraRewardOn.SelectedPage = "no";
        box.m_ExtraRewardBtn.m_extraRewardOn.SelectedPage = "no";
        box.m_extraRewardNum.SetVar("num", (Goods.GetConfig(extraId)?.GoodNum ?? 0).ToString())
            .FlushVars();
        UI_ProcessItem[] marks =
        [
            box.m_extraRewardItem0,
            box.m_extraRewardItem1,
            box.m_extraRewardItem2,
            box.m_extraRewardItem3,
        ];
        // The marks fill from the first: a total of 2 unlocks marks 0 and 1. A total of 4 unlocks
        // all four, yet the reward pages turn to "yes" only from 5. The unchecked cast turns a
        // negative total into a huge count, which unlocks everything.
        var count = unchecked((uint)total);
        for (var i = 0; i < marks.Length; i++)
            marks[i].m_state.SelectedPage = i < count ? "Unlocked" : "Locked";
        if (count > marks.Length)
        {
            box.m_ExtraRewardOn.SelectedPage = "yes";
            box.m_ExtraRewardBtn.m_extraRewardOn.SelectedPage = "yes";
        }
        box.Data = extraId;
    }

    /// <summary>
    /// The button's cost picture, price text, ad-ticket badge and chosen entry. The badge goes with an ad price
    /// only, and follows the price each frame: a button that asks for a currency while its ad cools down would
    /// otherwise offer tickets nothing takes, and lose the badge when the ad comes back.
    /// </summary>
    private static void ShowPrice(UI_YellowBtnM button, ShopConfig row, uint cost, int index)
    {
        // The cost type doubles as the page index, so the order of the button's m_Type pages has
        // to match the PriceType values.
        button.m_Type.SelectedIndex = (int)cost;
        button.m_count.Text = ShopCost.PriceText(row, index);
        if (cost == (uint)PriceType.PriceAdvertisement)
            AdFreeBadge.Show(button.m_HaveADFree, button.m_adFree);
        else
            button.m_HaveADFree.SelectedIndex = 0;
        button.m_costTypeIndex = (uint)index;
    }

    /// <summary>
    /// Picks one state per call, in this order: out of stock, payable with a key, cooling down,
    /// ready. Each early return leaves the later states untouched.
    /// </summary>
    private static void BigStatus(UI_BigItem box, ShopConfig row)
    {
        // SetBig chose this page from the purchase count; nothing below can leave it, so a
        // restocked box needs UpdateBox.
        if (box.m_Status.SelectedPage == "OutOfStock")
        {
            box.m_RedPoint.Visible = false;
            return;
        }
        if (Profile.GetShopInfo(row.Id) is null)
            return;
        var (cost, index) = GetPriceType(row.Id);
        var button = box.m_purchaseBtn;
        ShowPrice(button, row, cost, index);
        box.m_RedPoint.Visible = false;
        if (ShopCost.IsKey(cost))
        {
            box.m_RedPoint.Visible = true;
            return;
        }
        // A cost without a cool-down needs only the price drawn above, and its red point stays
        // hidden.
        if (!ShopCost.IsCooling(cost))
            return;
        var left = ShopCost.CoolDownLeft(row, index);
        if (left > 0)
        {
            button.m_Status.SelectedPage = "CD";
            button.m_cdTime.SetVar("time", ShopCost.CoolDownText(left)).FlushVars();
            box.m_Status.SelectedPage = "CD";
            return;
        }
        // The button still carries "CD" from an earlier call only when the cool-down has just run
        // out, so this runs once per change and not every frame. It must stay ahead of the line
        // that sets "Normal".
        if (button.m_Status.SelectedPage != "Normal")
            DotManager.Instance.ADButtonShow("", "资源_精良补给箱", "资源", "激励视频");
        button.m_Status.SelectedPage = "Normal";
        box.m_Status.SelectedPage = "Available";
        box.m_RedPoint.Visible = row.Id == Box1Id;
    }

    private static void SetSuper(UI_UltimateBoxItem box, ShopConfig row)
    {
        box.m_boxDes.Text = TextUtils.GetTextByID(TextSuperDes);
        box.m_purchaseBtn.m_des.Text = TextUtils.GetTextByID(TextOpenOne);
        box.m_tenPurchaseBtn.m_des.Text = TextUtils.GetTextByID(TextOpenTen);
        SuperPrices(box, row);
        var boxRow = ConfigManager.Instance.BoxConfigModel.GetConfig(row.GoodID);
        box.m_name.Text = boxRow is null ? "" : TextUtils.GetTextByID(boxRow.NameID);
        box.m_purchaseBtn.Data = row.Id;
        box.m_tenPurchaseBtn.Data = row.Id;
        // Clamped before the cast, since a negative total would otherwise become a huge uint and
        // distort both guarantee lookups.
        var opened = (uint)Math.Max(0, Profile.GetShopInfo(row.Id)?.TotalPurchaseTimes ?? 0);
        var boxes = ConfigManager.Instance.BoxConfigModel;
        var last = boxes.GetLastGuranteeRewardTimes(row.GoodID, opened);
        var next = boxes.GetNextGuranteeRewardTimes(row.GoodID, opened);
        box.m_tips.SetVar("times", last.ToString());
        // The text's {0} is the value from GetNextGuranteeRewardTimes and {1} the one from
        // GetLastGuranteeRewardTimes.
        box.m_tips.Text = string.Format(TextUtils.GetTextByID(TextGuarantee), next, last);
    }

    /// <summary>
    /// Single and ten-fold purchases choose their price entries separately, so one button may ask
    /// for keys while the other asks for currency. Both chosen indexes are stored on the buttons.
    /// </summary>
    private static void SuperPrices(UI_UltimateBoxItem box, ShopConfig row)
    {
        var (cost, index) = GetPriceType(row.Id);
        var (cost10, index10) = GetTenPriceType(row.Id);
        box.m_purchaseBtn.m_Type.SelectedIndex = (int)cost;
        box.m_tenPurchaseBtn.m_Type.SelectedIndex = (int)cost10;
        box.m_purchaseBtn.m_count.Text = ShopCost.PriceText(row, index);
        // Paid with key 3, the text is keys held over ten times the unit price: 3 held at a price
        // of 1 reads "3/10". Any other cost shows the row's own TenDrawPrice, not a multiple.
        box.m_tenPurchaseBtn.m_count.Text =
            cost10 == (uint)PriceType.PriceKey3
                ? $"{ShopCost.KeyItemsHeld(cost10):D}/{row.Prices[index10] * 10:D}"
                : row.TenDrawPrice.ToString();
        box.m_purchaseBtn.m_costTypeIndex = (uint)index;
        box.m_tenPurchaseBtn.m_costTypeIndex = (uint)index10;
    }

    private static void SuperStatus(UI_UltimateBoxItem box, ShopConfig row)
    {
        if (Profile.GetShopInfo(row.Id) is null)
            return;
        // Writes the plain cost type first; the free case below then replaces it with "Free", so
        // this call can't move after it.
        SuperPrices(box, row);
        box.m_RedPoint.Visible = false;
        box.m_IsFree.SelectedPage = "no";
        box.m_purchaseBtn.m_Status.SelectedPage = "Normal";
        var (cost, _) = GetPriceType(row.Id);
        // The first entry's cool-down decides the free opening, as the time under the button shows it.
        var left = ShopCost.CoolDownLeft(row, 0);
        // A usable key takes precedence over a free opening: the red point shows, but the button
        // keeps its key price.
        if (ShopCost.IsKey(cost))
            box.m_RedPoint.Visible = true;
        else if (ShopCost.IsCooling(cost) && left <= 0)
        {
            box.m_purchaseBtn.m_Type.SelectedPage = "Free";
            box.m_IsFree.SelectedPage = "yes";
            box.m_RedPoint.Visible = row.Id == SuperBoxWithPoint;
        }
        // The countdown is written only while no free opening is offered, and it appears beside a
        // key price too.
        if (box.m_IsFree.SelectedPage == "no")
            box.m_freeTime.SetVar("time", ShopCost.CoolDownText(left)).FlushVars();
    }
}
