namespace Holdout.Game;

/// <summary>Targets of the HUD's off-screen pointers, the first parameter of <see cref="MsgType.GuideVisible"/>.</summary>
public enum GuideType
{
    Zombie = 0,
    Portal = 1,
    Ammo = 2,
}
