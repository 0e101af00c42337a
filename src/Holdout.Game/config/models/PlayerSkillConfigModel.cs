/*
 * Keys the player skill rows by Id and adds no index.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class PlayerSkillConfigModel()
    : IdConfigModel<PlayerSkillConfigARRAY, PlayerSkillConfig, uint>(static r => r.Id);
