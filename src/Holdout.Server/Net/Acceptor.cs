using System.Net.Sockets;

namespace Holdout.Server.Net;

/// <summary>
/// Takes connections until the server stops. A failed accept does not end it: a flood of connections can use
/// up the process's descriptors for a while, and giving up then would leave every later client waiting for good.
/// </summary>
internal static class Acceptor
{
    /// <summary>How long accepting pauses after a failed accept before it tries again.</summary>
    public static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(100);

    public static async Task RunAsync(
        Func<CancellationToken, ValueTask<TcpClient>> accept,
        Action<TcpClient> serve,
        Action<string> warn,
        CancellationToken cancel
    )
    {
        var failing = false;
        while (!cancel.IsCancellationRequested)
        {
            try
            {
                var client = await accept(cancel);
                failing = false;
                serve(client);
            }
            // Stopping cancels first, then stops the listener, which fails the accept under way.
            catch (Exception e)
                when (cancel.IsCancellationRequested
                    || e is OperationCanceledException or ObjectDisposedException
                )
            {
                return;
            }
            catch (Exception e)
            {
                // Said once for a run of failures.
                if (!failing)
                    warn($"accepting failed ({e.GetType().Name}: {e.Message}); trying on");
                failing = true;
                try
                {
                    await Task.Delay(Retry, cancel);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
        }
    }
}
