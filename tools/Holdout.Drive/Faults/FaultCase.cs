namespace Holdout.Drive;

/// <summary>How the game is to come through a fault.</summary>
public enum Recovery
{
    /// <summary>The request times out, the game logs in again by itself on a new or the same connection and repeats it.</summary>
    Silent,

    /// <summary>The silent login times out too: its dialog offers to log in again, which works once the fault is over.</summary>
    Dialog,

    /// <summary>The request is answered as if nothing happened (garbage to the server must not reach the player).</summary>
    Untouched,

    /// <summary>Either answered or repeated after a silent login, but the player is not asked.</summary>
    Either,
}

/// <summary>
/// One fault: how it starts (before the lobby's query is tapped), how it ends (once the game shows what it
/// should), how the game is to recover, and the error lines the game is right to log on the way.
/// </summary>
public sealed record FaultCase(
    string Name,
    Recovery Recovery,
    Action Start,
    Action? End = null,
    params string[] ExpectedErrors
)
{
    /// <summary>Ends only after the whole case, clean round included, for faults that go on beside the game.</summary>
    public bool AfterWindow { get; init; }
}
