using System.Runtime.InteropServices;
using Holdout.ContentBuild.Tables;
using Holdout.Server;
using Holdout.Server.Tables;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive serve [--port N] [--data DIR]</c>: the game server alone, on the repository's tables, until Ctrl+C or
/// a stop signal. Port 9101 by default (a free one when that is taken); the accounts live in the data folder's
/// "server" folder, as in the game.
/// </summary>
public static class ServeCommand
{
    public static int Run(DriveOptions options)
    {
        var tables = Directory.CreateTempSubdirectory("holdout-serve-tables-").FullName;
        var mistakes = TableBaker.BakeAll(RepoPaths.Content, tables);
        foreach (var mistake in mistakes)
            Console.Error.WriteLine(mistake);
        if (mistakes.Count > 0)
            return 1;
        var data = Path.Combine(options.DataFolder(), "server");
        using var stopped = new ManualResetEventSlim();
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.Set();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var server = new GameServer();
        try
        {
            var port = server.Start(options.Port ?? GameServer.DefaultPort, data, tables);
            Console.WriteLine($"serve: on 127.0.0.1:{port}, accounts in {data}; Ctrl+C stops");
        }
        catch (TableLoadException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        stopped.Wait();
        server.Stop();
        return 0;
    }
}
