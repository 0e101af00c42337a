using System.Diagnostics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Desktop;

/// <summary>
/// The whole game without a window, for tests and tools: the same boot, stepped by <see cref="HeadlessHost"/>.
/// While a request is on the wire each frame first waits for its reply, up to a frame's real time, so the clock
/// never runs ahead of a slow server and a busy machine causes no false time-outs; while asset work runs on the
/// thread pool it waits a little real time for it.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Milliseconds of real time a frame waits while asset work runs.</summary>
    private const int WorkWaitMs = 3;

    /// <summary>The longest real time a frame waits for a reply: the game time a frame stands for.</summary>
    private static readonly long ReplyWaitTicks = Stopwatch.Frequency / 60;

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
        if (
            PersistentSingleton<NetworkManager>.Instance is { PendingCount: > 0 } net
            && net.MainSocket.IsConnected
        )
        {
            var until = Stopwatch.GetTimestamp() + ReplyWaitTicks;
            while (!net.MainSocket.HasFramesWaiting && Stopwatch.GetTimestamp() < until)
                Thread.Sleep(1);
        }
        if (Boot.Groups.Running > 0)
            Thread.Sleep(WorkWaitMs);
    }

    public void Dispose() => Boot.Dispose();
}
