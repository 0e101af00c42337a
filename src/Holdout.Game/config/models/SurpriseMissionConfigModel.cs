/*
 * Keys the surprise mission rows by Id, with only inherited lookups.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SurpriseMissionConfigModel()
    : IdConfigModel<SurpriseMissionConfigARRAY, SurpriseMissionConfig, uint>(static r => r.Id);
