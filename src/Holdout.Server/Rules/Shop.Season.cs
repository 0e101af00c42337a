using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Run.Res;

namespace Holdout.Server.Rules;

internal static partial class Shop
{
    /// <summary>
    /// Goods of the roguelike season: the first of its shop needs a best run of at least level
    /// <c>OpenTime</c>, wave <c>EndTime</c> (no dates here); its daily boxes need the day's coins
    /// gained to reach their value.
    /// </summary>
    private static void CheckSeason(RequestContext context, ShopConfig good)
    {
        var rogue = context.Player.Profile.RogueInfo;
        var season = context.Tables.RogueSeasons.FirstOrDefault(s => s.Id == rogue?.SeasonId);
        if (rogue is null || season is null)
            return;
        var box = season.DailyRewardIDs.IndexOf(good.Id);
        if (box >= 0)
        {
            var needed =
                box < season.DailyRewardValues.Count
                    ? season.DailyRewardValues[box]
                    : uint.MaxValue;
            Refused.Unless(rogue.DailyCapGainNum >= needed, RetCode.RetErrAvatarTargetNotExist);
        }
        if (season.ShopIDs.Count > 0 && season.ShopIDs[0] == good.Id)
        {
            var reached =
                rogue.BestLevel > good.OpenTime
                || (rogue.BestLevel == good.OpenTime && rogue.BestWave >= good.EndTime);
            Refused.Unless(reached, RetCode.RetErrAvatarTargetNotExist);
        }
    }
}
