using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A member of the surprise-mission family that addresses its mission by reference.</summary>
public abstract class SurpriseBehaviour : SurpriseListener
{
    public SurpriseSystem? SurpriseSystem;

    /// <summary>The mission object still exists.</summary>
    protected bool HasMission => SurpriseSystem.Alive();
}

/// <summary>
/// A scene behaviour of the surprise-mission family: waits for its own event. Its handlers are registered
/// when created and all removed when destroyed.
/// </summary>
public abstract class SurpriseListener : Behaviour, IMsgReceiver, IMsgSender
{
    protected void Listen(MsgType type, VoidDelegate.WithParams handler) =>
        MsgDispatcher.RegisterLogicMsg(this, type, handler);

    protected void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(this, type, [.. args]);

    protected override void OnDestroyed()
    {
        foreach (var type in Registered)
            MsgDispatcher.UnregisterLogicMsg(this, type);
    }

    /// <summary>The message types this behaviour listens to, removed when it is destroyed.</summary>
    protected abstract MsgType[] Registered { get; }

    /// <summary>A blast of one of the shared explosion messages reaches this object.</summary>
    protected bool Reaches(List<object> blast) =>
        blast.Count > 2
        && blast[0] is Transform at
        && blast[2] is float range
        && range >= System.Numerics.Vector3.Distance(at.Position, Transform.Position);
}
