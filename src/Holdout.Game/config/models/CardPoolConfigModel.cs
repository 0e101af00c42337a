/*
 * Finds a card pool row by its Id, null when absent.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class CardPoolConfigModel()
    : IdConfigModel<CardPoolConfigARRAY, CardPoolConfig, uint>(static r => r.Id);
