/*
 * Builds the hero's state machine and the effects of entering and leaving its branches. Other code
 * moves the hero by posting a state's name, since each action is named after its target. The Other
 * branch reports itself through otherState, which UseSuperItem checks, while Death changes the
 * body's constraints and the animator.
 */
using Holdout.Engine;

namespace Holdout.Game;

// The hero's state machine. "ActiveState" (Idle, Move) aims, fires and walks; "Other" (OtherMovable) holds
// the hero during a climb, a vault or a placing; "Death" freezes the body.
public partial class Player
{
    public const string IdleStr = "Idle";
    public const string OtherStr = "Other";
    public const string OtherMovableStr = "OtherMovable";
    public const string DeathStr = "Death";

    /// <summary>True while the machine is in the "Other" branch.</summary>
    public bool otherState;

    public void InitFSM()
    {
        fsm = new FSM("Player", false);
        var active = new State();
        // Leaving for Other or Death is declared on the parent, so Idle and Move only need the
        // actions between themselves.
        active.addAction(OtherStr, OtherStr);
        active.addAction(DeathStr, DeathStr);
        fsm.addState(ActiveStateStr, active);

        var idle = new State();
        idle.addAction(MoveStr, MoveStr);
        fsm.addState(IdleStr, idle, ActiveStateStr);

        var move = new State();
        move.addAction(IdleStr, IdleStr);
        fsm.addState(MoveStr, move, ActiveStateStr);

        var other = OtherBranchState();
        other.addAction(ActiveStateStr, ActiveStateStr);
        other.addAction(DeathStr, DeathStr);
        fsm.addState(OtherStr, other);
        // The parent and its sub-state get separate State objects, but both set the same
        // otherState flag.
        fsm.addState(OtherMovableStr, OtherBranchState(), OtherStr);

        var death = new State();
        death.onStart += EnterDeath;
        death.onOver += LeaveDeath;
        // The sole way out of Death is ActiveState, so a dead hero cannot be posted straight into
        // Other.
        death.addAction(ActiveStateStr, ActiveStateStr);
        fsm.addState(DeathStr, death);

        fsm.init(IdleStr);
    }

    private State OtherBranchState()
    {
        var s = new State();
        s.onStart += () => otherState = true;
        s.onOver += () => otherState = false;
        return s;
    }

    private void EnterDeath()
    {
        SetConstraints(RigidbodyConstraints.FreezeAll);
        View?.SetLayerWeight(4, 0f);
        // The trigger starts the death animation, while the bool stays set until LeaveDeath clears
        // it.
        SetTriggerAni("OnDeath");
        SetBoolAni("IsDeath", true);
    }

    private void LeaveDeath()
    {
        // Lets the body move again but keeps its rotation locked.
        SetConstraints(RigidbodyConstraints.FreezeRotation);
        SetBoolAni("IsDeath", false);
    }

    private void SetConstraints(RigidbodyConstraints constraints)
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.Constraints = constraints;
    }

    /// <summary>The sub-state is "Move".</summary>
    public bool IsMoving() => fsm?.getCurrSubState().name == MoveStr;
}
