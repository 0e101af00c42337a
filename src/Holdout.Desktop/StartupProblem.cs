namespace Holdout.Desktop;

/// <summary>The game cannot start on its data folder; the message says why and what the player can do.</summary>
public sealed class StartupProblem(string message) : Exception(message);
