using System.Diagnostics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Desktop;

/// <summary>
/// The whole game without a window, for tests and tools: the same boot, stepped by <see cref="HeadlessHost"/>.
/// Before each frame it waits, in real time, until every request on the wire has its reply waiting and all
/// asset work on the thread pool has finished, so what a frame sees depends on the frames before it alone: a
/// seed repeats a run, and neither a slow server nor a busy machine causes a time-out the game would not see.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>
    /// The longest real time one request is waited for. The server leaves a request unanswered on purpose (one
    /// that needs a login, sent before it); the game's own time-out then takes over, counted in frames.
    /// </summary>
    private static readonly long ReplyWaitTicks = Stopwatch.Frequency * 10;

    /// <summary>Requests whose reply has been seen waiting, or given up on; only those still pending are kept.</summary>
    private readonly HashSet<NetworkManager.MessageInfo> _settled = new(
        ReferenceEqualityComparer.Instance
    );

    public HeadlessGame(GamePaths paths)
    {
        Host = new HeadlessHost { BeforeFrame = WaitForWork };
        Boot = GameBoot.Start(paths, speaker: null);
    }

    public GameBoot Boot { get; }

    public HeadlessHost Host { get; }

    public void Run(int frames) => Host.Run(frames);

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 3000) => Host.RunUntil(done, maxFrames);

    /// <summary>
    /// Replies are delivered by the network tick and asset work by the boot's pump; waiting here lets the socket's
    /// and the pool's threads finish first.
    /// </summary>
    private void WaitForWork()
    {
        WaitForReplies();
        while (Boot.Groups.Running > 0)
            Thread.Sleep(1);
    }

    private void WaitForReplies()
    {
        // Most frames have nothing on the wire: they return before any list is made.
        if (PersistentSingleton<NetworkManager>.Instance is not { PendingCount: > 0 } net)
        {
            _settled.Clear();
            return;
        }
        var pending = net.Pending.ToList();
        _settled.IntersectWith(pending);
        foreach (var request in pending)
        {
            if (_settled.Contains(request))
                continue;
            var until = Stopwatch.GetTimestamp() + ReplyWaitTicks;
            while (
                net.MainSocket.IsConnected
                && !net.MainSocket.HasFrameWaiting(request.Id)
                && Stopwatch.GetTimestamp() < until
            )
                Thread.Sleep(1);
            if (net.MainSocket.IsConnected)
                _settled.Add(request);
        }
    }

    public void Dispose() => Boot.Dispose();
}
