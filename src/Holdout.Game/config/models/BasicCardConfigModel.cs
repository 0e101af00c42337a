/*
 * Finds a basic card row by its Id, null when absent.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class BasicCardConfigModel()
    : IdConfigModel<BasicCardConfigARRAY, BasicCardConfig, uint>(static r => r.Id);
