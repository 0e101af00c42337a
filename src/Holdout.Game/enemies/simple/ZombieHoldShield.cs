/*
 * Damage passes through CalcDamage, which cancels it while HoldShield is true if it comes from a
 * blast or from a gun in front. A blast hit, an ice bomb message and death all end in
 * KnockShieldOff, which clears the flag and turns the shield into a loose physics object. From
 * then on damage is left as it came and clawing is up to the base class. The message handler is
 * registered in Init and removed in OnDestroyed.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Holds a shield before it: gun hits from the front ring off it and a blast knocks it away. It never claws
/// while it holds the shield.
/// </summary>
public sealed class ZombieHoldShield : Zombie
{
    public SceneObject? shiled;

    [NotAuthored]
    public bool HoldShield;
    public const string audioStr = "sfx_Bomber_hit_helmet";
    public const string HoldStr = "Hold";

    /// <summary>cos 45°: a gun hit within this of straight ahead strikes the shield.</summary>
    private const float FrontCos = 0.70710677f;

    /// <summary>How far in front of the shield the bullet's effect shows.</summary>
    private const float EffectLead = 0.3f;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        HoldShield = true;
        animator?.SetBool(HoldStr, true);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.DestroyZombieArmor, DestroyZombieArmor);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_zombie_idle";
        followAudioStr = "sfx_zombie_alert";
        hitBackAudioStr = "sfx_zombie_damage";
    }

    /// <summary>
    /// Only zeroes the damage or leaves it alone. The blast that removes the shield does no harm
    /// itself, but the next one does; gun hits from the side or back, and other attack types, go
    /// through.
    /// </summary>
    protected override void CalcDamage(ref float damage)
    {
        if (!HoldShield || attackInfo is not { } packet)
            return;
        if (packet.AttackType == AttackType.Boom)
        {
            damage = 0f;
            KnockShieldOff();
            return;
        }
        if (packet.AttackType != AttackType.Gun || !FromFront(packet.AttackSource))
            return;
        damage = 0f;
        // Moves the bullet's effect out to the shield: one held 0.8 units ahead gives 0.8 + 0.3 =
        // 1.1.
        packet.BulletEffectOffset = ShieldReach() + EffectLead;
        packet.ShowHitEffect = false;
        PlaySound(audioStr);
    }

    private bool FromFront(FightUnit? source)
    {
        if (!source.Alive())
            return false;
        // Height is dropped, so a shot from above or below is judged by its horizontal direction
        // alone. A source 30° off gives about 0.87 and is blocked; 60° gives 0.5 and is not.
        var to = (source!.Transform.Position - Transform.Position).Flat().Normalized();
        var forward = Transform.Forward.Flat().Normalized();
        return Vector3.Dot(forward, to) >= FrontCos;
    }

    private float ShieldReach() =>
        shiled is null ? 0f : (shiled.Transform.Position - Transform.Position).Flat().Length();

    /// <summary>
    /// Clearing the flag first makes later calls, such as the one at death, do nothing. The flag
    /// and animation change even when no shield object is set.
    /// </summary>
    private void KnockShieldOff()
    {
        if (!HoldShield)
            return;
        HoldShield = false;
        animator?.SetBool(HoldStr, false);
        if (shiled is null)
            return;
        if (shiled.GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = true;
            body.IsKinematic = false;
        }
        if (shiled.GetComponent<Collider>() is { } shape)
            shape.IsTrigger = false;
        shiled.Transform.SetParent(null, keepWorld: true);
    }

    private void DestroyZombieArmor(List<object> paramList)
    {
        if (!IsDeath && Armour.InBlast(this, paramList))
            KnockShieldOff();
    }

    protected override bool CanClaw() => !HoldShield && base.CanClaw();

    protected override void DeathStart()
    {
        KnockShieldOff();
        base.DeathStart();
    }

    protected override void RealDestroy2()
    {
        // Once knocked off, the shield is no longer a child of the body, so it has to be hidden
        // separately.
        Hide(shiled);
        base.RealDestroy2();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.DestroyZombieArmor);
        base.OnDestroyed();
    }
}
