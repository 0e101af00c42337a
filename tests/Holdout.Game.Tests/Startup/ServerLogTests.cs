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
        // Its port held, the server says so and takes another. Another game on this machine may hold it for a
        // while and let it go just before the boot, so the test holds it itself as soon as it can.
        using var holder = new TcpListener(IPAddress.Loopback, GameServer.DefaultPort);
        for (var tries = 0; ; tries++)
        {
            try
            {
                holder.Start();
                break;
            }
            catch (SocketException) when (tries < 100)
            {
                Thread.Sleep(50);
            }
            catch (SocketException)
            {
                break; // held for good by something else, which serves as well
            }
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
