/*
 * Files player level rows under one key combined from id and level; GetConfig must build it with
 * the same CompositeKey method as the load.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class PlayerLevelConfigModel()
    : KeyedConfigModel<PlayerLevelConfigARRAY, PlayerLevelConfig, uint>(static r =>
        CompositeKey.Hundred(r.Id, r.Level)
    )
{
    public PlayerLevelConfig? GetConfig(uint id, uint level) =>
        Find(CompositeKey.Hundred(id, level));
}
