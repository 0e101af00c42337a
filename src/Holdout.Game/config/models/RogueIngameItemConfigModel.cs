/*
 * Keys the roguelike in-game item rows by Id, adding nothing else.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class RogueIngameItemConfigModel()
    : IdConfigModel<RogueIngameItemConfigARRAY, RogueIngameItemConfig, uint>(static r => r.Id);
