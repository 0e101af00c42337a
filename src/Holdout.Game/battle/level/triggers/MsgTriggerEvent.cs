using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Runs its scene event once, <see cref="doDelay"/> seconds of game time after the first logic message of the
/// type named by <see cref="msg"/>. Destroyed before the delay has passed, it runs nothing.
/// </summary>
public class MsgTriggerEvent : Behaviour, IMsgReceiver
{
    /// <summary>The name of a <see cref="MsgType"/> value.</summary>
    public string msg = "";
    public SceneEvent? doEvents;

    /// <summary>Seconds.</summary>
    public float doDelay;

    [NotAuthored]
    public MsgType msgType;

    [NotAuthored]
    public bool trigger;

    [NotAuthored]
    public readonly List<int> taskIDs = new();

    private bool _registered;

    protected override void OnCreate() => FirstActive();

    protected virtual void FirstActive()
    {
        // A name that no message carries would wait for ever; the scene is wrong, so say which.
        if (!SendMsgObject.TryParse(msg, out msgType))
        {
            Log.Warning($"{Owner.Name}: '{msg}' names no message");
            return;
        }
        MsgDispatcher.RegisterLogicMsg(this, msgType, Trigger);
        _registered = true;
    }

    public virtual void Trigger(List<object> p)
    {
        if (!CanTrigger())
            return;
        TaskManager.CreateInstance();
        taskIDs.Add(TaskManager.Instance!.CreateTask(doDelay, DoEvent, true));
    }

    public virtual bool CanTrigger()
    {
        if (trigger)
            return false;
        trigger = true;
        return true;
    }

    public void DoEvent(bool stopped, FrameTask task)
    {
        if (!stopped)
            doEvents?.Invoke();
    }

    protected override void OnDestroyed()
    {
        foreach (var id in taskIDs)
            TaskManager.Instance?.StopTask(id);
        taskIDs.Clear();
        if (_registered)
            MsgDispatcher.UnregisterLogicMsg(this, msgType);
    }
}

/// <summary>Runs its scene event once after the first appearance of an item of kind <see cref="Type"/> (by default the exit).</summary>
public sealed class GenerateItemTriggerEvent : MsgTriggerEvent
{
    public ItemType Type = ItemType.Portal;

    [NotAuthored]
    public ItemType tempType = ItemType.None;

    protected override void FirstActive()
    {
        msg = nameof(MsgType.GenerateItem);
        base.FirstActive();
    }

    public override void Trigger(List<object> p)
    {
        if (p is [ItemType type, ..])
            tempType = type;
        base.Trigger(p);
    }

    public override bool CanTrigger() => tempType == Type && base.CanTrigger();
}
