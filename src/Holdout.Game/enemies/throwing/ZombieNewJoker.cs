using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Laughs and throws a burning bottle; where it breaks the ground burns.</summary>
public sealed class ZombieNewJoker : ThrowingZombie
{
    /// <summary>The bottle in its hand, hidden through the throw.</summary>
    public SceneObject? bottle;
    public JokerBottle? bottleTemplate;

    [NotAuthored]
    public float bottleDamge,
        fireDuration,
        fireInterval,
        fireDamage,
        fireRadius;

    protected override string ThrowSound => "Zo_jockey_laugh";
    protected override float ThrowPower => bottleDamge;
    protected override float ThrowDelay => 1.0f;
    protected override bool MarksLanding => true;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        throwRange = MonsterConfig?.Param1 ?? 0f;
    }

    protected override void ReadSkill(Run.Res.MonsterSkillConfig row)
    {
        flyTime = row.SubParamA;
        bottleDamge = row.SubParamB;
        fireDuration = row.SubParamC;
        fireInterval = row.SubParamD;
        fireDamage = row.SubParamE;
        fireRadius = row.SubParamF;
    }

    // Its timers act while the throw lasts, even when a freeze took it out of "Attack".
    protected override bool TimersAct() => skill;

    protected override EnemyMissile? MakeProjectile()
    {
        Hide(bottle);
        if (Copy(bottleTemplate, (bottle?.Transform ?? Transform).Position) is not { } thrown)
            return null;
        thrown.fireDuration = fireDuration;
        thrown.fireInterval = fireInterval;
        thrown.fireDamage = fireDamage;
        thrown.fireRadius = fireRadius;
        return thrown;
    }

    protected override void EndThrow() => bottle?.SetActive(true);
}
