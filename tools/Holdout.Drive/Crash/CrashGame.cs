using System.Collections.Concurrent;
using System.Diagnostics;

namespace Holdout.Drive.Crash;

/// <summary>
/// One start of the game as a child process of this tool: its reports read as they come, its stderr kept
/// for a failure, and SIGKILL at the moment chosen.
/// </summary>
public sealed class CrashGame : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public CrashGame(string data, int seed, int to)
    {
        var start = ChildStart();
        foreach (var arg in new[] { "crash", "--data", data, "--seed", $"{seed}", "--to", $"{to}" })
            start.ArgumentList.Add(arg);
        start.Environment[CrashChild.Variable] = "1";
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                _lines.CompleteAdding();
            else
                _lines.Add(e.Data);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                _errors.Enqueue(e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public TimeSpan Age => _clock.Elapsed;

    /// <summary>The last place reported, and what the client had seen of the account there.</summary>
    public CrashLine? Last { get; private set; }

    /// <summary>Lines that are no report: the road's own, and the verdict.</summary>
    public List<string> Said { get; } = [];

    public IEnumerable<string> Errors => _errors;

    /// <summary>The next report, or null when the game ended or <paramref name="wait"/> ran out.</summary>
    public CrashLine? Next(TimeSpan wait)
    {
        while (_lines.TryTake(out var text, wait))
        {
            if (CrashLine.Parse(text) is not { } line)
            {
                Said.Add(text);
                continue;
            }
            Last = line;
            return line;
        }
        return null;
    }

    /// <summary>Lets a paused game play on.</summary>
    public void Go()
    {
        try
        {
            _process.StandardInput.WriteLine("go");
            _process.StandardInput.Flush();
        }
        catch (IOException)
        {
            // It ended; the next read says so.
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>SIGKILL: no handler, no flush, no goodbye.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Waits for the end; its exit code, or null when <paramref name="wait"/> ran out first.</summary>
    public int? Exit(TimeSpan wait)
    {
        if (!_process.WaitForExit(wait))
            return null;
        _process.WaitForExit(); // the readers drain
        return _process.ExitCode;
    }

    /// <summary>This tool again: the built program, or the runtime with the built library.</summary>
    private static ProcessStartInfo ChildStart()
    {
        var self = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            var start = new ProcessStartInfo(self);
            start.ArgumentList.Add(typeof(CrashGame).Assembly.Location);
            return start;
        }
        return new ProcessStartInfo(self);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
        _lines.Dispose();
    }
}
