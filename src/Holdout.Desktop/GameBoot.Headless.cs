using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Desktop;

/// <summary>
/// The whole game without a window, for tests and tools: the same boot, stepped by <see cref="HeadlessHost"/>.
/// While a request is on the wire each frame first waits (a little real time) for its reply, so a fast clock
/// causes no false time-outs.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Milliseconds of real time a frame waits while a reply is due: the built-in server answers in fewer.</summary>
    private const int ReplyWaitMs = 3;

    public HeadlessGame(GamePaths paths)
    {
        Host = new HeadlessHost { BeforeFrame = WaitForReplies };
        Boot = GameBoot.Start(paths, speaker: null);
    }

    public GameBoot Boot { get; }

    public HeadlessHost Host { get; }

    public void Run(int frames) => Host.Run(frames);

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 3000) => Host.RunUntil(done, maxFrames);

    /// <summary>The reply is delivered by the network tick; waiting here lets the socket's thread receive it first.</summary>
    private static void WaitForReplies()
    {
        if (PersistentSingleton<NetworkManager>.Instance is { PendingCount: > 0 })
            Thread.Sleep(ReplyWaitMs);
    }

    public void Dispose() => Boot.Dispose();
}
