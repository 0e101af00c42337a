using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Net;

namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>Seconds between two dice-board resets.</summary>
    private const long RollGameRefreshSeconds = 604800;

    /// <summary>
    /// Expedition state at <paramref name="curTime"/> (milliseconds): finishes every running expedition whose time
    /// has passed, up to the first finished one, which answers 3 at once; else 2 while one runs, else 1.
    /// </summary>
    public ChapterStatus GetChapterExploreStatus(long curTime)
    {
        var exploring = false;
        foreach (var chapter in ChapterInfoList)
        {
            if (chapter.Status == (uint)ChapterStatus.ChapterStatusExploring)
            {
                exploring = true;
                if (
                    Tables.ChapterTimeCost(chapter.Id) is { } cost
                    && curTime >= chapter.LastExploreTime + cost
                )
                    chapter.Status = (uint)ChapterStatus.ChapterStatusExplored;
            }
            if (chapter.Status == (uint)ChapterStatus.ChapterStatusExplored)
                return ChapterStatus.ChapterStatusExplored;
        }
        return exploring ? ChapterStatus.ChapterStatusExploring : ChapterStatus.ChapterStatusUnlock;
    }

    /// <summary>The next dice-board reset in local time, as the number its yyyyMMddHHmmss digits make.</summary>
    public long GetRollGameNextRereshTime()
    {
        var utc = DateTimeOffset.FromUnixTimeSeconds(
            RollGameInfo.LastRefreshTimestamp + RollGameRefreshSeconds
        );
        var local = TimeZoneInfo.ConvertTime(utc, AppInfo.TimeZone);
        return long.Parse(
            local.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>A gift offer is live: not expired (expiry in seconds, 0 never), and a limited good has purchases left.</summary>
    public bool GiftEfficient(GiftInfo info)
    {
        if (info.Id == 0)
            return false;
        if (info.ExpiredTimestamp != 0 && ServerClock.Now() >= info.ExpiredTimestamp * 1000)
            return false;
        if (Tables.Shop(info.Id) is not { } row)
            return false;
        return row.LimitType == 0 || GetShopInfo(info.Id) is { PurchaseTimes: not 0 };
    }

    public GiftInfo? GetGiftInfo(uint id) => GiftInfos.Find(g => g.Id == id && GiftEfficient(g));

    public GiftInfo? GetGiftInfo(List<uint> ids) =>
        ids.Select(GetGiftInfo).FirstOrDefault(g => g is not null);

    public void GetAllEfficientGift(List<GiftInfo> giftInfos)
    {
        giftInfos.Clear();
        giftInfos.AddRange(GiftInfos.Where(GiftEfficient));
    }
}
