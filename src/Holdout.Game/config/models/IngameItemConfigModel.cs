/*
 * Finds an in-game item row by its Id, null when absent.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class IngameItemConfigModel()
    : IdConfigModel<IngameItemConfigARRAY, IngameItemConfig, uint>(static r => r.Id);
