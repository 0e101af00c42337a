using System.Net;
using System.Net.Sockets;

namespace Holdout.Drive;

/// <summary>A loopback port nobody listens on, so that runs side by side never share a server.</summary>
public static class FreePort
{
    public static int Pick()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
