using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A door that opens on a switch item (a Door item whose sub id is <see cref="Id"/>) or, with <see cref="NeedKey"/>,
/// when a hero holding a key presses on it. The key is not used up, so one key opens every key door.
/// </summary>
public sealed class Door : Behaviour, IMsgReceiver
{
    private const float OpenDelay = 0.5f;

    public bool NeedKey;
    public uint Id;

    protected override void OnStart() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.PlayerGetItem, OnPlayerGetItem);

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.PlayerGetItem);

    private void OnPlayerGetItem(List<object> args)
    {
        if (
            args.Count > 4
            && args[0] is ItemType.Door
            && args[4] is int subId
            && subId >= 0
            && subId == Id
        )
            Open();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!NeedKey || !contact.Other.CompareTag(Constant.PlayerTag))
            return;
        if (contact.Other.GetComponent<Player>() is { } hero && hero.GetKey() != 0)
            Open();
    }

    // Further requests while the removal is pending change nothing.
    private void Open()
    {
        if (!IsDelayed(Remove))
            Delay(OpenDelay, Remove);
    }

    private void Remove() => DestroyNow(Owner);
}
