using Holdout.Engine;

namespace Holdout.Game;

// The death every enemy shares, the deaths without a killer, and the removal afterwards.
public partial class Enemy
{
    /// <summary>Seconds a dead body lies before its colliders go.</summary>
    public const float CorpseSeconds = 4f;

    protected virtual void DeathStart()
    {
        IsDeath = true;
        var packet = attackInfo;
        var source = packet?.AttackSource;
        var direction = DirectionFrom(source);
        foreach (var c in cutters)
            c.CutHead(direction, EnemySetting.EnmeyCutBoneForce);
        PlaySound(headShootDeathAudioStr);

        var killer = source as Player;
        if (killer is not null && MonsterType == (uint)EnemyType.Normal)
            HealByKillingNormalZombie(killer);
        var (extraCoin, extraMoney) = packet is { Critical: true }
            ? CriticalKill(killer)
            : PlainKill(packet, direction);

        ShowEffect(EnemyVfx.ZombieOnDeath, packet);
        var credit = ReferenceEquals(source, this) ? targetFight : source;
        EnemyBattle.Current.OnEnemyDeath(this, credit);
        if (killer is not null)
            killer.AddPowerByKill(MonsterType);
        ShowTargetedHalo(false);
        ShowCriticalHalo(false);
        Shake();
        LevelManager.Instance?.AddKillMonsterId(this);
        MsgDispatcher.SendLogicMsg(this, MsgType.EnemyDeath, selfParams);
        if (!ReferenceEquals(source, this))
        {
            MsgDispatcher.SendLogicMsg(this, MsgType.EnemyDeathByPlayer, selfParams);
            Drop(extraCoin, extraMoney);
        }
        EnableRagdoll();
        var remover = AddComponent<EnemyDestroySelf>();
        remover.realDestroy1 = RealDestroy1;
        remover.realDestroy2 = RealDestroy2;
        remover.Begin(CorpseSeconds);
    }

    private (uint, uint) CriticalKill(Player? killer)
    {
        PlaySound(headshootStr);
        LevelManager.Instance?.EnemyDeathSetBulletTime(EnemySetting.EnemyDeathBulletTime);
        return killer is null ? (0, 0) : HeadShotRewards(killer);
    }

    // Each arm not yet lost comes off, softly, on the same sides as the cuts of a hit.
    private (uint, uint) PlainKill(AttackInfo? packet, System.Numerics.Vector3 direction)
    {
        if (packet is { Inspiration: true })
            PlaySound(headshootStr);
        if (!cutOne)
        {
            cutOne = true;
            CutFirstArm(direction, EnemySetting.DeathArmCutForce);
        }
        if (!cutTwo)
        {
            cutTwo = true;
            CutSecondArm(direction, EnemySetting.DeathArmCutForce);
        }
        return (0, 0);
    }

    /// <summary>A full death by the enemy's own hit: no drops, and the kill goes to its target.</summary>
    public virtual void TakeOnesOwnLife() => OnHit(new AttackInfo(this, MaxHp, AttackType.Default));

    private void Kill(List<object> paramList) => TakeOnesOwnLife();

    /// <summary>Removes the enemy without any death sequence.</summary>
    public virtual void AshesToAshes(FightUnit? source)
    {
        IsDeath = true;
        EnemyBattle.Current.OnEnemyDeath(this, source);
        LevelManager.Instance?.AddKillMonsterId(this);
        Owner.SetActive(false);
    }

    /// <summary>The body stops colliding and stays where it lies.</summary>
    public void RealDestroy1()
    {
        foreach (var c in ragdollColliders)
            if (c.Alive())
                c.Enabled = false;
        if (selfBody.Alive())
            selfBody!.IsKinematic = true;
    }

    /// <summary>Hides the enemy; kinds also hide their loose parts.</summary>
    protected virtual void RealDestroy2() => Owner.SetActive(false);
}
