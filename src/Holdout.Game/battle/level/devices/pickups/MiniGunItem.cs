namespace Holdout.Game;

/// <summary>The mini-gun pickup: the hero takes the super gun with its magazines at its level.</summary>
public sealed class MiniGunItem : Item
{
    public uint WeaponId = (uint)WeaponName.MiniGun;
    public int InitMagazineNum;
    public uint Level = 1;

    public override void OnCatch()
    {
        Send(MsgType.GetItem, catcher!, ItemType, Num, SubID, WeaponId, InitMagazineNum, Level);
        Destroy(Owner);
    }
}
