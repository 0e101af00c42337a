using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Desktop;

/// <summary>
/// The whole game without a window, for tests and tools: the same boot, stepped by <see cref="HeadlessHost"/>.
/// While a request is on the wire, or asset work runs on the thread pool, each frame first waits (a little real
/// time) for it, so a fast clock on a busy machine causes no false time-outs.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Milliseconds of real time a frame waits while a reply is due: the built-in server answers in fewer.</summary>
    private const int ReplyWaitMs = 3;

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
            PersistentSingleton<NetworkManager>.Instance is { PendingCount: > 0 }
            || Boot.Groups.Running > 0
        )
            Thread.Sleep(ReplyWaitMs);
    }

    public void Dispose() => Boot.Dispose();
}
