using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Throws the timed bomb from its launch point, and claws between throws.</summary>
public sealed class Zo_Rage : ThrowingZombie
{
    public Transform? bombPos;
    public ZombieBomberBomb? bombTemplate;

    [NotAuthored]
    public float onGroundDuration,
        boomDamage,
        boomRadius;
    public const string attackAudioStr = "sfx_Zo_Rage_attack";

    protected override string ThrowSound => "sfx_Zo_Rage_throw";
    protected override float ThrowPower => boomDamage;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_Zo_Rage_idle";
        followAudioStr = "sfx_Zo_Rage_alert";
    }

    protected override void ReadSkill(Run.Res.MonsterSkillConfig row)
    {
        flyTime = row.SubParamA;
        onGroundDuration = row.SubParamB;
        boomDamage = row.SubParamC;
        boomRadius = row.SubParamD;
        throwRange = row.SubParamE;
    }

    protected override EnemyMissile? MakeProjectile()
    {
        if (Copy(bombTemplate, (bombPos ?? Transform).Position) is not { } thrown)
            return null;
        thrown.onGroundDuration = onGroundDuration;
        thrown.boomDamage = boomDamage;
        thrown.boomRadius = boomRadius;
        return thrown;
    }

    protected override bool CanAttack() => !clawing && base.CanAttack();

    // The common claw test (the throwers' own answer is never): a throw cut short by a freeze leaves its
    // mark set until the next throw ends, and must not keep the claws from it meanwhile.
    protected override bool CanClaw() =>
        targetFight.Alive()
        && !targetFight!.IsDeath
        && !clawing
        && (hasLeft || hasRight)
        && TargetDistanceSquared() < clawRange
        && TargetInFront();

    protected override bool CanBeatBack() => !clawing && base.CanBeatBack();

    protected override void Claw()
    {
        StartClawTimer();
        PlaySound(attackAudioStr);
        animator?.SetTrigger("Claw");
    }
}
