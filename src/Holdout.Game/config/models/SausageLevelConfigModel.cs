/*
 * Keys the sausage level rows by Id, without a second index.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SausageLevelConfigModel()
    : IdConfigModel<SausageLevelConfigARRAY, SausageLevelConfig, uint>(static r => r.Id);
