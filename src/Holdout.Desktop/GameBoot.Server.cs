using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Server;
using Holdout.Server.Tables;

namespace Holdout.Desktop;

public sealed partial class GameBoot
{
    /// <summary>Starts the built-in server when the picker's first choice is it; the picker then knows its port.</summary>
    private void StartServer(Func<ServerLogSink, GameServer> make)
    {
        // Endpoints the servers file does not name are the built-in server, here given port 0.
        var chosen = ServerEndpoints.Load(0)[ServerEndpoints.SelectedIndex];
        if (chosen.Port != 0)
        {
            StartupHost.Servers = ServerEndpoints.Load();
            return;
        }
        var server = make(ToGameLog);
        try
        {
            var port = server.Start(
                GameServer.DefaultPort,
                Path.Combine(Paths.Data, StartupCheck.ServerFolder),
                Paths.Tables
            );
            StartupHost.Servers = ServerEndpoints.Load(port);
            _server = server;
        }
        catch (TableLoadException e)
        {
            // The window still opens: the start-up screen cannot connect and offers to try again.
            Log.Error(
                $"The built-in server cannot start ({e.Message}); the content build bakes its tables"
            );
            StartupHost.Servers = ServerEndpoints.Load();
        }
    }

    /// <summary>
    /// The built-in server writes into the game's own log, so that an error on its side counts where the
    /// game's errors do: in the tests and the drive runs that fail on one.
    /// </summary>
    private static void ToGameLog(ServerLogLevel level, string message)
    {
        switch (level)
        {
            case ServerLogLevel.Error:
                Log.Error("server: " + message);
                break;
            case ServerLogLevel.Warning:
                Log.Warning("server: " + message);
                break;
        }
    }
}
