/*
 * Builds the states of a zombie that fights, is frozen or eats, each a State wired with start and
 * end hooks and event handlers, which AddFSM registers. A handler either returns the name of the
 * next state or, cast to EvtAction, runs and names none. Follow can give way to patrol, attack,
 * eat or ice, and both ice and eat lead back to follow.
 */
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The states of a zombie that has noticed the hero: follow and attack under "Battle", then ice and eat.
public partial class Zombie
{
    private State BattleState()
    {
        var state = new State();
        state.addAction(N.HardControlStr, N.HardControlStr);
        return state;
    }

    protected virtual State FollowState()
    {
        var state = new State();
        state.onStart += FollowStart;
        // Ice freezes the pose, so unlike the exits below this one leaves the animator's run
        // number alone.
        state.addAction(N.HardControlStr, N.HardControlStr);
        state.addAction(N.PatrolStr, _ => StopRunAnd(N.PatrolStr));
        state.addAction(N.AttackStr, _ => StopRunAnd(N.AttackStr));
        FollowAddaction(state);
        state.onOver += FollowOver;
        return state;
    }

    protected string StopRunAnd(string next)
    {
        animator?.SetInteger(N.RunStr, -1);
        return next;
    }

    /// <summary>A skill state's answer to "Follow": the unit the event carries, if any, becomes the target.</summary>
    protected string FollowWith(FSMEvent e)
    {
        targetFight = e.obj as FightUnit ?? targetFight;
        return N.FollowStr;
    }

    /// <summary>
    /// Unless a knock-back is running, SetFollowTarget also draws a new gait, which restores the
    /// speed that ice had set to 0.
    /// </summary>
    protected virtual void FollowStart()
    {
        move = follow = true;
        SetFollowTarget(true);
    }

    protected virtual void FollowAddaction(State state) =>
        state.addAction(N.EatStr, _ => StopRunAnd(N.EatStr));

    protected virtual void FollowOver() => move = follow = false;

    private State AttackState()
    {
        var state = new State();
        state.onStart += AttackStart;
        AttackAddAction(state);
        state.onOver += AttackOver;
        return state;
    }

    protected virtual void AttackStart() { }

    protected virtual void AttackAddAction(State state) { }

    protected virtual void AttackOver() { }

    private State HardControlState()
    {
        var state = new State();
        state.onStart += () =>
        {
            moveSpeed = maxSpeed = 0f;
            hardControl = true;
            if (animator is not null)
                animator.Speed = 0f;
        };
        state.addAction(N.FollowStr, N.FollowStr);
        // Only the animator resumes here; the movement speed stays 0 until a new gait sets it.
        state.onOver += () =>
        {
            hardControl = false;
            if (animator is not null)
                animator.Speed = 1f;
        };
        return state;
    }

    private State EatState()
    {
        var state = new State();
        state.onStart += () =>
        {
            move = false;
            animator?.SetBool(N.EatStr, true);
        };
        // StepBack names no next state, so the zombie stays in eat while it walks backwards, until
        // the Follow it sends with a delay of eatBackTime arrives.
        state.addAction(N.BeatBackStr, (State.EvtAction)(_ => StepBack()));
        state.addAction(
            N.FollowStr,
            _ =>
            {
                animator?.SetBool(N.EatStr, false);
                return N.FollowStr;
            }
        );
        state.onOver += () => move = false;
        return state;
    }
}
