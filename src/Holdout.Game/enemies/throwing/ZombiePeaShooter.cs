/*
 * Fills in the throw cycle of ThrowingZombie with a pea, read from the skill row and copied from a
 * template. The base ends the turn towards the hero at 0.3 s, calls MakeProjectile at 0.6 s and
 * goes back to following at 0.8 s. It also arms the pea with peaDamge and sends it off for
 * flyTime.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Spits a pea in a quick arc at the hero, marking where it will land.</summary>
public sealed class ZombiePeaShooter : ThrowingZombie
{
    public ZombiePea? peaTemplate;

    /// <summary>From the zombie's position to the launch point.</summary>
    public Vector3 peaOffset;

    [NotAuthored]
    public float peaDamge;

    protected override string ThrowSound => "Zo_jockey_laugh";
    protected override float ThrowPower => peaDamge;
    protected override float AlertDelay => 0.3f;
    protected override float ThrowDelay => 0.6f;
    protected override float EndDelay => 0.8f;
    protected override bool MarksLanding => true;

    public override void Init(uint monsterId, uint level)
    {
        VFXManager.Inst.AddCommonEffect(VFX.ZombiePeaExplore);
        base.Init(monsterId, level);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        // Only an EnemySex of 0 takes these sounds; other values keep what the base call set.
        if (EnemySex != 0)
            return;
        idleAudioStr = "sfx_zombie_idle";
        followAudioStr = "sfx_zombie_alert";
        hitBackAudioStr = "sfx_zombie_damage";
        headShootDeathAudioStr = "sfx_zombie_headshoot";
        cutAudioStr = "sfx_zombie_broken";
    }

    protected override void ReadSkill(Run.Res.MonsterSkillConfig row)
    {
        flyTime = row.SubParamA;
        peaDamge = row.SubParamB;
        throwRange = row.SubParamC;
    }

    // Its timers always act.
    protected override bool TimersAct() => true;

    /// <summary>
    /// The offset is added in world axes, so it does not turn with the zombie.
    /// </summary>
    protected override EnemyMissile? MakeProjectile() =>
        Copy(peaTemplate, Transform.Position + peaOffset);
}
