namespace Holdout.Game.AttributeApply;

// What hits taken lose, and what goes back to the attacker.

/// <summary>Multipliers compound: 0.2 and 0.3 leave 0.8 × 0.7.</summary>
public sealed class ReduceDamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.ReduceDamage = 0f;
        Host.ReduceDamageCoefficien = 1f;
    }

    protected override void Add(float a) => Host.ReduceDamage += a;

    protected override void Mul(float m) => Host.ReduceDamageCoefficien *= 1f - m;
}

/// <summary>The multiplier is the factor itself: callers pass 1 − reduction.</summary>
public sealed class ReduceDamageFromMonsterTypeRely(AttributeEffectManager hub, int typeIndex)
    : TypedAttributeRely(hub, typeIndex)
{
    protected override void ResetToBase() =>
        Host.ReduceDamageFromMonsterTypeCoefficients[typeIndex] = 1f;

    protected override void Add(float a) =>
        Host.ReduceDamageFromMonsterTypeCoefficients[typeIndex] += a;

    protected override void Mul(float m) =>
        Host.ReduceDamageFromMonsterTypeCoefficients[typeIndex] *= m;
}

/// <summary>The share starts at 0, so nothing is sent back until a multiplier is in force.</summary>
public sealed class ReturnDamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.ReturnDamage = 0f;
        Host.ReturnDamageCoefficien = 0f;
    }

    protected override void Add(float a) => Host.ReturnDamage += a;

    protected override void Mul(float m) => Host.ReturnDamageCoefficien += m;
}

/// <summary>Additions are kept but have no effect.</summary>
public sealed class InDirectReduceDamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.InDirectReduceDamageCoefficien = 1f;

    protected override void Mul(float m) => Host.InDirectReduceDamageCoefficien *= 1f - m;
}
