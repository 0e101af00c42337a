using Holdout.Contracts.AvatarInfo;
using Run.Res;

namespace Holdout.Contracts.Tables;

/// <summary>
/// Rolls a reward pool row. Its five text fields hold groups split by '|' and, inside a group, entries split
/// by ';'; each group is drawn its number of times, independently and with replacement.
/// </summary>
public static class RewardPoolRoll
{
    /// <summary>The reward type that stands for nothing.</summary>
    public const uint VoidID = 999;

    /// <summary>Items in the order drawn, group by group; empty when the groups of the fields differ in number.</summary>
    public static List<CommodityInfo> Roll(RewardPoolConfig row, Random random)
    {
        var result = new List<CommodityInfo>();
        foreach (var group in Groups(row))
            for (var d = 0; d < group.Draws; d++)
                if (Draw(group, random) is { } k)
                    result.Add(Item(group.Types[k], group.Ids[k], group.Counts[k]));
        return result;
    }

    /// <summary>The same roll with equal picks of a group merged, in the order of their first pick.</summary>
    public static List<CommodityInfo> RollClassified(RewardPoolConfig row, Random random)
    {
        var result = new List<CommodityInfo>();
        var tally = new List<(int index, uint count)>();
        foreach (var group in Groups(row))
        {
            tally.Clear();
            for (var d = 0; d < group.Draws; d++)
                if (Draw(group, random) is { } k)
                {
                    var at = tally.FindIndex(e => e.index == k);
                    if (at < 0)
                        tally.Add((k, group.Counts[k]));
                    else
                        tally[at] = (k, tally[at].count + group.Counts[k]);
                }
            foreach (var (k, count) in tally)
                result.Add(Item(group.Types[k], group.Ids[k], count));
        }
        return result;
    }

    private static CommodityInfo Item(uint type, uint id, uint count) =>
        new()
        {
            Type = type,
            Id = id,
            Level = 1,
            Count = count,
        };

    // The entry index a draw picks, or null when it adds nothing (all weights 0, or the void type).
    private static int? Draw(RewardPoolGroup group, Random random)
    {
        var k = WeightedPick.Pick(group.Weights, random);
        if (k == WeightedPick.None || group.Types[k] == VoidID)
            return null;
        return (int)k;
    }

    private static IEnumerable<RewardPoolGroup> Groups(RewardPoolConfig row)
    {
        string[][] fields =
        [
            row.RewardType.Split('|'),
            row.RewardID.Split('|'),
            row.RewardNum.Split('|'),
            row.RewardProp.Split('|'),
            row.RewardDrawTimes.Split('|'),
        ];
        var n = fields[0].Length;
        if (fields.Any(f => f.Length != n))
            yield break;
        for (var g = 0; g < n; g++)
            if (RewardPoolGroup.TryParse(fields, g, out var group))
                yield return group;
    }
}
