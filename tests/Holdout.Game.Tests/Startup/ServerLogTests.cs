using System.Net;
using System.Net.Sockets;
using Holdout.Server;

namespace Holdout.Game.Tests.Startup;

/// <summary>The built-in server writes into the game's log, where a run counts its warnings and errors.</summary>
public sealed class ServerLogTests : StartupTest
{
    [Fact]
    public void The_built_in_servers_warnings_reach_the_games_log()
    {
        // Its port held, the server says so and takes another.
        using var holder = new TcpListener(IPAddress.Loopback, GameServer.DefaultPort);
        try
        {
            holder.Start();
        }
        catch (SocketException)
        {
            // Something else holds it already, which serves as well.
        }
        var warnings = Engine.Log.WarningCount;

        Boot();

        Assert.Contains(
            Lines.ToArray(),
            l => l.StartsWith("Warning: server: ", StringComparison.Ordinal)
        );
        Assert.True(Engine.Log.WarningCount > warnings);
    }
}
