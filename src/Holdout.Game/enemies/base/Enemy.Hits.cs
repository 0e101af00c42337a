using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The reaction every enemy shares once a kind has applied a hit's damage: effect, sounds, arm cuts,
// HP-bar and damage messages and the hero's gauge.
public partial class Enemy
{
    /// <summary>HP fraction below which the first arm comes off, and below which the second does.</summary>
    private const float FirstCutRatio = 0.9f;
    private const float SecondCutRatio = 0.4f;

    public override bool OnHit(AttackInfo attackInfo)
    {
        if (attackInfo.ShowHitEffect)
            ShowEffect(EnemyVfx.ZombieOnHit, attackInfo);
        if (attackInfo.Critical)
            PlaySound(criticalstr);
        else
            CutArmsByHp(attackInfo);
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyOnHitHpBar, HpBarParams(isTarget));
        SendDamageMessage(attackInfo);
        if (attackInfo.Critical)
            Shake();
        if (attackInfo.AttackSource is Player hero && attackInfo.Weapon is { } gun)
            hero.AddPowerByHit(MonsterType, gun.WeaponConfig.WeaponType);
        return true;
    }

    // The ratio is taken against the table's HP, not a maximum that buffs may have changed.
    private void CutArmsByHp(AttackInfo attackInfo)
    {
        var tableHp = MonsterConfig?.Hp ?? 0;
        var ratio = tableHp > 0 ? HP / tableHp : 1f;
        var direction = DirectionFrom(attackInfo.AttackSource);
        if (ratio < FirstCutRatio && !cutOne)
        {
            cutOne = true;
            CutFirstArm(direction, EnemySetting.EnmeyCutBoneForce);
        }
        if (ratio < SecondCutRatio && !cutTwo)
        {
            cutTwo = true;
            CutSecondArm(direction, EnemySetting.EnmeyCutBoneForce);
        }
    }

    private void SendDamageMessage(AttackInfo attackInfo)
    {
        if (attackInfo.Inspiration)
        {
            MsgDispatcher.SendLogicMsg(this, MsgType.EnemyInspiration, selfParams);
            return;
        }
        if (attackInfo.Damage <= 0f || ReferenceEquals(attackInfo.AttackSource, this))
            return;
        damageParams.Clear();
        damageParams.Add(this);
        damageParams.Add(attackInfo.Damage);
        damageParams.Add(Boxed(attackInfo.Critical));
        damageParams.Add(Boxed(HP <= 0f));
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyDamage, damageParams);
    }

    // Every hit sends both messages. The bus hands its lists to the handlers only while it sends, so each
    // enemy refills one list of each rather than making two a hit.
    private readonly List<object> hpBarParams = new(4);
    private readonly List<object> damageParams = new(4);

    private static readonly object True = true,
        False = false;

    private static object Boxed(bool value) => value ? True : False;

    /// <summary>[0] this, [1] HP, [2] maximum, [3] the hero's target.</summary>
    protected List<object> HpBarParams(bool targeted)
    {
        hpBarParams.Clear();
        hpBarParams.Add(this);
        hpBarParams.Add(HP);
        hpBarParams.Add(MaxHp);
        hpBarParams.Add(Boxed(targeted));
        return hpBarParams;
    }

    /// <summary>Normalised direction from the unit to this enemy; zero without a unit.</summary>
    protected Vector3 DirectionFrom(Unit? source) =>
        source.Alive()
            ? (Transform.Position - source!.Transform.Position).Normalized()
            : Vector3.Zero;

    protected void CutFirstArm(Vector3 direction, float force)
    {
        if (cutLeft == 1)
            CutLeftArm(direction, force);
        else
            CutRightArm(direction, force);
    }

    protected void CutSecondArm(Vector3 direction, float force)
    {
        if (cutLeft == 1)
            CutRightArm(direction, force);
        else
            CutLeftArm(direction, force);
    }

    public virtual void CutRightArm(Vector3 direction, float force)
    {
        hasRight = false;
        PlaySound(cutAudioStr);
        foreach (var c in cutters)
            c.CutRightArm(direction, force);
    }

    public virtual void CutLeftArm(Vector3 direction, float force)
    {
        hasLeft = false;
        PlaySound(cutAudioStr);
        foreach (var c in cutters)
            c.CutLeftArm(direction, force);
    }

    /// <summary>Kinds lower or cancel incoming damage here.</summary>
    protected virtual void CalcDamage(ref float damage) { }
}
