namespace Holdout.Game;

// The machine's two roots and the events posted to it, at once or after a delay of battle time.
public partial class Enemy
{
    protected virtual void InitFSM()
    {
        fsm = new FSM(false);
        fsm.addState(EnemySetting.ActiveStr, ActiveState(), "");
        fsm.addState(EnemySetting.DeathStr, DeathState(), "");
        AddFSM();
        fsm.init(InitState.ToString());
    }

    /// <summary>Kinds add their states here.</summary>
    protected virtual void AddFSM() { }

    /// <summary>Every living leaf lies below "Active", so "Death" ends all living behaviour.</summary>
    protected virtual State ActiveState()
    {
        var state = new State();
        state.onStart += ActiveSatrt;
        state.addAction(EnemySetting.DeathStr, EnemySetting.DeathStr);
        ActiveAddAction(state);
        return state;
    }

    protected virtual void ActiveSatrt() { }

    /// <summary>Kinds bind further events of "Active" here.</summary>
    protected virtual void ActiveAddAction(State state) { }

    protected virtual State DeathState()
    {
        var state = new State();
        state.onStart += DeathStart;
        return state;
    }

    /// <summary>Posts <paramref name="fsmEvent"/> after <paramref name="delay"/> seconds of battle time; answers the timer id.</summary>
    public int SendEnemyFSMMsg(float delay, string fsmEvent, object? argument)
    {
        var timers = Singleton<TimerManager>.instance;
        if (timers is null)
            return 0;
        return timers.RegisterTimer(
            delay,
            MsgType.EnemyFSMMsg,
            new List<object> { this, fsmEvent, argument! }
        );
    }

    public void Post(string fsmEvent) => fsm.post(fsmEvent);

    public void Post(string fsmEvent, object? argument) => fsm.post(fsmEvent, argument);

    // Every enemy hears every delayed event; a dead one drops even its own.
    private void EnemyFSMMsg(List<object> paramList)
    {
        if (paramList.Count < 2 || !ReferenceEquals(paramList[0], this) || IsDeath)
            return;
        var fsmEvent = (string)paramList[1];
        if (paramList.Count > 2)
            Post(fsmEvent, paramList[2]);
        else
            Post(fsmEvent);
    }
}
