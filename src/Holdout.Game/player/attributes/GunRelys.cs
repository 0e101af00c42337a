namespace Holdout.Game.AttributeApply;

// The guns' own numbers, rebuilt from their table rows, and reload times. Critical damage and knock-back
// write the gun in hand at the time of the recompute.

public sealed class CriticalDamageRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    private Weapon Gun => Host.CurWeapon!;

    protected override void ResetToBase() =>
        Gun.CriticalDamage = Gun.WeaponLevelConfig.CriticalDamage + Host.StaticCriticalDamage;

    protected override void Add(float a) => Gun.CriticalDamage += (int)a;

    protected override void Mul(float m) =>
        Gun.CriticalDamage += (int)(Gun.WeaponLevelConfig.CriticalDamage * m);
}

public sealed class BeatBackRateRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    private Weapon Gun => Host.CurWeapon!;

    protected override void ResetToBase() => Gun.BeatBackRate = Gun.WeaponConfig.BeatBackRate;

    protected override void Add(float a) => Gun.BeatBackRate = AddWhole(Gun.BeatBackRate, a);

    protected override void Mul(float m) =>
        Gun.BeatBackRate = AddWhole(Gun.BeatBackRate, Gun.WeaponConfig.BeatBackRate * m);
}

/// <summary>Magazine size of the main gun.</summary>
public sealed class FirstBulletNumRely(AttributeEffectManager hub) : BulletNumRely(hub)
{
    protected override Weapon Gun => Host.FirstWeapon!;
}

/// <summary>Magazine size of the secondary gun.</summary>
public sealed class SecondBulletNumRely(AttributeEffectManager hub) : BulletNumRely(hub)
{
    protected override Weapon Gun => Host.SecondWeapon!;
}

public abstract class BulletNumRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected abstract Weapon Gun { get; }

    protected override void ResetToBase() =>
        Gun.OriginalBulletNum = (int)Gun.WeaponLevelConfig.BulletNum;

    protected override void Add(float a) =>
        Gun.OriginalBulletNum = AddWhole(Gun.OriginalBulletNum, a);

    protected override void Mul(float m) =>
        Gun.OriginalBulletNum = AddWhole(
            Gun.OriginalBulletNum,
            Gun.WeaponLevelConfig.BulletNum * m
        );
}

/// <summary>Both guns, each from its own row; every write goes through the gun's setter, which resizes the
/// hero's pick sphere while that gun is in hand.</summary>
public sealed class FireRangeRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    private IEnumerable<Weapon> Guns
    {
        get
        {
            if (Host.FirstWeapon is { } first)
                yield return first;
            if (Host.SecondWeapon is { } second)
                yield return second;
        }
    }

    protected override void ResetToBase()
    {
        foreach (var gun in Guns)
            gun.SetFireRange(gun.WeaponLevelConfig.FireRange);
    }

    protected override void Add(float a)
    {
        foreach (var gun in Guns)
            gun.SetFireRange(gun.FireRange + a);
    }

    protected override void Mul(float m)
    {
        foreach (var gun in Guns)
            gun.SetFireRange(gun.FireRange + gun.WeaponLevelConfig.FireRange * m);
    }
}

/// <summary>Multipliers take away from the factor: 0.1 and 0.2 leave 0.7.</summary>
public sealed class ReloadTimeRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase()
    {
        Host.ReloadTime = 0f;
        Host.ReloadTimeCoefficient = 1f;
    }

    protected override void Add(float a) => Host.ReloadTime += a;

    protected override void Mul(float m) => Host.ReloadTimeCoefficient -= m;
}

public sealed class ReloadTimeByWeaponTypeRely(AttributeEffectManager hub, int typeIndex)
    : TypedAttributeRely(hub, typeIndex)
{
    protected override void ResetToBase() => Host.ReloadTimeByTypeCoefficient[typeIndex] = 1f;

    protected override void Add(float a) => Host.ReloadTimeByTypeCoefficient[typeIndex] += a;

    protected override void Mul(float m) => Host.ReloadTimeByTypeCoefficient[typeIndex] += m;
}
