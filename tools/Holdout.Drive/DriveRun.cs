using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>
/// One run of a command: echoes warnings and errors from the log, and at the end prints the verdict as the last
/// line. Any error logged during the run fails it, whatever the command itself thought.
/// </summary>
public sealed class DriveRun : IDisposable
{
    private readonly string _command;
    private readonly Action<LogLevel, string> _sink = (level, message) =>
    {
        if (level >= LogLevel.Warning)
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
    };

    public DriveRun(string command)
    {
        _command = command;
        Log.ResetCounters();
        Log.AddSink(_sink);
    }

    /// <summary>Prints the verdict; the exit code is the command's, or 1 when an error was logged.</summary>
    public int Finish(int code)
    {
        if (code == 0 && Log.ErrorCount > 0)
            code = 1;
        Console.WriteLine(
            code == 0
                ? $"{_command}: passed"
                : $"{_command}: FAILED{(Log.ErrorCount > 0 ? $" ({Log.ErrorCount} errors logged)" : "")}"
        );
        return code;
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
