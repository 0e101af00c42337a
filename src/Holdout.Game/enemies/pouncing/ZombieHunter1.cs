using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>Stops for a moment on its cool-down when the hero is close in front, then follows again; it claws as any zombie.</summary>
public sealed class ZombieHunter1 : Zombie
{
    /// <summary>Seconds of following between stops.</summary>
    public float skillCd = 3f;

    [NotAuthored]
    public float skillInterval;

    [NotAuthored]
    public bool skill;

    /// <summary>Distance within which it stops.</summary>
    public float attackRange = 10f;

    /// <summary>Seconds it stands.</summary>
    private const float StandSeconds = 2f;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow && !skill)
            skillInterval += GameTime.FixedDeltaTime;
        return true;
    }

    protected override bool CanAttack()
    {
        if (!targetFight.Alive() || skillInterval < skillCd)
            return false;
        var to = (targetFight!.Transform.Position - Transform.Position).Flat().Normalized();
        var forward = Transform.Forward.Flat();
        return forward.X * to.X + forward.Z * to.Z > 0f
            && MathF.Sqrt(TargetDistanceSquared()) < attackRange;
    }

    protected override void AttackStart()
    {
        skill = true;
        follow = false;
        moveSpeed = 0f;
        Attack(targetFight as Player);
    }

    /// <summary>The stand before <paramref name="target"/>; a target that is no hero is not handed back at its end.</summary>
    private void Attack(Player? target)
    {
        skillInterval = 0f;
        AttackTimer(StandSeconds, MsgType.ZombieAttackEnd, target);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList))
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    protected override void AttackOver() => skill = false;

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        base.OnDestroyed();
    }
}
