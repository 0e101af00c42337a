using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Close combat: the claw (its damage comes from the hand's trigger while it lasts) and body contact.
public partial class Zombie
{
    protected virtual bool CanClaw()
    {
        if (!targetFight.Alive() || targetFight!.IsDeath || clawing || (!hasLeft && !hasRight))
            return false;
        var offset = targetFight.Transform.Position - Transform.Position;
        return offset.LengthSquared() < clawRange
            && Vector3.Dot(Transform.Forward, offset.Normalized()) > 0f;
    }

    protected virtual void Claw()
    {
        StartClawTimer();
        var trigger = (hasLeft, hasRight) switch
        {
            (true, true) => Utils.SharedRandom.NextSingle() > 0.5f ? clawLeftStr : clawRightStr,
            (false, true) => clawRightStr,
            _ => clawLeftStr,
        };
        animator?.SetTrigger(trigger);
    }

    /// <summary>The claw's time on the battle clock; kinds with their own trigger call this first.</summary>
    protected void StartClawTimer()
    {
        clawing = true;
        Singleton<TimerManager>.instance?.RegisterTimer(
            clawTime,
            MsgType.ZombieClawEnd,
            selfParams
        );
    }

    private void ZombieClawEnd(List<object> paramList)
    {
        if (!IsDeath && paramList.Count > 0 && ReferenceEquals(paramList[0], this))
            clawing = false;
    }

    /// <summary>The hand's hit: only while a claw is under way.</summary>
    public override bool WeaponAttack(FightUnit target) =>
        clawing && target.OnHit(new AttackInfo(this, ClawPower, AttackType.Default));

    /// <summary>The body's hit on contact.</summary>
    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, Power, AttackType.Default));

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other;
        if (IsDeath || !other.CompareTag(Constant.PlayerTag))
            return;
        if (other.GetComponentInParent<Player>() is not { } hero)
            return;
        var wasDead = hero.IsDeath;
        if (!wasDead)
            Attack(hero);
        if (wasDead || (hero.IsDeath && ReferenceEquals(hero, CurPlayer)))
            Post(EnemySetting.EatStr);
    }
}
