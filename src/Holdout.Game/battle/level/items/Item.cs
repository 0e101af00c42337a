using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A touchable scene item, addressed by (<see cref="ItemType"/>, <see cref="SubID"/>). A hidden item keeps its
/// reveal handler, so <see cref="MsgType.GenerateItem"/> reaches it while it is inactive; what a kind does when
/// its object starts happens at the first reveal.
/// </summary>
public partial class Item : Behaviour, IMsgReceiver, IMsgSender
{
    public ItemType ItemType;

    /// <summary>Which item of its kind a reveal addresses; ammunition crates count 0 to n-1.</summary>
    public int SubID;

    /// <summary>Amount passed with the catch: money, pass objects, heal points or percent.</summary>
    public uint Num;
    public List<int> Params = new();

    /// <summary>Idle effect: shown while the item is enabled, hidden when it is disabled or touched.</summary>
    public SceneObject? Effect;

    /// <summary>Seconds the hero holds still on the item; 0 or less catches it on touch.</summary>
    public float pickupTime;
    public bool InitActive = true;
    public SceneEvent? doEvent;

    /// <summary>Registers with the director's pickup-tip list, from which the HUD makes pickup bars.</summary>
    public bool HasPickupTip;

    [NotAuthored]
    public BoxCollider? boxCollider;

    /// <summary>The object that touched the item last.</summary>
    [NotAuthored]
    public SceneObject? catcher;

    [NotAuthored]
    public Player? player;

    protected override void OnCreate()
    {
        boxCollider = GetComponentInChildren<BoxCollider>(true);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GenerateItem, OnGenerateItem);
        Owner.SetActive(InitActive);
        if (boxCollider is not null)
            boxCollider.Enabled = InitActive;
        if (HasPickupTip)
            LevelManager.Instance?.MedkitLs.Add(this);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GenerateItem);

    protected override void OnEnabled() => Effect?.SetActive(true);

    protected override void OnDisabled()
    {
        if (Effect.Alive())
            Effect!.SetActive(false);
    }

    /// <summary>Reveals the item when the message names its kind and number.</summary>
    public virtual void OnGenerateItem(List<object> objList)
    {
        if (!Names(objList, ItemType, SubID))
            return;
        Show();
    }

    protected void Show()
    {
        Owner.SetActive(true);
        if (boxCollider is not null)
            boxCollider.Enabled = true;
    }

    /// <summary>Asks the hero to apply the item, runs its scene event and removes it.</summary>
    public virtual void OnCatch()
    {
        Send(MsgType.GetItem, catcher!, ItemType, Num, SubID, Params);
        doEvent?.Invoke();
        Owner.SetActive(false);
        Destroy(Owner);
    }

    /// <summary>The HUD broke off a timed pickup.</summary>
    public virtual void RestPickup() => player?.SetPickupItem(false);

    /// <summary>True when parameters 0 and 1 are this kind and number.</summary>
    protected static bool Names(List<object> args, ItemType type, int subId) =>
        args.Count > 1 && args[0] is ItemType t && t == type && args[1] is int id && id == subId;

    protected void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(this, type, [.. args]);
}
