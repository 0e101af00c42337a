/*
 * Runs a ranged zombie whose spit attack is driven by a cool-down and timed messages. EnemyUpdate
 * fills skillInterval while the zombie follows and is not clawing; once CanAttack finds it full
 * and the target in front, AttackStart queues one timer per ball and one for the end. The timers
 * come back as messages: ZombieAttackReal spits a ball and marks its landing spot, ZombieAttackEnd
 * posts the return to following. The skill flag, set in AttackStart and cleared in AttackOver,
 * keeps late balls and claws out.
 */
using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>Stops and spits up to three slime balls at the hero, each bursting into a puddle; claws between spits.</summary>
public sealed class BlobberZombie : Zombie
{
    public BlobberBall? ball;
    public SceneObject? ps;

    [NotAuthored]
    public float skillCd,
        skillInterval;

    /// <summary>Seconds from the attack's start to each ball; 0: no such ball.</summary>
    [NotAuthored]
    public float oneTime,
        twoTime,
        threeTime;

    /// <summary>Seconds from the attack's start to its end.</summary>
    [NotAuthored]
    public float interruptTime;

    [NotAuthored]
    public float flyTime,
        ballPower,
        emptyPower;

    [NotAuthored]
    public bool skill;

    /// <summary>
    /// Ids of the marker tasks still waiting to run. A task removes its own id when it fires, so
    /// StopMarkers deals just with the unfinished ones.
    /// </summary>
    [NotAuthored]
    public List<int> ids = new();
    public const string clawAudioStr = "sfx_blobber_punch";
    public const string ballAudioStr = "sfx_blobber_spew";

    /// <summary>Balls leave from this far above the zombie and aim this far above the target.</summary>
    private static readonly Vector3 SpitLift = new(0f, 10f, 0f);
    private static readonly Vector3 AimLift = new(0f, 2f, 0f);

    public override void Init(uint monsterId, uint level)
    {
        idleAudioStr = "sfx_blobber_idle";
        headShootDeathAudioStr = "sfx_blobber_killed";
        followAudioStr = "sfx_zombie_female_alert";
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        interruptTime = MonsterConfig?.Param1 ?? 0f;
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        skillCd = row.Cd;
        // Starts one second short of ready: with a Cd of 8 the interval begins at 7, so one second
        // of following is enough for the first spit.
        skillInterval = row.Cd - 1f;
        // Drops the fraction: 1.8 becomes a flight of 1 second, and 0.8 becomes 0.
        flyTime = MathF.Truncate(row.SubParamA);
        oneTime = row.SubParamB;
        twoTime = row.SubParamC;
        threeTime = row.SubParamD;
        ballPower = row.SubParamE;
        emptyPower = row.SubParamF;
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow && !clawing)
            skillInterval += GameTime.FixedDeltaTime;
        return true;
    }

    protected override bool CanAttack() => !clawing && skillInterval >= skillCd && TargetInFront();

    protected override bool CanBeatBack() => false;

    /// <summary>
    /// Keeps claws out of a spit, as the clawing test in CanAttack keeps a spit out of a claw.
    /// </summary>
    protected override bool CanClaw() => !skill && base.CanClaw();

    protected override void Claw() => WeaponClaw(clawAudioStr);

    protected override void AttackStart()
    {
        skillInterval = 0f;
        skill = true;
        move = false;
        animator?.SetBool(N.AttackStr, true);
        // The delays all count from this moment, not from one ball to the next: with 0.5, 1 and 0,
        // balls leave at 0.5 and 1 second and no third is queued.
        foreach (var at in new[] { oneTime, twoTime, threeTime })
            if (at != 0f)
                AttackTimer(at, MsgType.ZombieAttackReal, targetFight);
        AttackTimer(interruptTime, MsgType.ZombieAttackEnd, targetFight);
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    private void ZombieAttackReal(List<object> paramList)
    {
        // A ball that comes due after AttackOver has cleared skill is dropped here, as is one
        // whose target is gone.
        if (!Mine(paramList) || !skill || TargetOf(paramList) is not { } target || !target.Alive())
            return;
        PlaySound(ballAudioStr);
        if (ball is not null)
        {
            var o = SceneObject.Instantiate(
                ball.Owner,
                Transform.Position + SpitLift,
                Quaternion.Identity
            );
            o.SetActive(true);
            if (o.GetComponent<BlobberBall>() is { } spat)
            {
                spat.Init(this, ballPower);
                // Has to be set before the ball lands, because the ball's Boom reads it as the
                // puddle's damage per tick; ballPower is passed on separately through Init.
                spat.emptyPower = emptyPower;
                spat.Move(target.Transform.Position + AimLift, flyTime);
            }
        }
        // Marks where the target stands at the moment of the spit. The ball is aimed just above
        // the same spot, and the marker goes after flyTime, when the ball is due.
        var marker = Effect(VFX.BossMissileAlert, target.Transform.Position);
        TaskManager.CreateInstance();
        // The lambda captures the variable and not its value, so when it runs after CreateTask has
        // returned it removes the real id rather than 0.
        var id = 0;
        id = TaskManager.Instance!.CreateTask(
            flyTime,
            (_, _) =>
            {
                Hide(marker);
                ids.Remove(id);
            },
            true
        );
        ids.Add(id);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList))
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void AttackOver()
    {
        // Zeroed again after AttackStart, so time counted during the attack is thrown away and the
        // full skillCd has to pass once more.
        skillInterval = 0f;
        skill = false;
        animator?.SetBool(N.AttackStr, false);
    }

    private void StopMarkers()
    {
        // Walks a copy, so a change to ids while tasks are being stopped cannot break the loop.
        foreach (var id in ids.ToArray())
            TaskManager.Instance?.StopTask(id);
    }

    protected override void DeathStart()
    {
        StopMarkers();
        cutOne = cutTwo = false;
        Hide(ps);
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        StopMarkers();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        base.OnDestroyed();
    }
}
