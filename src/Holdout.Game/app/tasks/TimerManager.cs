namespace Holdout.Game;

/// <summary>
/// The battle's countdowns that turn into logic messages. They advance only by the battle's fixed step, so
/// they freeze with a pause. Additions and removals wait for the start of the next step, so handlers of a
/// timer's message may register and remove timers freely.
/// </summary>
public sealed partial class TimerManager : Singleton<TimerManager>, IMsgSender
{
    public sealed class Timer
    {
        public int id;
        public float time;
        public float initTime;
        public MsgType endMsg;
        public bool isPause;
        public List<object> param = MsgDispatcher.EmptyParams;
    }

    private int mAutoIncreaseId;
    private readonly Dictionary<int, Timer> mTimerDictionary = new();
    private readonly Dictionary<int, Timer> mAddTimerDictionary = new();
    private readonly List<int> mRemoveTimerList = new();

    public override void Init() => mAutoIncreaseId = 1;

    /// <summary>The timer joins the running table at the next step, which already counts.</summary>
    public int RegisterTimer(float time, MsgType endMsg, List<object>? param)
    {
        var id = mAutoIncreaseId++;
        mAddTimerDictionary[id] = new Timer
        {
            id = id,
            time = time,
            initTime = time,
            endMsg = endMsg,
            param = param ?? MsgDispatcher.EmptyParams,
        };
        return id;
    }

    public void UnregisterTimer(int timeID) => MarkRemoved(timeID);

    public void FixedUpdate(float deltaTime)
    {
        foreach (var (id, timer) in mAddTimerDictionary)
            mTimerDictionary[id] = timer;
        mAddTimerDictionary.Clear();
        foreach (var id in mRemoveTimerList)
            mTimerDictionary.Remove(id);
        mRemoveTimerList.Clear();
        foreach (var timer in mTimerDictionary.Values)
            Step(timer, deltaTime);
    }

    private void Step(Timer timer, float deltaTime)
    {
        if (!timer.isPause && timer.time > 0f)
            timer.time -= deltaTime;
        if (timer.time > 0f)
            return;
        // A fired timer stays in the table with 0 left until the next step removes it.
        timer.time = 0f;
        if (timer.endMsg != MsgType.None)
            MsgDispatcher.SendLogicMsg(this, timer.endMsg, timer.param);
        MarkRemoved(timer.id);
    }

    private void MarkRemoved(int id)
    {
        if (!mRemoveTimerList.Contains(id))
            mRemoveTimerList.Add(id);
    }
}
