using System.Diagnostics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Server;

namespace Holdout.Desktop;

/// <summary>
/// The whole game without a window, for tests and tools: the same boot, stepped by <see cref="HeadlessHost"/>.
/// Before each frame it waits, in real time, until every request on the wire has its reply waiting and all
/// asset work on the thread pool has finished, so what a frame sees depends on the frames before it alone: a
/// seed repeats a run, and neither a slow server nor a busy machine causes a time-out the game would not see.
/// For the same reason the built-in server keeps the frames' time, not the system's: its clock starts at the
/// local midnight of the day the game starts and is moved on by the frames' real seconds; it rolls its rewards
/// from the seed, and pushes earned energy between frames, not on a timer.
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

    /// <summary>The built-in server's clock, milliseconds since 1970 at the first frame.</summary>
    private readonly long _start;
    private readonly SteppedClock _clock;

    /// <param name="seed">Seeds the built-in server's rolls of reward pools and draws.</param>
    /// <param name="startAt">
    /// The built-in server's time at the first frame, milliseconds since 1970 (by default the local midnight of
    /// today): a game started again on the same data folder goes on from the <see cref="ServerTime"/> of the last.
    /// </param>
    public HeadlessGame(GamePaths paths, int seed = 1, long? startAt = null)
    {
        _start = startAt ?? new DateTimeOffset(DateTime.Today).ToUnixTimeMilliseconds();
        _clock = new SteppedClock(_start);
        Host = new HeadlessHost { BeforeFrame = WaitForWork };
        Boot = GameBoot.Start(
            paths,
            speaker: null,
            server: log => new GameServer(_clock, log)
            {
                Random = new Random(seed),
                PollsRecoveries = false,
            }
        );
    }

    public GameBoot Boot { get; }

    /// <summary>The built-in server's time now, with any moves on; milliseconds since 1970.</summary>
    public long ServerTime => Boot.Server?.Clock.NowMilliseconds ?? _clock.NowMilliseconds;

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
        _clock.Set(_start + (long)Math.Round(GameTime.RealTime * 1000));
        PushRecoveries();
        // What came before this frame is handed over in it; what comes while it runs, in the next.
        if (PersistentSingleton<NetworkManager>.Instance is { MainSocket: var socket })
        {
            socket.AdmitsByHand = true;
            socket.Admit();
        }
    }

    /// <summary>Energy earned by the clock's new time is pushed now, and waited for until the socket holds it.</summary>
    private void PushRecoveries()
    {
        if (
            Boot.Server is not { } server
            || PersistentSingleton<NetworkManager>.Instance is not { } net
        )
            return;
        var before = net.MainSocket.FramesReceived;
        var sent = server.PushRecoveries();
        if (sent == 0)
            return;
        var until = Stopwatch.GetTimestamp() + ReplyWaitTicks;
        while (
            net.MainSocket.IsConnected
            && net.MainSocket.FramesReceived < before + sent
            && Stopwatch.GetTimestamp() < until
        )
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
