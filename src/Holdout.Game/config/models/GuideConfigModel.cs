/*
 * Finds a guide row by its Id, null when absent.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class GuideConfigModel()
    : IdConfigModel<GuideConfigARRAY, GuideConfig, uint>(static r => r.Id);
