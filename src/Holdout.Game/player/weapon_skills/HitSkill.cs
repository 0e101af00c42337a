using System.Numerics;

namespace Holdout.Game.WeaponSkill;

/// <summary>
/// A skill that, while its gun is in hand, hears the message its gun's projectiles send after each enemy hit
/// (every gun's projectiles send to every listener: the first parameter names the gun), rolls its chance and
/// acts on the enemy.
/// </summary>
public abstract class HitSkill(Player player, Weapon weapon, List<float> values, MsgType trigger)
    : WeaponSkill(player, weapon, values),
        IMsgReceiver
{
    public override void Equip()
    {
        base.Equip();
        MsgDispatcher.RegisterLogicMsg(this, trigger, OnTrigger);
    }

    public override void UnEquip()
    {
        base.UnEquip();
        MsgDispatcher.UnregisterLogicMsg(this, trigger);
    }

    public override void OnDestroy() => MsgDispatcher.UnregisterLogicMsg(this, trigger);

    private void OnTrigger(List<object> paramList)
    {
        if (paramList.Count < 2 || !ReferenceEquals(paramList[0], Weapon) || !Roll())
            return;
        Act(paramList);
    }

    /// <summary>The effect after a passed roll, with the trigger's parameters.</summary>
    protected abstract void Act(List<object> paramList);
}

/// <summary>A hit skill on one struck enemy: [gun, hero, enemy].</summary>
public abstract class EnemyHitSkill(
    Player player,
    Weapon weapon,
    List<float> values,
    MsgType trigger
) : HitSkill(player, weapon, values, trigger)
{
    protected sealed override void Act(List<object> paramList)
    {
        if (paramList.Count >= 3 && paramList[1] is Player hero && paramList[2] is Enemy enemy)
            Act(hero, enemy);
    }

    protected abstract void Act(Player hero, Enemy enemy);
}

/// <summary>A crossbow bomb's area skill: [gun, explosion position]; one roll, then every enemy within V3.</summary>
public abstract class AreaBuffSkill(
    Player player,
    Weapon weapon,
    List<float> values,
    MsgType trigger,
    BuffType buff
) : HitSkill(player, weapon, values, trigger)
{
    protected sealed override void Act(List<object> paramList)
    {
        if (paramList[1] is not Vector3 at)
            return;
        var damage = Weapon.Damage * V(1) * 0.01f;
        var source = Weapon.Host;
        LevelManager.Instance?.EnemyLessDistanceToDo(
            at,
            V(3),
            enemy =>
                Singleton<BuffManager>.instance?.CreateBuff(buff, 1, source, enemy, damage, V(2))
        );
    }
}
