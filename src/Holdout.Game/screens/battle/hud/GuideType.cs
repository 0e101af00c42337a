namespace Holdout.Game;

/// <summary>What an off-screen guide points at.</summary>
public enum GuideType
{
    Zombie = 0,
    Portal = 1,
    Ammo = 2,
}
