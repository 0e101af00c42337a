using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>Pounces: a moment's aim at the hero, then a leap at high speed that strikes with its claws on contact.</summary>
public sealed class ZombieHunter : Zombie
{
    public ParticleSystem? clawPs1;
    public ParticleSystem? clawPs2;

    /// <summary>Seconds of following between pounces.</summary>
    public float skillCd = 3f;

    [NotAuthored]
    public float skillInterval;

    [NotAuthored]
    public bool skill,
        alert;

    /// <summary>Largest distance at which it pounces, and the speed of the pounce.</summary>
    public float attackRange = 15f;
    public float attackSpeed = 30f;
    public const string jumpAudioStr = "sfx_hunter_jump";

    /// <summary>Seconds from the attack's start to the leap and to its end.</summary>
    private const float LeapDelay = 0.1f;
    private const float EndDelay = 0.56f;

    public override void Init(uint monsterId, uint level)
    {
        idleAudioStr = "sfx_hunter_idle";
        followAudioStr = "sfx_hunter_alert";
        headShootDeathAudioStr = "sfx_hunter_headshoot";
        base.Init(monsterId, level);
        if (MonsterConfig is { } row)
            (skillCd, attackRange, attackSpeed) = (row.Param0, row.Param1, row.Param2);
        cutOne = cutTwo = true;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (skill && alert)
        {
            TurnToTarget(0.5f);
            moveDirection = Transform.Forward;
        }
        if (follow)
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
            && TargetDistanceSquared() < attackRange * attackRange;
    }

    protected override bool CanClaw() => false;

    protected override void AttackStart()
    {
        skill = alert = true;
        move = follow = false;
        SKillAttack(targetFight as Player);
    }

    /// <summary>The pounce on <paramref name="target"/>: its sound and pose, then the leap and the end on timers.</summary>
    private void SKillAttack(Player? target)
    {
        PlaySound(jumpAudioStr);
        animator?.SetBool(N.AttackStr, true);
        AttackTimer(LeapDelay, MsgType.ZombieAttackReal, target);
        AttackTimer(EndDelay, MsgType.ZombieAttackEnd, target);
    }

    // A hunter frozen or stunned in its wind-up has left the pounce: it does not leap from the ice.
    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !skill)
            return;
        alert = false;
        move = true;
        skillInterval = 0f;
        moveSpeed = maxSpeed = attackSpeed;
        Trails(true);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (!Mine(paramList))
            return;
        Trails(false);
        animator?.SetBool(N.AttackStr, false);
        Post(N.FollowStr, TargetOf(paramList));
    }

    private void Trails(bool on) => ShowTrails(on, clawPs1, clawPs2);

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    protected override void AttackOver() => skill = move = false;

    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, skill ? ClawPower : Power, AttackType.Default));

    protected override void DeathStart()
    {
        Trails(false);
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        base.OnDestroyed();
    }
}
