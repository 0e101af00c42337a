/*
 * Registers the zombie's state tree and builds its free half. Free is the parent of idle and
 * patrol, Battle of follow and attack, while ice and eat hang directly under Active. An event is
 * answered by the current state or by a parent, so Free's handlers serve both idle and patrol, and
 * Active's serve the whole tree. Waking, freezing and taunting pass the unit concerned in the
 * event, and it becomes targetFight.
 */
using System.Collections;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The zombie's state tree, the events "Active" answers, and the free states: idle and patrol.
public partial class Zombie
{
    /// <summary>Seconds between idle grunts.</summary>
    private const float IdleSoundSeconds = 5f;

    protected override void AddFSM()
    {
        // Each parent is added before the states that name it.
        fsm.addState(N.FreeStr, FreeState(), N.ActiveStr);
        fsm.addState(N.IdleStr, IdleState(), N.FreeStr);
        fsm.addState(N.PatrolStr, PatrolState(), N.FreeStr);
        fsm.addState(N.BattleStr, BattleState(), N.ActiveStr);
        fsm.addState(N.FollowStr, FollowState(), N.BattleStr);
        fsm.addState(N.AttackStr, AttackState(), N.BattleStr);
        fsm.addState(N.HardControlStr, HardControlState(), N.ActiveStr);
        fsm.addState(N.EatStr, EatState(), N.ActiveStr);
    }

    protected override void ActiveAddAction(State state)
    {
        // Hits are answered here without naming a next state, so a knock-back plays on top of the
        // current one. For a 1 s animation, HitEnd brings the run pose back after 0.2 s, but the
        // hit flag blocks another knock-back until the full second is over.
        state.addAction(N.HitStr, (State.EvtAction)OnHitAction);
        state.addAction(hitEndStr, (State.EvtAction)(_ => HitEnd()));
        state.addAction(hitOverStr, (State.EvtAction)(_ => hit = false));
        state.addAction(N.TauntStr, (State.EvtAction)Taunt);
        state.addAction(N.TauntEndStr, (State.EvtAction)TauntEnd);
    }

    private void HitEnd()
    {
        animator?.SetInteger(N.HitStr, -1);
        animator?.SetBool(onHitStr, false);
        animator?.SetInteger(N.RunStr, FollowAniIndex);
    }

    private void Taunt(FSMEvent e)
    {
        taunt = true;
        // Without a target the zombie may still be free, so Follow is posted to wake it and hand
        // over the taunter; with one, swapping the target is enough.
        if (targetFight is null)
            Post(N.FollowStr, e.obj);
        else
            targetFight = e.obj as FightUnit;
    }

    private void TauntEnd(FSMEvent e)
    {
        taunt = false;
        // An event without a unit leaves the target null, and the next SetFollowTarget then falls
        // back to CurPlayer.
        targetFight = e.obj as FightUnit;
    }

    protected virtual State FreeState()
    {
        var state = new State();
        state.onStart += () => search = true;
        // Freezing a free zombie also records who did it, so the chase after the ice goes to that
        // unit.
        state.addAction(N.HardControlStr, e => TargetAnd(e, N.HardControlStr));
        state.addAction(N.FollowStr, e => TargetAnd(e, N.FollowStr));
        state.onOver += LeaveFree;
        return state;
    }

    private string TargetAnd(FSMEvent e, string next)
    {
        targetFight = e.obj as FightUnit;
        return next;
    }

    private void LeaveFree()
    {
        LevelManager.Instance?.PlayBgMusic(1f);
        // The guide message carries the hero's transform, so it is left out when there is no hero.
        if (CurPlayer is { } hero)
            MsgDispatcher.SendLogicMsg(
                this,
                MsgType.GuideVisible,
                new List<object> { GuideType.Zombie, hero.Transform, Transform }
            );
        search = false;
    }

    private State IdleState()
    {
        var state = new State();
        state.onStart += () =>
        {
            // A kind with no idle poses in its row (or no row) stands in the first one.
            animator?.SetInteger(
                N.IdleStr,
                idleAniCount > 0 ? Utils.SharedRandom.Next(0, 1000) % idleAniCount : 0
            );
            move = false;
            // The instance must exist first, as the next line uses it without a null check; the
            // task's id is kept because only stopping it ends the endless grunt loop.
            TaskManager.CreateInstance();
            idleAudioId = TaskManager.Instance!.CreateTask(PlayIdleAduio(), null, true);
        };
        state.onOver += () =>
        {
            TaskManager.Instance?.StopTask(idleAudioId);
            // Pose 0 is a real pose, so -1 stands for none.
            animator?.SetInteger(N.IdleStr, -1);
        };
        return state;
    }

    private IEnumerator PlayIdleAduio()
    {
        var wait = new WaitSeconds(IdleSoundSeconds);
        while (true)
        {
            // Waiting comes first, so a zombie that leaves idle within 5 s makes no grunt.
            yield return wait;
            PlaySound(idleAudioStr);
        }
    }

    private State PatrolState()
    {
        var state = new State();
        state.onStart += () =>
        {
            move = patrol = true;
            // One draw picks both the speed and the matching animation: with 3 speeds, a draw of
            // 500 gives index 2. An empty list gives index 0 and speed 0, so the modulo never
            // divides by zero.
            var i =
                patrolSpeedLs.Count > 0
                    ? Utils.SharedRandom.Next(0, 1000) % patrolSpeedLs.Count
                    : 0;
            moveSpeed = maxSpeed = patrolSpeedLs.Count > 0 ? patrolSpeedLs[i] : 0f;
            animator?.SetInteger(N.PatrolStr, i);
            SetPatrolTarget();
        };
        PatrolAddAction(state);
        state.onOver += () =>
        {
            move = patrol = false;
            animator?.SetInteger(N.PatrolStr, -1);
        };
        return state;
    }

    /// <summary>Kinds bind patrol events here.</summary>
    protected virtual void PatrolAddAction(State state) { }
}
