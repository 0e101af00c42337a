namespace Holdout.Game;

/// <summary>The super item ids, the super item table's Id.</summary>
public enum SuperItemType : uint
{
    Grenade = 10001,

    /// <summary>The explosive barrel.</summary>
    TNT = 10002,
    C4 = 10003,
    MolotovCocktail = 10004,
    UAV = 10005,
    RocketSignalReciever = 10006,
    UAVCannon = 10007,
}
