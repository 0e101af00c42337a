using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The shop: one scrolled column of supply boxes, the weapon-ticket exchange, the weapon-coin goods and gold,
/// under a bar of gold, diamonds and weapon coins. It refreshes after every purchase, turns the ads of its goods
/// into purchases and runs the one-time lesson on the second supply box.
/// </summary>
public sealed class UI_ShopUI_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender, IWindowArgs
{
    /// <summary>The item weapon coins are.</summary>
    public const uint WeaponCoinId = 5;

    public Shop.UI_ShopUI pCom = null!;

    private Shop.UI_Shop Column => pCom.m_Shop;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    protected override void OnCreate()
    {
        pCom = Create(Shop.UI_ShopUI.CreateInstance)!;
        MainEntryScene.Instance?.Hide();
        pCom.Touchable = false;
        Listen(MsgType.PurchaseGoodSuccess, OnPurchaseGoodSuccess);
        Listen(MsgType.GetCurrency, GetCurrency);
        Listen(MsgType.ReceiveAdReward, RequestADReward);
    }

    /// <summary>The shop-opening reply's sub-page: "Gold" scrolls to the gold goods; any other opens at the top.</summary>
    public void SetArgs(object?[] args)
    {
        Init();
        if (args is ["Gold", ..])
            GoToGoldGift();
    }

    public void Init()
    {
        InitData();
        InitView(true);
        BindEvent();
        pCom.m_Start.Play(RunLesson);
    }

    public void InitData()
    {
        var box = Column.m_boxModule;
        box.SetXY(box.X, 0);
    }

    public void InitView(bool isUpdateCurrency)
    {
        UpdateCurrency(isUpdateCurrency);
        Column.m_boxModule.InitView();
        Column.m_weaponExchangeModule.InitView();
        Column.m_weaponCoinModule.InitView();
        Column.m_moneyModule.InitView();
    }

    public void BindEvent()
    {
        var bar = pCom.m_Currency;
        bar.m_BackBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_back");
            UIManager.Instance?.PopUI();
        });
        bar.m_Gold.OnClick.Add(() =>
        {
            GoToGoldGift();
            PlaySound("ui_btn_click");
        });
        bar.m_WeaponCoin.OnClick.Add(() =>
        {
            GoToWeaponCoinGift();
            PlaySound("ui_btn_click");
        });
        Column.m_boxModule.BindEvent();
        Column.m_weaponExchangeModule.BindEvent();
        Column.m_weaponCoinModule.BindEvent();
        Column.m_moneyModule.BindEvent();
    }

    public void GoToGoldGift() => ScrollTo(Column.m_moneyModule.Y);

    public void GoToWeaponCoinGift() => ScrollTo(Column.m_weaponCoinModule.Y);

    private void ScrollTo(float y)
    {
        if (Column.ScrollPane is { } pane)
            pane.PosY = y;
    }

    public void SetTouchable() => pCom.Touchable = true;

    protected override void OnUpdate() => Column.m_boxModule.UpdateStatus();

    protected override void OnDestroyed()
    {
        // A gun shown full-screen over the shop turns the fog off; the lobby wants it back.
        RenderSettings.FogEnabled = true;
        MsgDispatcher.SendLogicMsg(this, MsgType.DisplayUI, []);
        Column.m_weaponExchangeModule.Ondestroy();
        Column.m_weaponCoinModule.Ondestroy();
        MainEntryScene.Instance?.Show();
        base.OnDestroyed();
    }

    /// <summary>
    /// With <paramref name="isUpdateCurrency"/> every counter shows what is held; without, counters only come down,
    /// and a gain waits for the currency window's message, so that the counter rises with its animation.
    /// </summary>
    public void UpdateCurrency(bool isUpdateCurrency)
    {
        var bar = pCom.m_Currency;
        var money = Data.MoneyInfo;
        Write(bar.m_Gold, money?.Gold ?? 0, isUpdateCurrency);
        Write(bar.m_Diamond, money?.Diamond ?? 0, isUpdateCurrency);
        Write(bar.m_WeaponCoin, Data.GetPropNum(WeaponCoinId), isUpdateCurrency);
        ShowWeaponCoinIcon(bar.m_WeaponCoin);
    }

    private static void Write(Common.UI_Currency counter, uint value, bool always)
    {
        if (always || !uint.TryParse(counter.m_Count.Text, out var shown) || value < shown)
            counter.m_Count.Text = value.ToString();
    }

    /// <summary>The weapon-coin counter wears the coin item's own icon where the item table gives one.</summary>
    private static void ShowWeaponCoinIcon(Common.UI_Currency counter)
    {
        var icon = ConfigManager.Instance.PropConfigModel.GetConfig(WeaponCoinId)?.Icon ?? "";
        counter.m_Icon.Url = Toolkit.UIPackage.GetItemURL("OutGameCommon", icon)
            is { Length: > 0 } url
            ? url
            : Toolkit.UIPackage.GetItemURL("Shop", "cost_3");
    }

    public void GetCurrency(List<object> paramList)
    {
        var bar = pCom.m_Currency;
        var money = Data.MoneyInfo;
        switch (paramList.FirstOrDefault() as string)
        {
            case "money":
                Rise(bar.m_Gold, money?.Gold ?? 0);
                break;
            case "gold":
                Rise(bar.m_Diamond, money?.Diamond ?? 0);
                break;
            case "weaponCoin":
                Rise(bar.m_WeaponCoin, Data.GetPropNum(WeaponCoinId));
                break;
        }
    }

    private static void Rise(Common.UI_Currency counter, uint value)
    {
        counter.m_t0.Play();
        counter.m_Count.Text = value.ToString();
    }

    public void OnPurchaseGoodSuccess(List<object> paramList)
    {
        var rewards = paramList.FirstOrDefault() as List<CommodityInfo> ?? [];
        InitView(!WaitsForCurrencyWindow(rewards));
    }

    /// <summary>
    /// A single gold, diamond or weapon-coin reward is raised by the currency window's message, but only while
    /// that window is open: a reward shown some other way (a box opening) has no such message to wait for.
    /// </summary>
    private static bool WaitsForCurrencyWindow(List<CommodityInfo> rewards)
    {
        var ui = UIManager.Instance;
        if (ui is null || ui.IsUIShow("Congratulation"))
            return false;
        var single =
            rewards is [var one]
            && (
                one.Type is (uint)CommodityType.Gold or (uint)CommodityType.Diamond
                || one is { Type: (uint)CommodityType.Prop, Id: WeaponCoinId }
            );
        return single && ui.IsUIShow("GetCurrency");
    }

    public void RequestADReward(List<object> paramList)
    {
        Log.Info("Request Reward");
        switch (paramList)
        {
            case [
                ADType.GoldBar
                or ADType.GoodSupply
                or ADType.MarketItem
                or ADType.TwiceGoodSupply,
                List<object> { Count: >= 2 } args,
            ]:
                var id = Convert.ToUInt32(args[0]);
                Log.Info("Good ID: " + id);
                NetworkManager.Instance.PurchaseGood(id, Convert.ToUInt32(args[1]), 1);
                break;
            case [ADType.MarketRefresh, ..]:
                NetworkManager.Instance.RefreshSecretMarket();
                break;
        }
    }

    /// <summary>After the opening: the lesson on the second supply box, once; otherwise the screen takes touches.</summary>
    private void RunLesson()
    {
        if (LocalSaveManager.Load(SaveType.TutorialShop) != 0)
        {
            SetTouchable();
            return;
        }
        ScrollTo(Column.m_boxModule.Y);
        GuideOverlay.Show(
            (uint)Tutorial.ShopUI_Shop,
            Column.m_boxModule.m_boxs.m_Box2.m_purchaseBtn
        );
        TaskManager.Instance?.CreateTask(0.2f, (_, _) => SetTouchable(), true);
    }

    /// <summary>The back button's place in root units, where the lesson's last step points.</summary>
    public Vector3 BackButtonPosition() =>
        new(pCom.m_Currency.m_BackBtn.LocalToRoot(Vector2.Zero), 0f);
}
