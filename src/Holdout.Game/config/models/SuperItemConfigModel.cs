/*
 * Files super item rows under one key combined from id and level; load and GetConfig must share
 * the same CompositeKey method to match.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SuperItemConfigModel()
    : KeyedConfigModel<SuperItemConfigARRAY, SuperItemConfig, uint>(static r =>
        CompositeKey.Thousand(r.Id, r.Level)
    )
{
    public SuperItemConfig? GetConfig(uint id, uint level) =>
        Find(CompositeKey.Thousand(id, level));
}
