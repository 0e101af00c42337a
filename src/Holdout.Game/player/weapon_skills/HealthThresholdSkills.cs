using Holdout.Game.AttributeApply;
using static Holdout.Game.WeaponSkill.SkillNumbers;

namespace Holdout.Game.WeaponSkill;

/// <summary>Reload time − V1 s while HP is at least V0 % of the maximum.</summary>
public sealed class FullHPReloadEnhance(Player p, Weapon w, List<float> v)
    : FullHealthSkill(p, w, v, AttributeEffectType.ReloadTime, -At(v, 1));

/// <summary>Fire range + V1 while HP is at least V0 %.</summary>
public sealed class FullFireRangeEnhance(Player p, Weapon w, List<float> v)
    : FullHealthSkill(p, w, v, AttributeEffectType.FireRange, At(v, 1));

/// <summary>Reload time − V1 s while HP is at most V0 %.</summary>
public sealed class LastHPReloadEnhance(Player p, Weapon w, List<float> v)
    : LowHealthSkill(p, w, v, AttributeEffectType.ReloadTime, -At(v, 1));

/// <summary>Fire range + V1 while HP is at most V0 %.</summary>
public sealed class LastFireRangeEnhance(Player p, Weapon w, List<float> v)
    : LowHealthSkill(p, w, v, AttributeEffectType.FireRange, At(v, 1));

internal static class SkillNumbers
{
    public static float At(List<float> values, int index) =>
        index < values.Count ? values[index] : 0f;
}
