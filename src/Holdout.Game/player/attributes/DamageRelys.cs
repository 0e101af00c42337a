/*
 * Rebuilds the hero's outgoing damage, critical and inspiration attributes whenever one of their
 * bonuses changes. The base class drives each recompute: ResetToBase, then Add per addition, then
 * Mul per multiplier. Apart from inspiration, flat amounts and multipliers land in separate
 * fields, so neither scales the other here. Multipliers sum onto a coefficient of 1: 0.2 and 0.3
 * give 1.5, not 1.56.
 */
namespace Holdout.Game.AttributeApply;

// What the hero's shots deal: flat additions and coefficients, criticals, instant kills.

public sealed class DamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    /// <summary>
    /// Both fields must be reset, because Add and Mul accumulate; otherwise a bonus of 5 would
    /// count as 10 after a second recompute.
    /// </summary>
    protected override void ResetToBase()
    {
        Host.DefaultDamage = 0f;
        Host.DefaultDamageCoefficien = 1f;
    }

    protected override void Add(float a) => Host.DefaultDamage += a;

    /// <summary>
    /// Takes a share, not a factor: pass 0.2 for +20 %, as 1.2 would give 2.2.
    /// </summary>
    protected override void Mul(float m) => Host.DefaultDamageCoefficien += m;
}

/// <summary>Chances are whole percent.</summary>
public sealed class HighCriticalChanceRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.DefaultHighCriticalChance = 0;
        Host.DefaultHighCriticalChanceCoefficien = 1f;
    }

    /// <summary>
    /// Each number is cut before summing, so 2.7 twice gives 4. The sum may dip below zero on the
    /// way: -3 then 5 still ends at 2.
    /// </summary>
    protected override void Add(float a) =>
        Host.DefaultHighCriticalChance = AddWhole(Host.DefaultHighCriticalChance, a);

    protected override void Mul(float m) => Host.DefaultHighCriticalChanceCoefficien += m;
}

public sealed class LowCriticalChanceRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.DefaultLowCriticalChance = 0;
        Host.DefaultLowCriticalChanceCoefficien = 1f;
    }

    /// <summary>
    /// Cut to whole percent as for the high chance, but kept in its own field.
    /// </summary>
    protected override void Add(float a) =>
        Host.DefaultLowCriticalChance = AddWhole(Host.DefaultLowCriticalChance, a);

    protected override void Mul(float m) => Host.DefaultLowCriticalChanceCoefficien += m;
}

/// <summary>
/// One pair of fields for the whole hero; the per-class arrays stay untouched.
/// </summary>
public sealed class AllWeaponDamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.AllWeaponDamage = 0f;
        Host.AllWeaponDamageCoefficient = 1f;
    }

    protected override void Add(float a) => Host.AllWeaponDamage += a;

    protected override void Mul(float m) => Host.AllWeaponDamageCoefficient += m;
}

/// <summary>Whole percent; multipliers are kept but have no effect.</summary>
public sealed class InspirationChanceRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.InspirationChance = 0;

    /// <summary>
    /// A fraction below 1 adds nothing; 15.9 adds 15.
    /// </summary>
    protected override void Add(float a) =>
        Host.InspirationChance = AddWhole(Host.InspirationChance, a);
}

public sealed class ToMonsterDamageByTypeRely(AttributeEffectManager hub, int typeIndex)
    : TypedAttributeRely(hub, typeIndex)
{
    /// <summary>
    /// The hero's arrays start at 0, so this first gives the coefficient its 1; without it a 0.2
    /// multiplier would leave 0.2, not 1.2.
    /// </summary>
    protected override void ResetToBase()
    {
        Host.ToMomsterDamage[typeIndex] = 0f;
        Host.ToMomsterDamageCoefficiens[typeIndex] = 1f;
    }

    protected override void Add(float a) => Host.ToMomsterDamage[typeIndex] += a;

    protected override void Mul(float m) => Host.ToMomsterDamageCoefficiens[typeIndex] += m;
}

public sealed class WeaponDamageByTypeRely(AttributeEffectManager hub, int typeIndex)
    : TypedAttributeRely(hub, typeIndex)
{
    protected override void ResetToBase()
    {
        Host.WeaponDamageByType[typeIndex] = 0f;
        Host.WeaponDamageCoefficientsByType[typeIndex] = 1f;
    }

    protected override void Add(float a) => Host.WeaponDamageByType[typeIndex] += a;

    /// <summary>
    /// Changes one gun class only: 0.1 and 0.25 make its entry 1.35.
    /// </summary>
    protected override void Mul(float m) => Host.WeaponDamageCoefficientsByType[typeIndex] += m;
}
