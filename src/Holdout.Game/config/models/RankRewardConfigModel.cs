using Run.Res;

namespace Holdout.Game;

/// <summary>Bands of season ranks; overlapping bands resolve by table order.</summary>
public sealed class RankRewardConfigModel()
    : IdConfigModel<RankRewardConfigARRAY, RankRewardConfig, uint>(static r => r.Id)
{
    /// <summary>Every band in table order, as the ranking screen lists them.</summary>
    public readonly List<RankRewardConfig> RewardConfigs = new();

    protected override void Clear() => RewardConfigs.Clear();

    protected override void OnRow(RankRewardConfig row) => RewardConfigs.Add(row);

    public RankRewardConfig? GetMyRankReward(int rank) =>
        rank < 0 ? null : RewardConfigs.FirstOrDefault(r => Contains(r.Ranges, (uint)rank));

    // [r] exactly r; [lo, 0] lo and above; [lo, hi] lo to hi; entries after the second are ignored.
    private static bool Contains(List<uint> range, uint rank) =>
        range.Count switch
        {
            0 => false,
            1 => rank == range[0],
            _ when range[1] == 0 => rank >= range[0],
            _ => rank >= range[0] && rank <= range[1],
        };
}
