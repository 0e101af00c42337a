namespace Holdout.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The corners reach the goal.</summary>
    Complete,

    /// <summary>The goal lies on a blocked cell or off the grid; the corners end at the nearest open point.</summary>
    Partial,

    /// <summary>No way there: no corners.</summary>
    Invalid,
}
