namespace Holdout.Game;

public enum GameMode
{
    PVE = 0,
    Rogue = 1,
    Sausage = 2,
}

/// <summary>Outcome of a battle; <see cref="None"/> while it runs.</summary>
public enum GameEndType
{
    None = 0,
    Success = 1,
    Death = 2,
    TimeOut = 3,
}

/// <summary>Campaign win objective, the level row's <c>Type</c>. Each ends by revealing the exit portal.</summary>
public enum GamePassType
{
    Arrive = 1,
    Collect = 2,
    KillAllMonster = 3,
    KillGroupMonster = 4,
}
