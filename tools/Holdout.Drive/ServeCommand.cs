using System.Runtime.InteropServices;
using Holdout.ContentBuild;
using Holdout.Desktop;
using Holdout.Server;
using Holdout.Server.Tables;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive serve [--port N] [--data DIR]</c>: the game server alone, on 127.0.0.1, playing by the content's
/// baked tables and keeping its accounts under DIR/server. Runs until interrupted or until its input closes.
/// DIR is checked and locked as the game's own start does, and refused with the same message and exit code.
/// </summary>
public static class ServeCommand
{
    public static int Run(DriveOptions options)
    {
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        var paths = new GamePaths(RepoPaths.Content, build, options.DataFolder());
        if (StartupCheck.TryRun(paths, Console.Error) is not { } held)
            return StartupProblem.ExitCode;
        using var folderLock = held;
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            return 1;
        using var server = new GameServer();
        int port;
        try
        {
            port = server.Start(
                options.Port ?? GameServer.DefaultPort,
                Path.Combine(paths.Data, "server"),
                paths.Tables
            );
        }
        catch (TableLoadException e)
        {
            Console.Error.WriteLine($"serve: {e.Message}");
            return 1;
        }
        Console.WriteLine($"serve: listening on 127.0.0.1:{port}, accounts in {paths.Data}");
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Input closing (end of a pipe, Ctrl-D) stops it too, so a script can hold it by a pipe.
        var input = new Thread(() =>
        {
            while (Console.In.Read() >= 0) { }
            stop.Set();
        })
        {
            IsBackground = true,
        };
        input.Start();
        stop.Wait();
        server.Stop();
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Set();
        }
    }
}
