using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The black market's arrival and countdown, the daily sign-in and the discount shop's red point.
public sealed partial class UI_MainUI_Ctrl
{
    private const string MarketArrivalSound = "sfx_ui_businessman";

    /// <summary>The placement of the daily discount goods.</summary>
    private const uint DiscountShopDaily = (uint)ShopLocation.DiscountShopDaily;

    /// <summary>The quest list refreshed without opening the quest screen.</summary>
    public void CheckQuest() => Net.GetQuest(false);

    /// <summary>The silent daily sign-in: the reply opens the calendar only when it signs the player in today.</summary>
    public void CheckMonthlySignIn() => Net.DailySignIn(false, false);

    public void OnDailySignIn(List<object> paramList) => CheckMonthlySignInRemind();

    /// <summary>The calendar's reminder bubble is not used in the lobby.</summary>
    public void CheckMonthlySignInRemind() =>
        pCom.m_CalendarBtn.m_MonthlySignInRemind.Visible = false;

    /// <summary>A market that is open arrives (once per market) and pushes the gift list down below it.</summary>
    public void RefreshSecretMarket(List<object> paramList)
    {
        var market = Data.SecretMarketInfo;
        if (market.Id != 0 && NowSeconds() < market.EndTimestamp)
        {
            if (LocalSaveManager.Load(SaveType.BlackMarketRemind) == 0)
            {
                pCom.m_BlackMarketAni.Play();
                pCom.m_ShowBlackMarket.Play();
                PlaySound(MarketArrivalSound);
            }
            pCom.m_BlackMarketBtn.Visible = true;
            LocalSaveManager.Save(SaveType.BlackMarketRemind, 1);
            SetGiftPosY(originalY);
            return;
        }
        pCom.m_BlackMarketBtn.Visible = false;
        LocalSaveManager.Save(SaveType.BlackMarketRemind, 0);
        SetGiftPosY(pCom.m_BlackMarketBtn.Y);
    }

    /// <summary>Each frame while the market shows: its time left once a second; at its end the gift list glides up.</summary>
    public void UpdateBlackMarketTime()
    {
        var button = pCom.m_BlackMarketBtn;
        if (!button.Visible)
            return;
        blackMarketTimer += Holdout.Engine.GameTime.DeltaTime;
        if (blackMarketTimer < 1f)
            return;
        blackMarketTimer = 0;
        var now = NowSeconds();
        var end = Data.SecretMarketInfo.EndTimestamp;
        // The last tick past the end writes zero, not a time below it, as the button goes.
        button.m_Timer.Text = TimeUtils.GetTimeStrHSM(Math.Max(0, end - now));
        if (now < end)
            return;
        button.Visible = false;
        LocalSaveManager.Save(SaveType.BlackMarketRemind, 0);
        TweenGiftPosY(button.Y, 0.2f);
    }

    /// <summary>Red while a daily discount good is free and not yet taken.</summary>
    public void CheckDiscountShop()
    {
        var redPoint = pCom.m_DiscountShopBtn.m_RedPoint;
        redPoint.SelectedPage = "no";
        foreach (
            var good in Tables.ShopConfigModel.GetCurrentLocationAllConfig(DiscountShopDaily) ?? []
        )
        {
            if (
                Data.GetShopInfo(good.Id) is { PurchaseTimes: not 0 }
                && good.CostTypes is [(uint)PriceType.PriceFree, ..]
            )
            {
                redPoint.SelectedPage = "yes";
                return;
            }
        }
    }

    public void GoToDiscountShop() => Net.QueryShopInfo([0], "DiscountShop", null);

    private static long NowSeconds() => ServerClock.Now() / 1000;
}
