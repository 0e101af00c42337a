using Holdout.Game;
using Holdout.Server;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

// The next day: the server's clock moved past midnight, the discount shop's daily good offered again.
public sealed partial class WalkRun
{
    /// <summary>
    /// The server's clock moved on to just past its next midnight (the game's own clock follows the server's
    /// frames); the discount shop reopened by its button: the daily good is offered again and claimed again,
    /// the weekly and monthly ones stay claimed unless their week or month turned as well.
    /// </summary>
    private void DiscountShopNextDay()
    {
        const string Step = "discount next day";
        if (_server is null)
        {
            Line(Step, "the server's clock", "", "no built-in server to move", false);
            return;
        }
        BackToLobby();
        var before = Enumerable
            .Range(0, 3)
            .Select(tab =>
                ConfigManager
                    .Instance.ShopConfigModel.GetCurrentLocationAllConfig((uint)(100 + tab))
                    ?.FirstOrDefault(r => r.IsOpen == 1)
                    ?.Id
            )
            .OfType<uint>()
            .ToDictionary(id => id, id => (long)(Data.GetShopInfo(id)?.PurchaseTimes ?? 0));
        var days = _server.Days;
        var then = _server.Clock.NowMilliseconds;
        var by = TimeSpan.FromSeconds(days.NextDaySeconds(then) + 60 - then / 1000);
        _server.Clock.MoveOn(by);
        var now = _server.Clock.NowMilliseconds;
        var turned = (
            Day: days.Day(now) != days.Day(then),
            Week: days.Week(now) != days.Week(then),
            Month: days.Month(now) != days.Month(then)
        );
        Line(
            Step,
            $"the server's clock moved on by {(int)by.TotalHours}:{by:mm\\:ss}",
            LocalTime(then),
            $"{LocalTime(now)} (day turned {turned.Day}, week {turned.Week}, month {turned.Month})",
            turned.Day
        );
        OpenDiscountShop(Step);
        Shot("discount_next_day");
        var timer = DiscountWindow().pCom.m_Panel.m_Timer.DisplayText;
        var shown = SecondsOf(timer);
        var due = (int)(
            days.NextDaySeconds(_server.Clock.NowMilliseconds)
            - _server.Clock.NowMilliseconds / 1000
        );
        Line(
            $"{Step} countdown",
            "look at Timer",
            "",
            $"\"{timer}\" (the server's day ends in {due} s)",
            shown is { } s && Math.Abs(s - due) <= 5
        );
        bool[] fresh = [true, turned.Week, turned.Month];
        for (var tab = 0; tab < 3; tab++)
        {
            Tap(DiscountWindow().pCom.m_Panel.m_TagList.GetChildAt(tab), Step, $"tab {tab}");
            Frames(30);
            if (DiscountWindow().Shown.FirstOrDefault() is not { } row)
            {
                Line($"{Step} tab {tab}", "tab", "", "no good", false);
                continue;
            }
            var look = DiscountLook(row.Id, row.LimitTimes);
            var again = fresh[tab];
            Line(
                $"{Step} tab {tab}",
                $"look at good {row.Id}",
                $"left {before.GetValueOrDefault(row.Id)}",
                look.Text,
                look.Left == (again ? 1 : 0)
                    && look.Live == again
                    && look.Stored == look.Left
                    && look.Told
            );
            if (!again)
                continue;
            Buy(
                $"{Step} tab {tab} claim",
                $"PurchaseButton (good {row.Id}, free)",
                () => DiscountItem()?.m_PurchaseButton,
                (0, 0)
            );
            var spent = DiscountLook(row.Id, row.LimitTimes);
            Line(
                $"{Step} tab {tab} spent",
                "look",
                look.Text,
                spent.Text,
                spent.Left == 0 && !spent.Live && spent.Stored == 0 && spent.Told
            );
        }
        Tap(DiscountWindow().pCom.m_Panel.m_CloseBtn, Step, "CloseBtn");
    }

    private static DiscountShop.UI_ShopItem? DiscountItem() =>
        DiscountWindow().pCom.m_Panel.m_ItemList.GetChildAt(0) as DiscountShop.UI_ShopItem;

    /// <summary>The shown good's line, its button, the game's count and the server's stored one.</summary>
    private (string Text, long Left, bool Live, long Stored, bool Told) DiscountLook(
        uint good,
        uint limit
    )
    {
        var item = DiscountItem();
        var button = item?.m_PurchaseButton;
        var live = button is { Touchable: true, Grayed: false };
        var left = (long)(Data.GetShopInfo(good)?.PurchaseTimes ?? 0);
        var stored = (long)(
            StoredProfile
                .Read(_serverFolder)
                ?.ShopInfoes.FirstOrDefault(s => s.Id == good)
                ?.PurchaseTimes
            ?? 0
        );
        var label = item?.m_LimitText.DisplayText ?? "";
        // the line on the good tells the count the game holds, out of the good's limit
        var told = label.EndsWith($"{left}/{limit}", StringComparison.Ordinal);
        var text =
            $"\"{label}\", button {(live ? "live" : "disabled")}, left {left}{(stored == left ? ", server agrees" : $", server holds {stored}")}";
        return (text, left, live, stored, told);
    }

    private static string LocalTime(long milliseconds) =>
        DateTimeOffset
            .FromUnixTimeMilliseconds(milliseconds)
            .ToLocalTime()
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The seconds of a countdown read "…HH:MM:SS" at its end; null when there is none.</summary>
    private static int? SecondsOf(string text)
    {
        var match = System.Text.RegularExpressions.Regex.Match(text, @"(\d+):(\d\d):(\d\d)\s*$");
        return match.Success
            ? int.Parse(match.Groups[1].Value) * 3600
                + int.Parse(match.Groups[2].Value) * 60
                + int.Parse(match.Groups[3].Value)
            : null;
    }
}
