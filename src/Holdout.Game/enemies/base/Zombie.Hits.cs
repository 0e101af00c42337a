using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// Taking a hit: instant kills, the critical roll, the kinds' damage filter, waking up, and the knock-back.
public partial class Zombie
{
    /// <summary>Share of a knock-back's animation after which the zombie runs again.</summary>
    private const float HitEndShare = 0.2f;

    public override bool OnHit(AttackInfo attackInfo)
    {
        if (IsDeath || HP <= 0f)
            return false;
        this.attackInfo = attackInfo;
        var damage = attackInfo.Damage;
        if (attackInfo.Inspiration && MonsterType == (uint)EnemyType.Normal)
        {
            damage = attackInfo.Damage = MaxHp;
            attackInfo.Critical = false;
        }
        else
        {
            attackInfo.Inspiration = false;
            damage = RollCritical(attackInfo, damage);
        }
        CalcDamage(ref damage);
        HP -= damage;
        if (damage == 0f)
            attackInfo.BeatBack = attackInfo.Critical = attackInfo.Inspiration = false;
        attackInfo.Damage = damage;
        var source = attackInfo.AttackSource;
        TriggerEnemy(source.Alive() ? source!.GetComponent<Player>() : null, true);
        if (HP > 0f)
            Post(N.HitStr, attackInfo);
        else
            Post(N.DeathStr);
        return base.OnHit(attackInfo);
    }

    // A critical hit also knocks back, and its damage loses the fraction: 1.5 on 7 deals 10.
    private float RollCritical(AttackInfo attackInfo, float damage)
    {
        if (
            attackInfo.CriticalChance == 0
            || !CanCritical()
            || !Utils.GetChance(attackInfo.CriticalChance)
        )
            return damage;
        attackInfo.Critical = true;
        attackInfo.BeatBack = true;
        damage = MathF.Truncate(attackInfo.CriticalDamage * damage);
        if (damage >= HP)
            MsgDispatcher.SendLogicMsg(this, MsgType.LastCriticalKill, new List<object> { true });
        return damage;
    }

    protected virtual bool CanCritical() => true;

    protected virtual void OnHitAction(FSMEvent fsmEvent)
    {
        if (!CanBeatBack())
            return;
        PlaySound(hitBackAudioStr);
        hit = true;
        moveSpeed = -At(beatBackSpeedLs, FollowAniIndex);
        animator?.SetInteger(N.RunStr, -1);
        animator?.SetBool(onHitStr, true);
        var k = Utils.SharedRandom.Next(0, canBeatBackAniNum);
        animator?.SetInteger(N.HitStr, k);
        var seconds = At(beatBackTimeLs, k);
        SendEnemyFSMMsg(seconds * HitEndShare, hitEndStr, null);
        SendEnemyFSMMsg(seconds, hitOverStr, null);
    }

    /// <summary>The first time it is asked it only clears the first-hit mark.</summary>
    protected virtual bool CanBeatBack()
    {
        if (firstHit)
        {
            firstHit = false;
            return false;
        }
        if (hit || attackInfo is not { BeatBack: true } packet || canBeatBackAniNum == 0)
            return false;
        if (!packet.AttackSource.Alive())
            return false;
        var forward = Transform.Forward;
        var toSource = (packet.AttackSource!.Transform.Position - Transform.Position)
            .Flat()
            .Normalized();
        var dot = forward.X * toSource.X + forward.Z * toSource.Z;
        return dot >= MathF.Cos(beatbackAngle * Mathx.Deg2Rad);
    }

    /// <summary>Heals by the smaller of the heal and the missing HP; the show flag is not consulted.</summary>
    public override bool Heal(HealInfo healInfo, bool isShowHPBarChange)
    {
        if (HP == MaxHp)
            return false;
        var amount = MathF.Min(healInfo.HealValue, MaxHp - HP);
        HP += amount;
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyOnHitHpBar, HpBarParams(isTarget));
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyHeal, new List<object> { this, amount });
        return true;
    }
}
