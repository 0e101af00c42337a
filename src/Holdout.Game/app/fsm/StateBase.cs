namespace Holdout.Game;

/// <summary>A node of a state machine's tree. The machine installs <see cref="getCurrState"/> when the state is added.</summary>
public class StateBase
{
    public delegate StateBase? GetCurrState(string name);

    public string name = "";
    public string fatherName = "";
    public string defSubState = "";
    public GetCurrState? getCurrState;

    public virtual void start() { }

    public virtual void over() { }

    /// <summary>The name of the next state, or empty to let deeper states answer.</summary>
    public virtual string postEvent(FSMEvent evt) => "";

    public bool CompareName(string other) => name == other;

    public bool CompareFatherName(string other) => fatherName == other;
}
