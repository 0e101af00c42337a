/*
 * Finds a reward row by two keys, as a level identifies it only within its group.
 */
using Run.Res;

namespace Holdout.Game;

/// <summary>Pass levels by group, then level.</summary>
public sealed class BattlePassLevelRewardConfigModel()
    : NestedConfigModel<BattlePassLevelRewardConfigARRAY, BattlePassLevelRewardConfig, uint, uint>(
        static r => r.GroupID,
        static r => r.Id
    )
{
    /// <summary>
    /// The level is compared with the row's Id.
    /// </summary>
    public BattlePassLevelRewardConfig? GetConfig(uint group, uint level) => Find(group, level);
}
