/*
 * Compares the current day, week and month with those stored in the player's state and restores
 * the counters of each period that differs. Apply stores the new periods, then RefillGoods, guided
 * by Due, refills shop purchases and Daily renews the roguelike and sausage plays. Shop purchases
 * and queries call Apply before reading purchase states, so limits are checked against the current
 * period.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Server.Net;
using Run.Res;

namespace Holdout.Server.Rules;

/// <summary>
/// Daily, weekly and monthly resets, applied lazily at login and on each query once the day,
/// week (from Monday) or month of the server's day clock has turned since the last one.
/// </summary>
internal static class Resets
{
    /// <summary>Goods placed here reset monthly, whatever their limit type.</summary>
    private const uint MonthlyPlacement = 102;

    /// <summary>Applies every due reset; with <paramref name="push"/> the changed shop states go out.</summary>
    public static void Apply(RequestContext context, bool push = true)
    {
        var state = context.Player.State;
        var now = context.NowMilliseconds;
        var (day, week, month) = (
            context.Days.Day(now),
            context.Days.Week(now),
            context.Days.Month(now)
        );
        // Tested for difference, not for later: ten missed days cause one reset, and a clock set
        // back causes one too.
        var daily = day != state.ResetDay;
        var weekly = week != state.ResetWeek;
        var monthly = month != state.ResetMonth;
        if (!daily && !weekly && !monthly)
            return;
        (state.ResetDay, state.ResetWeek, state.ResetMonth) = (day, week, month);
        var changed = RefillGoods(context, daily, weekly, monthly);
        if (daily)
            Daily(context.Player.Profile, context);
        if (monthly)
            context.Player.Profile.BaseInfo!.SignInTimes = 0;
        // A query for every good passes push as false, since it sends all the states itself.
        if (push && changed.Count > 0)
            context.Shop(changed);
    }

    private static List<ShopInfo> RefillGoods(
        RequestContext context,
        bool daily,
        bool weekly,
        bool monthly
    )
    {
        var changed = new List<ShopInfo>();
        foreach (var state in context.Player.Profile.ShopInfoes)
        {
            if (
                !context.Tables.Goods.TryGetValue(state.Id, out var good)
                || !Due(good, daily, weekly, monthly)
            )
                continue;
            var allowance = Shop.Allowance(good);
            if (state.PurchaseTimes == allowance)
                continue;
            // Only the purchases left are refilled, say from 1 to 3 for a limit of 3;
            // TotalPurchaseTimes stays, so box guarantees count on across periods.
            state.PurchaseTimes = allowance;
            changed.Add(state);
        }
        return changed;
    }

    /// <summary>
    /// Placement is tested first: a monthly-placed good with a daily limit type still waits for the
    /// month. Other limit types are not refilled.
    /// </summary>
    private static bool Due(ShopConfig good, bool daily, bool weekly, bool monthly) =>
        good.ItemLocation == MonthlyPlacement
            ? monthly
            : good.LimitType switch
            {
                Shop.LimitDaily => daily,
                Shop.LimitWeekly => weekly,
                _ => false,
            };

    private static void Daily(Contracts.ProtocolCs.AvatarInfoNtf profile, RequestContext context)
    {
        // Without RogueInfo the compared id is null, which matches no row, so season is null too.
        var season = context.Tables.RogueSeasons.FirstOrDefault(s =>
            s.Id == profile.RogueInfo?.SeasonId
        );
        if (profile.RogueInfo is { } rogue && season is not null)
        {
            rogue.DailyLeftPlayTimes = season.DailyLimit;
            rogue.DailyPurchasedPlayTimes = 0;
            rogue.DailyCapGainNum = 0;
        }
        // A sausage entry without a table row gets 0 free plays.
        foreach (var sausage in profile.SausageInfoes)
            sausage.DailyFreePlayTimes =
                context.Tables.SausageGames.FirstOrDefault(g => g.Id == sausage.Id)?.DailyLimit
                ?? 0;
    }
}
