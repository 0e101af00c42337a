using Holdout.Game.AttributeApply;

namespace Holdout.Game.WeaponSkill;

/// <summary>
/// Rewards a pair of guns: when a gun of class V1 is announced (and it is not this gun's own class), this
/// gun's class deals V0 % more, for good. Only guns built after this one are heard, so on the secondary gun it
/// hears the main gun the hero builds next. Serves three skill ids.
/// </summary>
public sealed class DamageEnhanceWithAWP : WeaponSkill, IMsgReceiver
{
    public DamageEnhanceWithAWP(Player p, Weapon w, List<float> v)
        : base(p, w, v) => MsgDispatcher.RegisterLogicMsg(this, MsgType.InitWeapon, OnInitWeapon);

    public override void OnDestroy() => MsgDispatcher.UnregisterLogicMsg(this, MsgType.InitWeapon);

    private void OnInitWeapon(List<object> paramList)
    {
        if (paramList.Count < 1 || paramList[0] is not uint announced)
            return;
        var own = Weapon.WeaponConfig.WeaponType;
        if (announced == own || (uint)V(1) != announced)
            return;
        Apply(
            new Modifier(
                AttributeEffectType.WeaponDamageByType,
                CalcType.Mul,
                V(0) * 0.01f,
                [(WeaponType)own]
            )
        );
    }
}
