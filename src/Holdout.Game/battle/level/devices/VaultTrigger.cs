using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A vault obstacle: its first box turns passable while the hero vaults over any obstacle of its group. The
/// zone's parent faces the vault direction.
/// </summary>
public sealed class VaultTrigger : Behaviour, IMsgReceiver, IVaultZone
{
    public int GroupID;

    int IVaultZone.GroupID => GroupID;

    protected override void OnCreate() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.SetVaultTrigger, OnSetVault);

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.SetVaultTrigger);

    private void OnSetVault(List<object> args)
    {
        if (args.Count < 2 || args[0] is not int group || group != GroupID)
            return;
        if (GetComponent<BoxCollider>() is { } box && args[1] is bool passable)
            box.IsTrigger = passable;
    }
}
