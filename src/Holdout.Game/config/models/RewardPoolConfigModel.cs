using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.Tables;
using Run.Res;

namespace Holdout.Game;

/// <summary>Reward pools by id and their roll.</summary>
public sealed class RewardPoolConfigModel()
    : IdConfigModel<RewardPoolConfigARRAY, RewardPoolConfig, uint>(static r => r.Id)
{
    /// <summary>The reward type that stands for nothing.</summary>
    public const uint VoidID = RewardPoolRoll.VoidID;

    /// <summary>Rolls the pool into a new list; empty when the pool is missing or malformed.</summary>
    public void GetReward(uint id, out List<CommodityInfo> result) =>
        result = Find(id) is { } row ? RewardPoolRoll.Roll(row, Utils.SharedRandom) : new();

    /// <summary>The same roll with equal picks of a group merged into one item.</summary>
    public void GetRewardClassify(uint id, out List<CommodityInfo> result) =>
        result = Find(id) is { } row
            ? RewardPoolRoll.RollClassified(row, Utils.SharedRandom)
            : new();
}
