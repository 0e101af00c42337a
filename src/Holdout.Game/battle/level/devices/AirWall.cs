/*
 * Waits for KillMonsterGroupAll from start until destruction, and on a message carrying its own id
 * opens the collider and then invokes the scene event.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>An invisible wall that falls when the wave group <see cref="id"/> is wiped out.</summary>
public sealed class AirWall : Behaviour, IMsgReceiver
{
    public uint id;
    public SceneEvent? doEvent;

    [NotAuthored]
    public Collider? airCollider;

    protected override void OnStart()
    {
        airCollider = GetComponent<Collider>();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.KillMonsterGroupAll, OnGroupKilled);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.KillMonsterGroupAll);

    private void OnGroupKilled(List<object> args)
    {
        // The first argument must be a boxed uint: for id 3, an int 3 fails the pattern and is
        // ignored.
        if (args.Count == 0 || args[0] is not uint group || group != id)
            return;
        if (airCollider is not null)
        {
            airCollider.IsTrigger = true;
            airCollider.Enabled = false;
        }
        doEvent?.Invoke();
    }
}
