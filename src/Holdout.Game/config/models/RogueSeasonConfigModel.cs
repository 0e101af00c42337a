/*
 * Keys the roguelike season rows by Id through the inherited model.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class RogueSeasonConfigModel()
    : IdConfigModel<RogueSeasonConfigARRAY, RogueSeasonConfig, uint>(static r => r.Id);
