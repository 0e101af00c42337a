namespace Holdout.Desktop;

/// <summary>The game cannot start on its data folder; the message says why and what the player can do.</summary>
public sealed class StartupProblem(string message) : Exception(message)
{
    /// <summary>What the process exits with when it refuses a data folder.</summary>
    public const int ExitCode = 3;

    /// <summary>The title and the reason on one line, for a terminal.</summary>
    public string Line =>
        $"{StartupTexts.Title}: {Message.Replace("\n\n", " ").Replace('\n', ' ')}";
}
