using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;

namespace Holdout.Client.Tests.Net;

/// <summary>A loopback peer that writes whatever bytes a test hands it, cut where the test says.</summary>
internal sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Task<TcpClient> accepted;

    public FakeServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepted = listener.AcceptTcpClientAsync();
    }

    public int Port { get; }

    private NetworkStream Stream
    {
        get
        {
            var client = accepted.Result;
            client.NoDelay = true;
            return client.GetStream();
        }
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        Stream.Write(bytes);
        Stream.Flush();
    }

    public void Push<T>(CMD_CS_ID cmd, T message, ulong id = 0) =>
        Write(
            Frame
                .Plain(cmd, id, ProtoWire.Serialize(message), timeStamp: 1_750_000_000_000)
                .ToBytes()
        );

    public void Dispose()
    {
        if (accepted.IsCompletedSuccessfully)
            accepted.Result.Dispose();
        listener.Stop();
    }
}
