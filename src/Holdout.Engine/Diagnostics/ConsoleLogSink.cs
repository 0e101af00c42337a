namespace Holdout.Engine;

/// <summary>Log lines to the console: information to standard output, warnings and errors to standard error.</summary>
public static class ConsoleLogSink
{
    private static readonly object Gate = new();

    /// <summary>Adds the console sink to the log; returns it so that it can be removed again.</summary>
    public static Action<LogLevel, string> Attach()
    {
        Action<LogLevel, string> sink = Write;
        Log.AddSink(sink);
        return sink;
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine($"{Tag(level)} {message}");
        }
    }

    internal static string Tag(LogLevel level) =>
        level switch
        {
            LogLevel.Info => "[info]",
            LogLevel.Warning => "[warn]",
            _ => "[error]",
        };
}
