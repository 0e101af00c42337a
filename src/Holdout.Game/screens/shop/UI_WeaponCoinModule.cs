/*
 * Fills the gun section of the shop from the shop table and turns clicks on its buttons into
 * purchases. BindEvent attaches one handler to the purchase buttons, while the Update methods draw
 * the goods and leave the good's id in the button's Data, where that handler finds it. InitView
 * runs again after purchases, so drawing has to be repeatable and handlers that add up belong in
 * BindEvent. The countdowns receive redraw methods as callbacks, which look up the good now
 * current and start the countdown again. Ondestroy must be called when the shop closes, to stop
 * them.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;

namespace Shop;

/// <summary>
/// The guns of the shop: two featured guns of the moment with one countdown, a gun box with its own, and ten
/// small goods. Free and ad goods are bought at once, the others after the popup.
/// </summary>
public partial class UI_WeaponCoinModule
{
    private const uint WeaponCoinOne = (uint)ShopLocation.WeaponCoinOne,
        WeaponCoinTwo = (uint)ShopLocation.WeaponCoinTwo,
        WeaponCoinBox = (uint)ShopLocation.WeaponCoinBox;

    private const uint TextTitle = 160005,
        TextInfo = 71004;

    /// <summary>
    /// One-second wait handed to both countdowns.
    /// </summary>
    public readonly WaitSeconds waitTime = new(1f);

    private ShopCountdown? _weapons;
    private ShopCountdown? _box;

    /// <summary>
    /// Created at first access. Code that only wants to stop the countdown or read its id goes
    /// through the field instead, so that it creates nothing.
    /// </summary>
    private ShopCountdown Weapons => _weapons ??= new ShopCountdown(waitTime);

    private ShopCountdown BoxCountdown => _box ??= new ShopCountdown(waitTime);

    /// <summary>
    /// 0 until the countdown has been created.
    /// </summary>
    public int weasponCountdownID => _weapons?.TaskId ?? 0;

    public int weasponBoxCountdownID => _box?.TaskId ?? 0;

    private static ShopConfigModel Goods => ConfigManager.Instance.ShopConfigModel;

    /// <summary>
    /// Position in this array is the index passed to GetWeaponExchangeConfig, so reordering the
    /// entries moves goods between cells. A new array is built at every read, which is why
    /// UpdateWeapon keeps it in a local.
    /// </summary>
    private UI_SmallItem[] Smalls =>
        [
            m_weaponCount.m_WeaponItem1,
            m_weaponCount.m_WeaponItem2,
            m_weaponCount.m_WeaponItem3,
            m_weaponCount.m_WeaponItem4,
            m_weaponCount.m_WeaponItem5,
            m_weaponCount.m_WeaponItem6,
            m_weaponCount.m_WeaponItem7,
            m_weaponCount.m_WeaponItem8,
            m_weaponCount.m_WeaponItem9,
            m_weaponCount.m_WeaponItem10,
        ];

    public void Init() { }

    public void InitView()
    {
        m_title.m_des.Text = TextUtils.GetTextByID(TextTitle);
        UpdateWeapon();
    }

    public void UpdateWeapon()
    {
        // Stopped before drawing because a slot without a good returns before it reaches Start;
        // the previous countdown would otherwise go on running.
        Weapons.Stop();
        UpdateWeapon(m_weaponCount.m_Weapon1, 0);
        UpdateWeapon(m_weaponCount.m_Weapon2, 1);
        BoxCountdown.Stop();
        UpdateWeaponBox();
        var smalls = Smalls;
        for (var k = 0; k < smalls.Length; k++)
            UpdateWeaponItem(smalls[k], (uint)k);
    }

    /// <summary>
    /// Draws one featured gun: index 0 and 1 choose the location, and any other index finds no good
    /// and hides the card.
    /// </summary>
    public void UpdateWeapon(UI_BigItem item, uint index)
    {
        item.m_limitIcon.Url = UIPackage.GetItemURL("Shop", "img_time_limit");
        var good = index switch
        {
            0 => Goods.GetCurrentLocationConfig(WeaponCoinOne),
            1 => Goods.GetCurrentLocationConfig(WeaponCoinTwo),
            _ => null,
        };
        item.Visible = good is not null;
        if (good is null)
            return;
        // The two guns share one countdown and one label, driven by the first gun's end time.
        // Without a good in the first slot nothing is started, even if the second has one.
        if (index == 0)
            Weapons.Start(good.EndTime, m_weaponCount.m_weaponRefreshTime, RebuildWeapons);
        item.m_WeaponLoader.Url = WeaponPicture(good.GoodID);
        // Button and price show cost entry 0, while a click pays with the button's
        // m_costTypeIndex. They agree as long as that field keeps its default of 0.
        item.m_purchaseBtn.m_Type.SelectedIndex = FirstCost(good);
        item.m_purchaseBtn.m_count.Text = FirstPrice(good).ToString();
        if (ConfigManager.Instance.WeaponConfigModel.GetConfig(good.GoodID) is { } weapon)
        {
            item.m_name.Text = TextUtils.GetTextByID(weapon.NameID);
            // Ranks count from 1 and controller pages from 0: rank 3 selects index 2.
            item.m_WeaponRank.m_WeaponRank.SelectedIndex = (int)weapon.Rank - 1;
        }
        if (good.LimitType != 0)
        {
            var left = ShopCost.PurchasesLeft(good.Id);
            // Limit type 1 selects page "0", any other nonzero type page "1"; type 0 means
            // unlimited and skips this branch.
            item.m_LimitType.SelectedPage = good.LimitType == 1 ? "0" : "1";
            item.m_leftTimes.Visible = true;
            item.m_leftTimes.SetVar("times", left.ToString()).FlushVars();
            item.m_Status.SelectedPage = left != 0 ? "Available" : "OutOfStock";
        }
        else
            item.m_leftTimes.Visible = false;
        // a sold-out gun takes no more presses: its price would only open a popup the server then refuses
        var soldOut = good.LimitType != 0 && ShopCost.PurchasesLeft(good.Id) == 0;
        item.m_purchaseBtn.Touchable = !soldOut;
        item.m_purchaseBtn.Grayed = soldOut;
        item.m_HasExtraReward.SelectedPage = "no";
        item.m_tips.Visible = false;
        item.m_Limit.SelectedPage = good.EndTime > 0 ? "true" : "false";
        item.m_purchaseBtn.Data = good.Id;
        // Set, not Add, because this runs at every redraw. The locals give the click the id and
        // type of the good drawn here.
        var (goodId, goodType) = (good.GoodID, (int)good.GoodType);
        item.m_WeaponLoader.OnClick.Set(() => UIManager.Instance?.ShowGoodInfo(goodId, goodType));
    }

    /// <summary>
    /// Countdown callback for the pair: drawing slot 0 also starts the countdown again with the new
    /// good's end time. The box and the small goods are left alone.
    /// </summary>
    private void RebuildWeapons()
    {
        UpdateWeapon(m_weaponCount.m_Weapon1, 0);
        UpdateWeapon(m_weaponCount.m_Weapon2, 1);
    }

    /// <summary>
    /// Serves both the full redraw and the box countdown as callback, so it looks the good up
    /// afresh. With no good it hides card and time label and starts nothing.
    /// </summary>
    public void UpdateWeaponBox()
    {
        var card = m_weaponCount.m_WeaponBox;
        var good = Goods.GetCurrentLocationConfig(WeaponCoinBox);
        card.Visible = good is not null;
        m_weaponCount.m_boxRefreshTime.Visible = good is not null;
        if (good is null)
            return;
        var box = ConfigManager.Instance.BoxConfigModel.GetConfig(good.GoodID);
        card.m_boxDes.Text = box is { BoxDes: not 0 } ? TextUtils.GetTextByID(box.BoxDes) : "";
        // The default icon stands in only for a missing box row or a null icon name; an empty name
        // is passed on as it is.
        card.m_boxIcon.Url = UIPackage.GetItemURL("Shop", box?.BoxIcon ?? "icon_box_3");
        card.m_purchaseBtn.m_Type.SelectedIndex = FirstCost(good);
        card.m_purchaseBtn.m_count.Text = FirstPrice(good).ToString();
        card.m_purchaseBtn.Data = good.Id;
        if (good.LimitType != 0)
        {
            // With a limit of 5 and 3 purchases left the label receives curTimes 3 and total 5; at
            // 0 left the card turns to out of stock.
            var left = ShopCost.PurchasesLeft(good.Id);
            card.m_IsLimit.SelectedPage = "yes";
            card.m_limitTimes.SetVar("curTimes", left.ToString())
                .SetVar("total", good.LimitTimes.ToString())
                .FlushVars();
            card.m_OutOfStock.SelectedPage = left != 0 ? "no" : "yes";
        }
        else
            card.m_IsLimit.SelectedPage = "no";
        BoxCountdown.Start(good.EndTime, m_weaponCount.m_boxRefreshTime, UpdateWeaponBox);
    }

    public void UpdateWeaponItem(UI_SmallItem item, uint index)
    {
        // A cell whose index has no row keeps whatever it showed before, including its button's
        // Data.
        if (Goods.GetWeaponExchangeConfig((int)index) is not { } good)
            return;
        UpdateItem(good, item.m_item, item.m_name, item.m_discount_2, item.m_discount);
        item.m_purchaseBtn.m_Type.SelectedIndex = FirstCost(good);
        item.m_purchaseBtn.m_count.Text = FirstPrice(good).ToString();
        // Rarity 0 and 1 both give index 0, and 3 gives 2; the Max keeps a 0 from being reduced
        // below the first page.
        item.m_Rare.SelectedIndex = (int)Math.Max(good.Rare, 1) - 1;
        item.m_purchaseBtn.Data = good.Id;
        var (goodId, goodType) = (good.GoodID, (int)good.GoodType);
        item.m_item.OnClick.Set(() => UIManager.Instance?.ShowGoodInfo(goodId, goodType));
    }

    /// <summary>The name and cell of a good, and its discount label where the row has one.</summary>
    public static void UpdateItem(
        ShopConfig config,
        OutGameCommon.UI_MaterialItem item,
        GTextField name,
        GTextField? discount,
        Controller? discountController
    )
    {
        var tables = ConfigManager.Instance;
        // Gold and diamonds have fixed text ids; heroes, guns and props find their name through
        // GoodID in their own table. An unlisted type or a missing row gives null, and the name
        // field then keeps its text.
        var text = (CommodityType)config.GoodType switch
        {
            CommodityType.Gold => TextUtils.GetTextByID(26),
            CommodityType.Diamond => TextUtils.GetTextByID(27),
            CommodityType.Role => tables.PlayerBasicAttributeModel.GetConfig(config.GoodID)
                is { } hero
                ? TextUtils.GetTextByID(hero.Name)
                : null,
            CommodityType.Weapon => tables.WeaponConfigModel.GetConfig(config.GoodID) is { } gun
                ? TextUtils.GetTextByID(gun.NameID)
                : null,
            CommodityType.Prop => tables.PropConfigModel.GetConfig(config.GoodID) is { } prop
                ? TextUtils.GetTextByID(prop.Name)
                : null,
            _ => null,
        };
        if (text is not null)
            name.Text = text;
        item.RenderItem(ShopCost.Commodity(config), true, false, 0);
        if (discount is null || discountController is null)
            return;
        if (string.IsNullOrEmpty(config.Discount))
            discountController.SelectedPage = "no";
        else
        {
            discountController.SelectedPage = "yes";
            discount.SetVar("discount", config.Discount).FlushVars();
        }
    }

    /// <summary>
    /// Meant to run once per screen, since handlers are added here. A redraw changes only the Data
    /// of the buttons, which is how one handler serves them all.
    /// </summary>
    public void BindEvent()
    {
        m_weaponCount.m_Weapon1.m_purchaseBtn.OnClick.Add(OnPurchaseBtnClick);
        m_weaponCount.m_Weapon2.m_purchaseBtn.OnClick.Add(OnPurchaseBtnClick);
        m_weaponCount.m_WeaponBox.m_purchaseBtn.OnClick.Add(OnPurchaseBtnClick);
        foreach (var small in Smalls)
            small.m_purchaseBtn.OnClick.Add(OnPurchaseBtnClick);
        m_infoBtn.OnClick.Add(() => UI_Explain_Ctrl.Explain(TextUtils.GetTextByID(TextInfo)));
    }

    /// <summary>Free and ad goods go at once; a price in currency or items is confirmed first.</summary>
    public void OnPurchaseBtnClick(EventContext context)
    {
        UISound.Play("ui_btn_click");
        // The pattern matches only a boxed uint. A button not yet given an id, or given an int,
        // makes the click end here.
        if (context.Sender is not GObject { Data: uint id } sender)
            return;
        var index = sender is UI_YellowBtnM m ? m.m_costTypeIndex : 0;
        // Also stops a good without costs: index 0 is not below a count of 0.
        if (Goods.GetConfig(id) is not { } good || index >= good.CostTypes.Count)
            return;
        // The cost type of the chosen entry decides between buying now and asking first; both ways
        // send the same id, entry index and a quantity of 1.
        if (ShopCost.IsCooling(good.CostTypes[(int)index]))
            NetworkManager.Instance.PurchaseGood(id, index, 1);
        else
            ShopCost.Confirm(id, index, 1);
    }

    public void Ondestroy()
    {
        _weapons?.Stop();
        _box?.Stop();
    }

    /// <summary>
    /// A good without costs falls back to controller index 0, as FirstPrice falls back to a price
    /// of 0.
    /// </summary>
    private static int FirstCost(ShopConfig good) =>
        good.CostTypes.Count > 0 ? (int)good.CostTypes[0] : 0;

    private static uint FirstPrice(ShopConfig good) => good.Prices.Count > 0 ? good.Prices[0] : 0;

    /// <summary>The gun's picture, or the generic gun where the package has none.</summary>
    public static string WeaponPicture(uint weaponId) =>
        UIPackage.GetItemURL("OutGameCommon", "UIWeapon" + weaponId) is { Length: > 0 } url
            ? url
            : UIPackage.GetItemURL("OutGameCommon", "icon_gun");
}
