using Holdout.Game.AttributeApply;

namespace Holdout.Game.WeaponSkill;

/// <summary>
/// Holds one modifier on the hero while its HP share is on the right side of V0 %, tested again at every HP
/// change while the gun is in hand and at each equip. At exactly V0 % both kinds hold it.
/// </summary>
public abstract class HealthThresholdSkill : WeaponSkill, IMsgReceiver
{
    private readonly Modifier modifier;
    private bool enhanced;

    protected HealthThresholdSkill(
        Player p,
        Weapon w,
        List<float> v,
        AttributeEffectType type,
        float delta
    )
        : base(p, w, v)
    {
        modifier = new Modifier(type, CalcType.Add, delta);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.PlayerHpChange, OnHpChange);
    }

    public bool Enhanced => enhanced;

    /// <summary>True while the modifier should hold at HP <paramref name="hp"/> of <paramref name="threshold"/>.</summary>
    protected abstract bool Holds(float hp, float threshold);

    public override void Equip()
    {
        base.Equip();
        Follow(Player.HP, Player.MaxHp);
    }

    public override void UnEquip()
    {
        base.UnEquip();
        if (enhanced)
            Set(false);
    }

    public override void OnDestroy() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.PlayerHpChange);

    // The HP and maximum come from the message, not from the hero.
    private void OnHpChange(List<object> paramList)
    {
        if (
            !Equiped
            || paramList.Count < 2
            || paramList[0] is not float hp
            || paramList[1] is not float max
        )
            return;
        Follow(hp, max);
    }

    private void Follow(float hp, float max)
    {
        // Divided last, so an exact share compares equal: 30 × 0.01 × 200 falls just short of 60 in floats.
        var holds = Holds(hp, V(0) * max / 100f);
        if (holds != enhanced)
            Set(holds);
    }

    private void Set(bool on)
    {
        if (on)
            Apply(modifier);
        else
            Remove(modifier);
        enhanced = on;
    }
}

public abstract class FullHealthSkill(
    Player p,
    Weapon w,
    List<float> v,
    AttributeEffectType type,
    float delta
) : HealthThresholdSkill(p, w, v, type, delta)
{
    protected override bool Holds(float hp, float threshold) => threshold <= hp;
}

public abstract class LowHealthSkill(
    Player p,
    Weapon w,
    List<float> v,
    AttributeEffectType type,
    float delta
) : HealthThresholdSkill(p, w, v, type, delta)
{
    protected override bool Holds(float hp, float threshold) => hp <= threshold;
}
