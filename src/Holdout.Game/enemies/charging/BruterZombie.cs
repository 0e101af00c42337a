/*
 * Runs two cool-down skills on top of the common zombie: a charge, held in its own "Rush" state,
 * and a throw, which uses the inherited attack state. While the zombie follows, EnemyUpdate
 * advances both counters and posts the charge once CanRush passes; CanAttack is the gate for the
 * throw. Each skill then moves along by delayed messages and ends with one that leads back to
 * "Follow". The flags rush and throwSkill tell movement, damage and contact handling which skill
 * is under way. Subclasses change sounds, skill values and projectile through the virtual methods.
 */
using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A heavy zombie that never claws: close up it charges straight ahead, and within its throwing range it
/// lifts a car and hurls it in an arc at where the hero stands, marking the landing point.
/// </summary>
public partial class BruterZombie : Zombie
{
    /// <summary>The hand that holds the projectile before the throw.</summary>
    public Transform? hand;

    /// <summary>What it throws.</summary>
    public EnemyMissile? car;
    public Vector3 missilePos = new(-0.13f, 0.3f, 1.85f);
    public Vector3 missileRotate = new(-43.77f, -25.06f, 0f);
    public Vector3 missileScale = new(1.33f);

    [NotAuthored]
    public float throwDamage,
        throwRange,
        throwSkillCd,
        throwSkillInterval;

    [NotAuthored]
    public bool throwSkill,
        throwAlert;

    /// <summary>Seconds the projectile flies.</summary>
    [NotAuthored]
    public float flyTime;

    [NotAuthored]
    public float rushRange,
        rushSkillCd,
        rushSkillInterval,
        rushSpeed,
        rushTime,
        RushPower;

    [NotAuthored]
    public bool rush,
        rushAlert;

    /// <summary>
    /// What AttackOver destroys when the throw ends. Setting it to null at the launch is therefore
    /// what lets a projectile fly on.
    /// </summary>
    [NotAuthored]
    public EnemyMissile? missile;

    [NotAuthored]
    public SceneObject? throwAlertObj;

    /// <summary>
    /// Task that hides the landing marker after flyTime; 0 means there is none for AttackOver or
    /// OnDestroyed to stop.
    /// </summary>
    [NotAuthored]
    public int throwId;
    public string rushAudioStr = "sfx_tank_rush";
    public string throwAudioStr = "sfx_tank_throw";
    public const string RushStr = "Rush";
    public const string throwAlertStr = "throwAlert";
    public const string MoveStr = "Move";
    public const string ReturnFollowStr = "ReturnFollow";

    /// <summary>Seconds from the throw's start to the projectile in hand, to the launch and to the end.</summary>
    private const float InHandDelay = 0.1f;
    /// <summary>
    /// Must fall between the other two delays: a launch before the projectile is in hand throws
    /// nothing. The end comes 0.55 s after the launch, so with a longer flyTime the projectile is
    /// still in the air when AttackOver runs.
    /// </summary>
    private const float LaunchDelay = 1.45f;
    private const float EndDelay = 2f;

    /// <summary>Seconds of the charge's wind-up and of its slow-down, and the delay after striking a wall.</summary>
    private const float RushWindUp = 0.1f;
    private const float RushSlowDown = 0.3f;
    private const float WallStop = 0.1f;

    /// <summary>The throw aims this far above the target's feet.</summary>
    private static readonly Vector3 AimLift = new(0f, 2f, 0f);

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    /// <summary>
    /// The charge row is read before the throw row, and subclasses may rely on it: FireTankZombie
    /// takes throwRange from the charge row, and the ReadThrow below would overwrite it. With no
    /// charge row rushRange stays 0, and CanRush can't pass.
    /// </summary>
    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        SetSounds();
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is { } charge)
            ReadCharge(charge);
        if (SkillRow(MonsterConfig?.Param1 ?? 0f) is { } toss)
            ReadThrow(toss);
    }

    protected virtual void SetSounds()
    {
        idleAudioStr = "sfx_tank_idle";
        followAudioStr = "sfx_tank_alert";
        headShootDeathAudioStr = "sfx_tank_killed";
    }

    protected virtual void ReadCharge(Run.Res.MonsterSkillConfig row)
    {
        rushSkillCd = row.Cd;
        // One second short of ready: with a Cd of 8 the counter starts at 7, so the first charge
        // needs about one second of following, later ones the full 8.
        rushSkillInterval = row.Cd - 1f;
        rushRange = row.SubParamA;
        rushSpeed = row.SubParamB;
        rushTime = row.SubParamC;
        RushPower = row.SubParamD;
    }

    protected virtual void ReadThrow(Run.Res.MonsterSkillConfig row)
    {
        throwSkillCd = row.Cd;
        throwSkillInterval = row.Cd - 1f;
        throwRange = row.SubParamA;
        throwDamage = row.SubParamB;
        flyTime = row.SubParamC;
    }

    protected override void AddFSM()
    {
        base.AddFSM();
        fsm.addState(RushStr, RushState(), N.BattleStr);
    }

    protected override void FollowAddaction(State state) =>
        state.addAction(RushStr, _ => StopRunAnd(RushStr));

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow)
        {
            // Adds the fixed step, not deltaTime, so the cool-downs count updates spent following.
            // Outside following both counters stand still.
            throwSkillInterval += GameTime.FixedDeltaTime;
            rushSkillInterval += GameTime.FixedDeltaTime;
            if (CanRush())
                Post(RushStr);
        }
        // Keeps the charge on the body's own facing instead of steering it at the hero.
        if (rush)
            moveDirection = Transform.Forward;
        if (throwSkill)
        {
            // Turning lasts only until TakeInHand clears throwAlert, 0.1 s into the throw.
            if (throwAlert)
                TurnToTarget(0.5f);
            moveDirection = Transform.Forward;
        }
        return true;
    }

    // Strictly nearer than the range: at the range itself no charge starts.
    private bool CanRush() =>
        targetFight.Alive()
        && !targetFight!.IsDeath
        && rushSkillInterval >= rushSkillCd
        && TargetDistanceSquared() < rushRange * rushRange
        && TargetInFront();

    /// <summary>
    /// Unlike the charge, a hero exactly at the range counts. The dot product admits the front
    /// half: facing (0, 0, 1), an offset of (3, 0, 4) gives 0.8 and passes, (3, 0, -4) gives -0.8
    /// and fails.
    /// </summary>
    protected override bool CanAttack() =>
        !rush
        && targetFight.Alive()
        && throwSkillInterval >= throwSkillCd
        && TargetDistanceSquared() <= throwRange * throwRange
        && Vector3.Dot(
            Transform.Forward,
            (targetFight!.Transform.Position - Transform.Position).Normalized()
        ) >= 0f;

    protected override bool CanBeatBack() => false;

    protected override bool CanClaw() => false;

    /// <summary>
    /// Body contact only, and RushPower already applies in the wind-up, since rush is set at the
    /// state's start. The projectile carries throwDamage itself.
    /// </summary>
    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, rush ? RushPower : Power, AttackType.Default));

    protected override void OnContactBegin(Contact contact)
    {
        // Cuts the charge short by sending "Follow" ahead of the timed end, which skips the
        // slow-down.
        if (
            rush
            && !IsDeath
            && (
                contact.Other.CompareTag(Constant.WallTag)
                || contact.Other.CompareTag(Constant.SceneObjTag)
            )
        )
            SendEnemyFSMMsg(WallStop, N.FollowStr, targetFight);
        base.OnContactBegin(contact);
    }

    /// <summary>
    /// Each step sends the message for the next. With a rushTime of 1.5 the run starts at 0.1 s,
    /// slows at 1.6 s and ends at 1.9 s.
    /// </summary>
    private State RushState()
    {
        var state = new State();
        state.onStart += () =>
        {
            rush = rushAlert = true;
            rushSkillInterval = 0f;
            SendEnemyFSMMsg(RushWindUp, MoveStr, targetFight);
            animator?.SetBool(RushStr, true);
        };
        state.addAction(
            MoveStr,
            (State.EvtAction)(
                _ =>
                {
                    rushAlert = false;
                    move = true;
                    // Current speed is set with the maximum, so the charge starts at full speed.
                    moveSpeed = maxSpeed = rushSpeed;
                    SendEnemyFSMMsg(rushTime, ReturnFollowStr, targetFight);
                    PlaySound(rushAudioStr);
                }
            )
        );
        state.addAction(
            ReturnFollowStr,
            (State.EvtAction)(
                _ =>
                {
                    // Over the 0.3 s slow-down this sheds about 60% of the speed, say from 10 to
                    // 4; clearing move in onOver does the rest.
                    acceleration = -2f * rushSpeed;
                    StopSound(rushAudioStr);
                    SendEnemyFSMMsg(RushSlowDown, N.FollowStr, targetFight);
                }
            )
        );
        state.addAction(N.FollowStr, N.FollowStr);
        state.onOver += () =>
        {
            move = false;
            rush = false;
            rushSkillInterval = 0f;
            animator?.SetBool(RushStr, false);
        };
        return state;
    }
}
