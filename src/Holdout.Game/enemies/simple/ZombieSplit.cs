using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Bursts into acid when it dies: the hero close by is splashed, and a pool stays that burns whoever stands in it.</summary>
public sealed class ZombieSplit : Zombie
{
    public SceneObject? splitPs;

    /// <summary>Seconds the pool lasts, seconds between its ticks, damage of a tick, radius of the pool.</summary>
    [NotAuthored]
    public float splitTime,
        splitInterval,
        splitDamage,
        splitRange;

    /// <summary>Reach and damage of the burst itself.</summary>
    [NotAuthored]
    public float boomRange,
        boomDamage;
    public const string acidAudioStr = "sfx_venom_acid_fade_out";

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        idleAudioStr = "sfx_venom_idle";
        followAudioStr = "sfx_venom_alert";
        hitBackAudioStr = "sfx_venom_damage";
        headShootDeathAudioStr = "sfx_venom_headshoot";
        cutAudioStr = "sfx_venom_broken";
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        splitInterval = row.SubParamA;
        splitDamage = row.SubParamB;
        splitTime = row.SubParamC;
        splitRange = row.SubParamD;
        boomRange = row.SubParamE;
        boomDamage = row.SubParamF;
    }

    protected override void DeathStart()
    {
        Hide(splitPs);
        if (targetFight is null && attackInfo?.AttackSource is { } source)
            targetFight = source;
        if (TargetDistanceSquared() < boomRange * boomRange)
            HitTarget(targetFight, boomDamage, AttackType.InDirect);
        PlaySound(acidAudioStr);
        Power = splitDamage;
        var at = Transform.Position;
        Effect(VFX.SplitIS, at + new Vector3(0f, 0.5f, 0f));
        Effect(VFX.SplitISTwo, at + Vector3.UnitY);
        HitEmpty.Make(at, splitTime, this, splitInterval, splitDamage, splitRange);
        base.DeathStart();
    }
}
