using Holdout.Game.AttributeApply;

namespace Holdout.Game.WeaponSkill;

// Skills that only put numbers in force while their gun is in hand.

/// <summary>Damage + V0.</summary>
public sealed class DamageEnhance(Player p, Weapon w, List<float> v) : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into) =>
        into.Add(new(AttributeEffectType.Damage, CalcType.Add, V(0)));
}

/// <summary>High and low critical chance + V0.</summary>
public sealed class CriticalChanceEnhance(Player p, Weapon w, List<float> v)
    : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into)
    {
        into.Add(new(AttributeEffectType.HighCriticalChance, CalcType.Add, V(0)));
        into.Add(new(AttributeEffectType.LowCriticalChance, CalcType.Add, V(0)));
    }
}

/// <summary>Fire range + V0.</summary>
public sealed class FireRangeEnhance(Player p, Weapon w, List<float> v) : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into) =>
        into.Add(new(AttributeEffectType.FireRange, CalcType.Add, V(0)));
}

/// <summary>Magazine + V0 (of the main gun when this is the main gun, else of the second), damage + V1 %.</summary>
public sealed class BulletNumEnhance(Player p, Weapon w, List<float> v) : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into)
    {
        var kind =
            Player.FirstWeapon == Weapon
                ? AttributeEffectType.FirstBulletNum
                : AttributeEffectType.SecondBulletNum;
        into.Add(new(kind, CalcType.Add, V(0)));
        into.Add(DamageMul(1));
    }
}

/// <summary>Reload time − V0 seconds.</summary>
public sealed class BulletReloadEnhance(Player p, Weapon w, List<float> v) : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into) =>
        into.Add(new(AttributeEffectType.ReloadTime, CalcType.Add, -V(0)));
}

/// <summary>Knock-back chance + V0.</summary>
public sealed class BeatBackEnhance(Player p, Weapon w, List<float> v) : ModifierSkill(p, w, v)
{
    protected override void Describe(List<Modifier> into) =>
        into.Add(new(AttributeEffectType.BeatBackRate, CalcType.Add, V(0)));
}
