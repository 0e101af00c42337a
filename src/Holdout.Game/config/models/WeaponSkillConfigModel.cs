/*
 * Keeps the weapon skill rows, each keyed by its own Id.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class WeaponSkillConfigModel()
    : IdConfigModel<WeaponSkillConfigARRAY, WeaponSkillConfig, int>(static r => r.Id);
