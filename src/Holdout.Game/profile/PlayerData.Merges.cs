/*
 * Takes pushed lists of chapters, sausage games, battle-pass items and quests into the profile.
 * The keyed records go through MergeSingle, where the number of pushed records decides between
 * merging and replacing; daily and season quests go through MergeQuests, where the caller's flag
 * decides. Battle-pass quests are always replaced and sorted into two lists. Both helpers return
 * the list to keep, so the caller must assign the result.
 */
using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game.Profile;

// The chapter record; the chapter popup's UI package has a namespace of the same name.
using ChapterInfo = Holdout.Contracts.AvatarInfo.ChapterInfo;

public sealed partial class PlayerData
{
    // One record merges into the stored one of its id; any other count, none included, replaces the part.

    public void ParseData(List<ChapterInfo> infoes) =>
        ChapterInfoList = MergeSingle(
            ChapterInfoList,
            infoes,
            c => c.Id,
            (stored, pushed) =>
            {
                // Only the fields named here move to the stored record; a further field that
                // should follow a single push must be added here.
                stored.Status = pushed.Status;
                stored.LastExploreTime = pushed.LastExploreTime;
            }
        );

    public void ParseData(List<SausageGameInfo> infoes) =>
        SausageGameInfoes = MergeSingle(
            SausageGameInfoes,
            infoes,
            s => s.Id,
            (stored, pushed) =>
            {
                stored.BestScore = pushed.BestScore;
                stored.DailyFreePlayTimes = pushed.DailyFreePlayTimes;
            }
        );

    public void ParseData(List<BattlepassItemInfo> infoes) =>
        BattlePassItemInfoes = MergeSingle(
            BattlePassItemInfoes,
            infoes,
            b => b.Id,
            (stored, pushed) =>
            {
                stored.NormalRewardTimes = pushed.NormalRewardTimes;
                stored.LokenRewardTimes = pushed.LokenRewardTimes;
            }
        );

    /// <summary>Daily quests: replaced, or merged by quest id (progress and status).</summary>
    public void ParseData(List<QuestInfo> infoes, bool isMerge) =>
        QuestList = MergeQuests(QuestList, infoes, isMerge);

    public void ParseSeasonQuest(List<QuestInfo> infoes, bool isMerge) =>
        SeasonQuestList = MergeQuests(SeasonQuestList, infoes, isMerge);

    /// <summary>Battle-pass quests, split by their table row into daily and weekly; any other kind is dropped.</summary>
    public void ParseData(List<BattlepassQuestInfo> infoes)
    {
        // Both lists are emptied first, so a push of one quest leaves just that quest, unlike the
        // single-record merges above.
        BattlepassDailyQuestList.Clear();
        BattlepassWeekQuestList.Clear();
        foreach (var quest in infoes)
        {
            // The type comes from the table and not from the push; a quest that gets null here is
            // skipped by the conditional Add below.
            var list = Tables.BattlePassQuestType(quest.QuestId) switch
            {
                1 => BattlepassDailyQuestList,
                2 => BattlepassWeekQuestList,
                _ => null,
            };
            list?.Add(quest);
        }
    }

    private static List<T> MergeSingle<T>(
        List<T> stored,
        List<T> pushed,
        Func<T, uint> idOf,
        Action<T, T> takeFields
    )
    {
        // With ids 1, 2 and 3 stored, a push of id 2 alone updates that record and keeps the
        // others; a push of ids 2 and 4 leaves just those two, and an empty push leaves nothing.
        if (pushed.Count != 1)
        {
            // When both names mean the same list, clearing it would also empty the data about to
            // be returned.
            if (!ReferenceEquals(stored, pushed))
                stored.Clear();
            return pushed;
        }
        var record = pushed[0];
        // An unknown id is appended as the pushed object itself; a known one keeps its stored
        // object, so references to it see the new values.
        var match = stored.Find(s => idOf(s) == idOf(record));
        if (match is null)
            stored.Add(record);
        else
            takeFields(match, record);
        return stored;
    }

    private static List<QuestInfo> MergeQuests(
        List<QuestInfo> stored,
        List<QuestInfo> pushed,
        bool isMerge
    )
    {
        if (!isMerge)
        {
            if (!ReferenceEquals(stored, pushed))
                stored.Clear();
            return pushed;
        }
        // A quest id that comes twice in one push matches the record added the first time, so the
        // later values win.
        foreach (var quest in pushed)
        {
            var match = stored.Find(q => q.QuestId == quest.QuestId);
            if (match is null)
            {
                // Adds a copy, so later merges into the stored quest do not write into the pushed
                // object. Just these three fields are carried over.
                stored.Add(
                    new QuestInfo
                    {
                        QuestId = quest.QuestId,
                        QuestProgress = quest.QuestProgress,
                        QuestStatus = quest.QuestStatus,
                    }
                );
                continue;
            }
            match.QuestProgress = quest.QuestProgress;
            match.QuestStatus = quest.QuestStatus;
        }
        return stored;
    }
}
