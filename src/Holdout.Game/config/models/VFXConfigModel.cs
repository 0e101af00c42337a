/*
 * Keys the VFX rows by Id, a signed int here.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class VFXConfigModel()
    : IdConfigModel<VFXConfigARRAY, VFXConfig, int>(static r => r.Id);
