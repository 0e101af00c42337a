namespace Holdout.Game;

/// <summary>
/// One slot of a roguelike line-up: slots 0 and 1 are the fighters in the order they play, slot 2 the
/// support hero, whose guns are not used. An id of 0 means empty; a new or reset slot is empty at level 1.
/// </summary>
[Serializable]
public sealed class RoguePlayerInfo
{
    public uint RoleID;
    public uint RoleLevel = 1;
    public uint MainWeaponID;
    public uint MainWeaponLevel = 1;
    public uint SecondaryWeaponID;
    public uint SecondaryWeaponLevel = 1;

    public void Reset()
    {
        RoleID = MainWeaponID = SecondaryWeaponID = 0;
        RoleLevel = MainWeaponLevel = SecondaryWeaponLevel = 1;
    }
}
