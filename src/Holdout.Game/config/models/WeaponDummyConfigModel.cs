/*
 * Keys the weapon constants by Id; WeaponConfigModel.GetMaxLevel reads its level caps here.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class WeaponDummyConfigModel()
    : IdConfigModel<WeaponDummyConfigARRAY, WeaponDummyConfig, uint>(static r => r.Id);
