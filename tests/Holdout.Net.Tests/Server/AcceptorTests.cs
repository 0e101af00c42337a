/*
 * Runs the accept loop with a supplied accept function, client handler, warning sink and stop
 * token, and checks that it outlives a shortage of descriptors and ends without a warning when
 * stopped. Waits on the loop are cut off after five seconds, so a hang fails the test.
 */
using System.Net;
using System.Net.Sockets;
using Holdout.Server.Net;

namespace Holdout.Net.Tests.Server;

public sealed class AcceptorTests
{
    [Fact]
    public async Task Accepting_goes_on_after_the_descriptors_ran_out()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var peer = new TcpClient();
        // The peer connects before the loop starts and waits in the listener's backlog, so the
        // first real accept finds it there.
        await peer.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        var failures = 3;
        var served = new TaskCompletionSource<TcpClient>();
        var warnings = new List<string>();
        using var stop = new CancellationTokenSource();

        // The counter is compared before it drops: 3, 2 and 1 throw, and the fourth call reaches
        // the listener.
        var run = Acceptor.RunAsync(
            cancel =>
                failures-- > 0
                    ? throw new SocketException((int)SocketError.TooManyOpenSockets)
                    : listener.AcceptTcpClientAsync(cancel),
            client => served.TrySetResult(client),
            warnings.Add,
            stop.Token
        );

        using var client = await served.Task.WaitAsync(TimeSpan.FromSeconds(5));
        // Three failures in a row give one warning, not three.
        Assert.Single(warnings);
        await stop.CancelAsync();
        await run.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task Stopping_ends_accepting_quietly()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var warnings = new List<string>();
        using var stop = new CancellationTokenSource();

        var run = Acceptor.RunAsync(
            listener.AcceptTcpClientAsync,
            _ => { },
            warnings.Add,
            stop.Token
        );
        // As the server stops: cancel, then stop the listener under the accept.
        await stop.CancelAsync();
        listener.Stop();

        await run.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Empty(warnings);
    }
}
