using Holdout.Contracts.AvatarInfo;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

internal static partial class NewProfile
{
    /// <summary>Nine lock places a floor; a new player's floor 1 has its one lock at place 4.</summary>
    public const int HavenLockPlaces = 9;
    private const int FirstLockPlace = 4;

    /// <summary>Floor 1 only, locked, with arrays sized to its row; later floors appear as they open.</summary>
    private static List<HavenInfo> HavenFloors(GameTables tables)
    {
        var first = tables.HavenFloors.FirstOrDefault(f => f.IsOpen == 1);
        if (first is null)
            return [];
        var locks = new uint[HavenLockPlaces];
        locks[FirstLockPlace] = 1;
        return
        [
            new HavenInfo
            {
                Id = first.Id,
                KeyStatus = locks,
                ItemStatus = new uint[first.ItemPrices.Count],
                NpcStatus = [.. first.NpcCardNums],
                NpcHangupRewardTimestamps = new long[first.NpcCardNums.Count],
                NpcHangupTimes = new int[first.NpcCardNums.Count],
            },
        ];
    }

    /// <summary>One claim record per pass level, extras included, in level order.</summary>
    private static List<BattlepassItemInfo> PassLevels(GameTables tables)
    {
        var season = tables.PassSeasons.FirstOrDefault();
        if (season is null)
            return [];
        return tables
            .PassLevels.Where(l => l.GroupID == season.GroupID)
            .Select(l => l.Id)
            .Distinct()
            .Order()
            .Select(level => new BattlepassItemInfo { Id = level })
            .ToList();
    }

    /// <summary>The first quest of each season chain, waiting (status 2).</summary>
    private static List<QuestInfo> SeasonQuests(GameTables tables) =>
        tables
            .SeasonQuests.Where(q => q.PreID == 0)
            .Select(q => new QuestInfo { QuestId = q.Id, QuestStatus = 2 })
            .ToList();
}
