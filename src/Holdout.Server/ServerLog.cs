namespace Holdout.Server;

public enum ServerLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the server writes its log lines; errors are the ones a test should fail on.</summary>
public delegate void ServerLogSink(ServerLogLevel level, string message);

internal static class ServerLogDefaults
{
    public static void ToConsole(ServerLogLevel level, string message)
    {
        if (level != ServerLogLevel.Info)
            Console.Error.WriteLine($"[server {level}] {message}");
    }
}
