namespace Holdout.Game.WeaponSkill;

/// <summary>
/// After a critical kill, the gun's next hit deals V0 times the damage gathered so far, without a critical.
/// Every equipped skill of this class hears every such kill, whoever made it.
/// </summary>
public sealed class LastCriticalDamageEnhance(Player p, Weapon w, List<float> v)
    : WeaponSkill(p, w, v),
        IMsgReceiver
{
    /// <summary>Kept across unequip and re-equip.</summary>
    public bool AddDamage { get; private set; }

    public override void Equip()
    {
        base.Equip();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.LastCriticalKill, OnLastCriticalKill);
    }

    public override void UnEquip()
    {
        base.UnEquip();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.LastCriticalKill);
    }

    public override void OnDestroy() => UnEquip();

    private void OnLastCriticalKill(List<object> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is bool b)
            AddDamage = b;
    }
}
