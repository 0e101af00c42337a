namespace Holdout.Game.AttributeApply;

// Health, speed, armour and drop heals.

/// <summary>Each multiplier adds a share of the base, so two +10 % make +20 %. HP is cut, never raised.</summary>
public sealed class HPRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.MaxHp = Host.OriginalMaxHP;

    protected override void Add(float a) => Host.MaxHp += a;

    protected override void Mul(float m) => Host.MaxHp += Host.OriginalMaxHP * m;

    protected override void AfterAttribution()
    {
        if (Host.HP > Host.MaxHp)
            Host.HP = Host.MaxHp;
    }
}

public sealed class SpeedRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.Speed = Host.OriginalSpeed;

    protected override void Add(float a) => Host.Speed += a;

    protected override void Mul(float m) => Host.Speed += Host.OriginalSpeed * m;
}

/// <summary>Multipliers are kept but have no effect; every write goes through the clamping setter.</summary>
public sealed class ArmorRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.Armor = 0f;

    protected override void Add(float a) => Host.Armor += a;

    protected override void AfterAttribution()
    {
        Host.ShowShield();
        MsgDispatcher.SendLogicMsg(this, MsgType.PlayerArmor, [Host.Armor]);
    }
}

/// <summary>Additions are kept but have no effect.</summary>
public sealed class DropHealRely(AttributeEffectManager hub) : AttributeRely(hub)
{
    protected override void ResetToBase() => Host.DropHealCoefficient = 1f;

    protected override void Mul(float m) => Host.DropHealCoefficient += m;
}
