using System.Collections.Concurrent;
using Holdout.Engine;
using Holdout.Server;

namespace Holdout.Drive;

/// <summary>
/// The error lines of the game and of its server during one case. A fault makes the game log some errors
/// on purpose (a broken stream, an unreadable payload); the case names them, and any other fails it.
/// </summary>
public sealed class LogWatch : IDisposable
{
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Action<LogLevel, string> sink;

    public LogWatch()
    {
        sink = (level, message) =>
        {
            if (level == LogLevel.Error)
                errors.Enqueue(message);
        };
        Log.AddSink(sink);
    }

    public void Server(ServerLogLevel level, string message)
    {
        if (level == ServerLogLevel.Error)
            errors.Enqueue($"server: {message}");
    }

    /// <summary>
    /// The errors since the last call that none of <paramref name="expected"/> begins. The run's error count is
    /// then cleared, so the expected ones do not fail the whole run as an unexpected error does.
    /// </summary>
    public List<string> Unexpected(IReadOnlyCollection<string> expected)
    {
        var found = new List<string>();
        while (errors.TryDequeue(out var line))
            if (!expected.Any(e => line.StartsWith(e, StringComparison.Ordinal)))
                found.Add(line);
        Log.ResetCounters();
        return found;
    }

    public void Dispose() => Log.RemoveSink(sink);
}
