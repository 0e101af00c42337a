namespace Holdout.Game;

/// <summary>The flamethrower pickup: the hero holds the super gun for <see cref="LifeTime"/> seconds.</summary>
public sealed class FlameThrowerItem : Item
{
    public uint WeaponId = (uint)WeaponName.FlameThrower;

    /// <summary>Seconds the flamethrower is held.</summary>
    public float LifeTime;
    public uint BuffId;

    public override void OnCatch()
    {
        Send(MsgType.GetItem, catcher!, ItemType, Num, SubID, WeaponId, LifeTime, BuffId);
        Destroy(Owner);
    }
}
