using Holdout.Desktop;
using Holdout.Game.Net;
using Holdout.Server;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive faults [--seed N] [--only TEXT]</c>: the real game, headless, against the real server through a relay that
/// spoils what the server sends, and through the server stopping, stalling and starting again on the same data.
/// Garbage is also sent straight to the server while the game keeps playing. One line a case; non-zero when
/// any case fails.
/// </summary>
public static class FaultsCommand
{
    public static int Run(DriveOptions options)
    {
        var data = options.DataFolder();
        using var proxy = new FaultProxy(options.Seed);
        // The game's first server choice becomes the relay; the boot then starts no server of its own. A folder
        // given with --data that is not there yet is made first, as the game's start would make it.
        Directory.CreateDirectory(data);
        File.WriteAllText(
            Path.Combine(data, ServerEndpoints.FileName),
            $"server{ServerEndpoints.SelectedIndex + 1} = Faults, 127.0.0.1:{proxy.Port}\n"
        );
        var serverLog = new LogWatch();
        using var server = new GameServer(log: serverLog.Server);
        return GameRun.Play(
            options,
            "faults",
            (frame, photograph) =>
            {
                var paths = new GamePaths(
                    RepoPaths.Content,
                    Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild),
                    data
                );
                server.Start(0, Path.Combine(data, "server"), paths.Tables);
                proxy.UpstreamPort = server.Port;
                using var watchdog = new Watchdog();
                var run = new FaultRun(
                    frame,
                    proxy,
                    new ServerHandle(server, Path.Combine(data, "server"), paths.Tables, proxy),
                    serverLog,
                    watchdog,
                    options.Seed,
                    options.Only,
                    photograph
                );
                return run.Run();
            }
        );
    }
}

/// <summary>The server as its host sees it: stopped, held and started again on the same data folder.</summary>
public sealed class ServerHandle(
    GameServer server,
    string dataDir,
    string tablesDir,
    FaultProxy proxy
)
{
    public int Port => server.Port;

    /// <summary>The server's data folder, where its accounts are stored.</summary>
    public string Folder => dataDir;

    public void Stop() => server.Stop();

    /// <summary>Starts again on the same data (and port, when it is still free); the relay follows it.</summary>
    public void Restart()
    {
        var port = proxy.UpstreamPort;
        server.Start(port, dataDir, tablesDir);
        proxy.UpstreamPort = server.Port;
    }

    public IDisposable Hold() => server.Hold();
}
