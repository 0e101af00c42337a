using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The charging zombie that throws a tank: where it lands the ground burns for a while.</summary>
public sealed class FireTankZombie : BruterZombie
{
    [NotAuthored]
    public float fireDuration,
        fireInterval,
        fireDamage,
        fireRadius;

    // A tank sits smaller in the hand than a car.
    public FireTankZombie() => missileScale = new System.Numerics.Vector3(0.9f);

    // A tank already thrown when the throw ends flies on and leaves its burning patch.
    protected override bool RemoveMissileAtEnd => false;

    public override void Init(uint monsterId, uint level)
    {
        VFXManager.Inst.AddCommonEffect(VFX.BossTankOnGround);
        VFXManager.Inst.AddCommonEffect(VFX.BossTankFire);
        base.Init(monsterId, level);
    }

    protected override void ReadCharge(Run.Res.MonsterSkillConfig row)
    {
        base.ReadCharge(row);
        throwRange = row.SubParamF;
    }

    protected override void ReadThrow(Run.Res.MonsterSkillConfig row)
    {
        throwSkillCd = row.Cd;
        throwSkillInterval = row.Cd - 1f;
        flyTime = row.SubParamA;
        throwDamage = row.SubParamB;
        fireDuration = row.SubParamC;
        fireInterval = row.SubParamD;
        fireDamage = row.SubParamE;
        fireRadius = row.SubParamF;
    }

    protected override void Arm(EnemyMissile thrown)
    {
        if (thrown is not BossTank tank)
            return;
        tank.fireDuration = fireDuration;
        tank.fireInterval = fireInterval;
        tank.fireDamage = fireDamage;
        tank.fireRadius = fireRadius;
    }
}
