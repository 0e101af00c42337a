namespace Holdout.Game;

/// <summary>How a surprise mission is found: the row's <c>Type</c>.</summary>
public enum SurpriseSystemType
{
    PickUp = 1,
    PreconditionPickUp = 2,
    Trigger = 3,
    Explode = 4,
    Protect = 5,
    KillEnemy = 6,
    ZombieBionic = 7,
    SpecialEvent = 8,
    TimerKill = 9,
}
