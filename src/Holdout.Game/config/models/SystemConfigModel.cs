/*
 * Keys the system rows by Id; the class supplies just that selector.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SystemConfigModel()
    : IdConfigModel<SystemConfigARRAY, SystemConfig, uint>(static r => r.Id);
