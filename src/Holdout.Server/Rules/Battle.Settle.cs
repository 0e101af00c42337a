using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Storage;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

internal static partial class Battle
{
    /// <summary>Boxes of the lucky-box scene after a win.</summary>
    private const int LuckyBoxes = 3;

    /// <summary>
    /// Never refused: a non-zero code leaves the player without a result screen. A settlement
    /// repeated after a re-login repeats the first answer and pays nothing twice.
    /// </summary>
    private static IReply Settle(RequestContext context, PveSettleReq request)
    {
        var state = context.Player.State;
        SettledBattle result;
        if (
            state.OpenBattleLevel == request.LevelId
            && context.Tables.Levels.ContainsKey(request.LevelId)
        )
        {
            result = Pay(context, request);
            state.OpenBattleLevel = 0;
            state.LastSettle = result;
        }
        else
        {
            result =
                state.LastSettle is { } last && last.LevelId == request.LevelId
                    ? last
                    : new SettledBattle { LevelId = request.LevelId, IsWin = request.IsWin };
            // One unchanged base record, so that the client's last-level marker catches up.
            context.BaseInfo();
            context.Commodity();
        }
        return new PveSettleAck
        {
            RewardInfoes = result.Rewards,
            LuckyRewardInfoes = result.LuckyRewards,
        };
    }

    private static SettledBattle Pay(RequestContext context, PveSettleReq request)
    {
        var player = context.Player;
        var profile = player.Profile;
        var level = context.Tables.Levels[request.LevelId];
        var firstClear = request.IsWin && Advance(context.Tables, profile.BaseInfo!, level.Id);
        if (firstClear && ClearsAdvancedChapter(context.Tables, level.Id))
            Shop.EarnChapterPopupReward(context, GameTables.ChapterOf(level.Id));
        var rewards = OneStackEach(
            Grants.Give(context, Earned(context, level, request.IsWin, firstClear))
        );
        var lucky = request.IsWin ? LuckyOffer(context, level.LuckyRewardID) : [];
        player.State.LuckyOffer = lucky;
        // the result screen doubles every stack it shows but weapons, a first clear's among them
        player.State.Doublable = request.IsWin
            ? rewards.Where(r => r.Type != (uint)CommodityType.Weapon).ToList()
            : [];

        // Exactly one base record: a second would move the client's last-level marker again.
        context.BaseInfo();
        context.Commodity();
        Record(context, request);
        if (
            firstClear
            && UnlockChapter(profile, GameTables.ChapterOf((int)profile.BaseInfo!.CurLevelId))
                is { } opened
        )
            // A single record merges into the client's list.
            context.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF,
                new ChapterInfoNtf { Infoes = [opened] }
            );
        return new SettledBattle
        {
            LevelId = level.Id,
            IsWin = request.IsWin,
            Rewards = rewards,
            LuckyRewards = lucky,
        };
    }

    /// <summary>
    /// A win pays the level's gold and its pool, and the first one the first clear's pool too; a loss a quarter
    /// of the gold.
    /// </summary>
    private static List<CommodityInfo> Earned(
        RequestContext context,
        Run.Res.LevelConfig level,
        bool win,
        bool firstClear
    )
    {
        var gold = win ? level.GoldPay : level.GoldPay / 4;
        var earned = new List<CommodityInfo>();
        if (gold > 0)
            earned.Add(
                new CommodityInfo
                {
                    Type = (uint)CommodityType.Gold,
                    Count = gold,
                    Level = 1,
                }
            );
        if (win)
            earned.AddRange(Grants.Roll(context, level.RewardID));
        if (firstClear)
            earned.AddRange(Grants.Roll(context, level.FirstRewardID));
        return earned;
    }

    /// <summary>
    /// One entry per kind of gold, diamond, prop or energy, at the place of its first: the win's pool and the first
    /// clear's often pay the same prop, and the result screen would show it twice; of gold it shows a single
    /// line, the last it is given, so two would show the last pool's gold alone. Weapons and heroes stay one
    /// entry each, as each is its own grant.
    /// </summary>
    private static List<CommodityInfo> OneStackEach(List<CommodityInfo> shown)
    {
        var stacked = new List<CommodityInfo>(shown.Count);
        foreach (var item in shown)
        {
            if (!Stacks(item))
            {
                stacked.Add(item);
                continue;
            }
            var same = stacked.Find(s => s.Type == item.Type && s.Id == item.Id);
            if (same is null)
                // a copy, so that adding to it leaves the granted entry as it was
                stacked.Add(
                    new CommodityInfo
                    {
                        Type = item.Type,
                        Id = item.Id,
                        Count = item.Count,
                        Level = item.Level,
                    }
                );
            else
                same.Count = Wallet.Add(same.Count, item.Count);
        }
        return stacked;
    }

    private static bool Stacks(CommodityInfo item) =>
        item.Type
            is (uint)CommodityType.Gold
                or (uint)CommodityType.Diamond
                or (uint)CommodityType.Prop
                or (uint)CommodityType.Energy;

    /// <summary>Three candidates, one roll of the lucky pool each; picked from by the lucky request.</summary>
    private static List<CommodityInfo> LuckyOffer(RequestContext context, uint poolId) =>
        Enumerable
            .Range(0, LuckyBoxes)
            .Select(_ => Grants.Roll(context, poolId).FirstOrDefault())
            .OfType<CommodityInfo>()
            .ToList();

    /// <summary>
    /// Moves the newest level of the level's mode on after a win of that newest level; after the
    /// last level sets the all-passed flag instead. False when the win was a replay.
    /// </summary>
    private static bool Advance(GameTables tables, AvatarBaseInfo info, int levelId)
    {
        var advanced = levelId > GameTables.AdvancedOffset;
        var newest = advanced ? info.CurEliteLevelId : info.CurLevelId;
        if (levelId != newest || (advanced ? info.IsAllEliteLevelPassed : info.IsAllLevelPassed))
            return false;
        var next = (uint)tables.NextLevel(levelId);
        switch (advanced, next)
        {
            case (true, 0):
                info.IsAllEliteLevelPassed = true;
                break;
            case (false, 0):
                info.IsAllLevelPassed = true;
                break;
            case (true, _):
                info.CurEliteLevelId = next;
                break;
            default:
                info.CurLevelId = next;
                break;
        }
        return true;
    }

    /// <summary>Whether the level is the last advanced level of its chapter.</summary>
    private static bool ClearsAdvancedChapter(GameTables tables, int levelId)
    {
        if (levelId <= GameTables.AdvancedOffset)
            return false;
        var next = tables.NextLevel(levelId);
        return next == 0 || GameTables.ChapterOf(next) != GameTables.ChapterOf(levelId);
    }

    /// <summary>The chapter's record when it was locked and is now open; null otherwise.</summary>
    private static ChapterInfo? UnlockChapter(AvatarInfoNtf profile, int chapter)
    {
        var record = profile.ChapterInfoes.Find(c => c.Id == chapter);
        if (record is null || record.Status != (uint)ChapterStatus.ChapterStatusLock)
            return null;
        record.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        return record;
    }
}
