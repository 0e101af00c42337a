using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// The throw cycle the throwing kinds share: on its cool-down, within range, the zombie stops, turns to the
/// hero for a moment, throws its projectile in an arc at where the hero then stands, and follows again.
/// </summary>
public abstract class ThrowingZombie : Zombie
{
    [NotAuthored]
    public float skillCd,
        skillInterval;

    [NotAuthored]
    public bool skill,
        throwAlert;
    public const string throwAlertStr = "throwAlert";

    [NotAuthored]
    public SceneObject? throwAlertObj;

    [NotAuthored]
    public int throwId;

    [NotAuthored]
    public float flyTime,
        throwRange;

    /// <summary>Seconds from the attack's start to the end of the wind-up, to the throw and to the end.</summary>
    protected virtual float AlertDelay => 0.5f;
    protected virtual float ThrowDelay => 1.1f;
    protected virtual float EndDelay => 2.5f;

    protected abstract string ThrowSound { get; }

    /// <summary>The throwers aim this far above the target's feet.</summary>
    private static readonly Vector3 AimLift = new(0f, 2f, 0f);

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        skillCd = row.Cd;
        skillInterval = row.Cd - 2f;
        ReadSkill(row);
    }

    protected abstract void ReadSkill(Run.Res.MonsterSkillConfig row);

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow)
            skillInterval += GameTime.FixedDeltaTime;
        if (throwAlert)
            TurnToTarget(0.5f);
        return true;
    }

    protected override bool CanAttack() =>
        targetFight.Alive()
        && skillInterval >= skillCd
        && TargetDistanceSquared() <= throwRange * throwRange;

    protected override bool CanClaw() => false;

    protected override bool CanBeatBack() => !skill && base.CanBeatBack();

    protected override void AttackStart()
    {
        skill = throwAlert = true;
        skillInterval = 0f;
        move = false;
        animator?.SetBool(N.AttackStr, true);
        SendEnemyFSMMsg(AlertDelay, throwAlertStr, null);
        AttackTimer(ThrowDelay, MsgType.ZombieAttackReal, targetFight);
        AttackTimer(EndDelay, MsgType.ZombieAttackEnd, targetFight);
    }

    protected override void AttackAddAction(State state)
    {
        state.addAction(throwAlertStr, (State.EvtAction)(_ => throwAlert = false));
        state.addAction(
            N.FollowStr,
            e =>
            {
                skill = false;
                return FollowWith(e);
            }
        );
    }

    /// <summary>Whether the timers still act: by default only while the zombie stands in "Attack".</summary>
    protected virtual bool TimersAct() => fsm.getCurrSubState().CompareName(N.AttackStr);

    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !TimersAct())
            return;
        if (TargetOf(paramList) is { } target && target.Alive())
        {
            var thrown = MakeProjectile();
            if (thrown is not null)
            {
                thrown.Init(this, ThrowPower);
                thrown.Move(target.Transform.Position + AimLift, flyTime);
            }
            MarkLanding(target.Transform.Position);
        }
        PlaySound(ThrowSound);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (!Mine(paramList) || !TimersAct())
            return;
        EndThrow();
        Post(N.FollowStr, TargetOf(paramList));
    }

    /// <summary>The projectile, placed at the launch point and given its own values; not yet armed.</summary>
    protected abstract EnemyMissile? MakeProjectile();

    protected abstract float ThrowPower { get; }

    protected virtual void EndThrow() { }

    /// <summary>Kinds whose projectile shows no ring of its own mark the landing point for the flight.</summary>
    protected virtual bool MarksLanding => false;

    private void MarkLanding(Vector3 at)
    {
        if (!MarksLanding)
            return;
        throwAlertObj = Effect(VFX.BossMissileAlert, at);
        TaskManager.CreateInstance();
        throwId = TaskManager.Instance!.CreateTask(
            flyTime,
            (_, _) =>
            {
                Hide(throwAlertObj);
                throwAlertObj = null;
            },
            true
        );
    }

    protected static T? Copy<T>(T? template, Vector3 at)
        where T : EnemyMissile
    {
        if (template is null)
            return null;
        var o = SceneObject.Instantiate(template.Owner, at, Quaternion.Identity);
        o.SetActive(true);
        return o.GetComponent<T>();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        if (throwId != 0)
            TaskManager.Instance?.StopTask(throwId);
        base.OnDestroyed();
    }
}
