namespace Holdout.Drive;

/// <summary>
/// Ends the process when the game's frames stop: a frame that blocks for <see cref="Limit"/> of real time is
/// a hang, which a step-by-step loop could never report by itself. The limit is long, so that a busy machine
/// is not taken for a hang.
/// </summary>
public sealed class Watchdog : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly CancellationTokenSource done = new();
    private long frames;

    public Watchdog()
    {
        var thread = new Thread(Watch) { IsBackground = true, Name = "faults watchdog" };
        thread.Start();
    }

    /// <summary>What the game is doing, for the line printed when it hangs.</summary>
    public string Case { get; set; } = "start";

    public void Beat() => Interlocked.Increment(ref frames);

    private void Watch()
    {
        var seen = -1L;
        while (!done.Token.WaitHandle.WaitOne(Limit))
        {
            var now = Interlocked.Read(ref frames);
            if (now != seen)
            {
                seen = now;
                continue;
            }
            Console.WriteLine(
                $"faults: {Case}: FAILED, no frame for {Limit.TotalSeconds:F0} s (hung)"
            );
            Console.Out.Flush();
            Environment.Exit(3);
        }
    }

    public void Dispose() => done.Cancel();
}
