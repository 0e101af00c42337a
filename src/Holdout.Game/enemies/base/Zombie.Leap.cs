using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The leap of the kinds that attack by leaping or running at the hero and slamming the ground (the fart woman,
// the rocket boss): from a standstill it speeds up along the way it was heading, without steering, lands after
// 1.6 s with a shock wave that hurts the target close by, and ends at 3.5 s. Each kind keeps its own cool-down,
// figures and sounds, and its own answer to the end message.
public partial class Zombie
{
    /// <summary>Seconds from take-off to the landing and to the leap's end.</summary>
    private const float LeapLandDelay = 1.6f;
    private const float LeapEndDelay = 3.5f;

    /// <summary>
    /// Takes off: moves on from speed 0 with <paramref name="speedUp"/> up to <paramref name="topSpeed"/>, sets
    /// the animator bool "Attack", and sends this zombie's landing and end messages with its current target.
    /// </summary>
    protected void StartLeap(float speedUp, float topSpeed, string sound)
    {
        move = true;
        moveSpeed = 0f;
        acceleration = speedUp;
        maxSpeed = topSpeed;
        PlaySound(sound);
        animator?.SetBool(N.AttackStr, true);
        AttackTimer(LeapLandDelay, MsgType.ZombieAttackReal, targetFight);
        AttackTimer(LeapEndDelay, MsgType.ZombieAttackEnd, targetFight);
    }

    /// <summary>
    /// Lands: stops dead, shows the shock wave at <paramref name="waveScale"/>, and hits the message's target
    /// with <paramref name="damage"/> when it stands strictly nearer than <paramref name="reach"/>.
    /// </summary>
    protected void LandLeap(
        List<object> paramList,
        float damage,
        float reach,
        float waveScale,
        string sound
    )
    {
        move = false;
        moveSpeed = acceleration = maxSpeed = 0f;
        Effect(VFX.FartWomanBossJumpOnGround, Transform.Position, waveScale);
        PlaySound(sound);
        var target = TargetOf(paramList);
        if (
            target.Alive()
            && Vector3.Distance(Transform.Position, target!.Transform.Position) < reach
        )
            HitTarget(target, damage, AttackType.Default);
    }
}
