using Holdout.Game.AttributeApply;

namespace Holdout.Game.WeaponSkill;

/// <summary>
/// A skill that puts numbers in force while its gun is in hand and takes the same numbers out when it is put
/// away, so any number of draws leaves nothing behind.
/// </summary>
public abstract class ModifierSkill(Player player, Weapon weapon, List<float> values)
    : WeaponSkill(player, weapon, values)
{
    // The numbers in force since the last equip: exactly these come out again.
    private readonly List<Modifier> inForce = new(2);

    /// <summary>Adds the modifiers of this skill; asked at every equip.</summary>
    protected abstract void Describe(List<Modifier> into);

    public override void Equip()
    {
        base.Equip();
        inForce.Clear();
        Describe(inForce);
        foreach (var m in inForce)
            Apply(m);
    }

    public override void UnEquip()
    {
        base.UnEquip();
        foreach (var m in inForce)
            Remove(m);
        inForce.Clear();
    }

    protected Modifier DamageMul(int index) =>
        new(AttributeEffectType.Damage, CalcType.Mul, V(index) * 0.01f);
}

/// <summary>A looked-up skill that also raises the gun's damage by its second number, in percent, while equipped.</summary>
public abstract class DamageBonusSkill(Player player, Weapon weapon, List<float> values)
    : ModifierSkill(player, weapon, values)
{
    protected override void Describe(List<Modifier> into) => into.Add(DamageMul(1));
}
