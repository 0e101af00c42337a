using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>One game server the start-up screen can pick.</summary>
public sealed record ServerEndpoint(string Label, string Host, int Port);

/// <summary>
/// The five game servers of the start-up screen's picker, from "servers.txt" in the data folder:
/// "server1 = Label, host:port" to "server5". An endpoint the file does not name is the built-in server on
/// loopback, at the port it reports.
/// </summary>
public static class ServerEndpoints
{
    public const string FileName = "servers.txt";
    public const int Count = 5;

    /// <summary>The picker's first choice.</summary>
    public const int SelectedIndex = 2;

    public const string DefaultHost = "127.0.0.1";
    public const int DefaultPort = 9101;

    public static IReadOnlyList<ServerEndpoint> Load(int builtInPort = DefaultPort)
    {
        var settings = SettingsFile.Read(FileName);
        var endpoints = new List<ServerEndpoint>(Count);
        for (var i = 1; i <= Count; i++)
        {
            var builtIn = new ServerEndpoint($"Local {i}", DefaultHost, builtInPort);
            endpoints.Add(
                settings.TryGetValue($"server{i}", out var text)
                    ? Parse(text, i) ?? builtIn
                    : builtIn
            );
        }
        return endpoints;
    }

    /// <summary>"Label, host:port"; null (with a warning) when it does not read that way.</summary>
    private static ServerEndpoint? Parse(string text, int index)
    {
        var comma = text.IndexOf(',');
        var label = comma > 0 ? text[..comma].Trim() : $"Server {index}";
        var address = (comma > 0 ? text[(comma + 1)..] : text).Trim();
        var colon = address.LastIndexOf(':');
        if (
            colon > 0
            && int.TryParse(
                address[(colon + 1)..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var port
            )
            && port is > 0 and <= 65535
        )
            return new ServerEndpoint(label, address[..colon], port);
        Log.Warning($"{FileName}: server{index} should read 'Label, host:port'");
        return null;
    }

    /// <summary>Points the network manager at an endpoint.</summary>
    public static void Use(ServerEndpoint endpoint)
    {
        NetworkManager.Instance.gameServerAddress = endpoint.Host;
        NetworkManager.Instance.gameServerPort = endpoint.Port;
    }
}
