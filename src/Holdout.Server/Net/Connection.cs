using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Net;

/// <summary>
/// One client: reads frames with the cutter and answers them one after another, so replies
/// leave in request order, each after its pushes.
/// </summary>
internal sealed class Connection(GameServer server, TcpClient client, int number)
{
    private readonly NetworkStream stream = client.GetStream();
    private readonly SemaphoreSlim sendGate = new(1, 1);
    private readonly FrameCutter cutter = new();
    private int closed;

    public Session Session { get; } = new();

    public string Name { get; } = $"connection {number}";

    public async Task RunAsync(CancellationToken cancel)
    {
        var buffer = new byte[4096];
        var frames = new List<Frame>();
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                var read = await stream.ReadAsync(buffer, cancel);
                if (read == 0)
                    break;
                frames.Clear();
                var whole = cutter.Feed(buffer.AsSpan(0, read), frames);
                foreach (var frame in frames)
                    await HandleAsync(frame, cancel);
                if (!whole)
                {
                    server.Log(
                        ServerLogLevel.Warning,
                        $"{Name}: bad frame length {cutter.BadLength}, closing"
                    );
                    break;
                }
            }
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SocketException
                        or ObjectDisposedException
                        or OperationCanceledException
            )
        {
            // The peer went away or the server is stopping: nothing to answer any more.
        }
        finally
        {
            Close();
        }
    }

    private async Task HandleAsync(Frame frame, CancellationToken cancel)
    {
        if (!server.Dispatcher.TryGet(frame.Head.Cmd, out var route))
        {
            server.Log(
                ServerLogLevel.Info,
                $"{Name}: dropped frame of unknown command {frame.Head.Cmd}"
            );
            return;
        }
        if (route.NeedsLogin && Session.AvatarId is null)
        {
            // Unanswered on purpose: the client's time-out then logs in and repeats the request.
            server.Log(ServerLogLevel.Info, $"{Name}: {route.Command} before login, unanswered");
            return;
        }
        // Client payloads are plain whatever their flags say.
        var request = route.Decode(frame.Payload);
        var outcome = request is null
            ? RequestOutcome.Refusal(RetCode.RetErrInternal)
            : server.Run(Session, route, request);
        if (request is null)
            server.Log(ServerLogLevel.Warning, $"{Name}: undecodable {route.Command}, refused");
        if (outcome.Unanswered)
            return;
        if (outcome.LoginAvatarId is { } avatarId)
            server.Bind(this, avatarId);
        var now = server.Clock.NowMilliseconds;
        var out_ = new List<Frame>(outcome.Pushes.Count + 1);
        foreach (var (command, payload) in outcome.Pushes)
            out_.Add(server.MakeFrame(command, 0, payload, now));
        out_.Add(
            server.MakeFrame(
                route.ReplyCommand,
                frame.Head.Id,
                ProtoWire.SerializeObject(outcome.Reply!),
                now
            )
        );
        await SendAsync(out_, cancel);
    }

    public async Task SendAsync(IReadOnlyList<Frame> frames, CancellationToken cancel)
    {
        var bytes = frames.SelectMany(f => f.ToBytes()).ToArray();
        await sendGate.WaitAsync(cancel);
        try
        {
            await stream.WriteAsync(bytes, cancel);
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>Tells an older connection of the same player that it was replaced, then closes it.</summary>
    public async Task KickAsync()
    {
        Session.AvatarId = null;
        try
        {
            var kick = new ServerKickNtf { Reason = (int)KickReason.KickReasonMultilogin };
            var frame = server.MakeFrame(
                CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF,
                0,
                ProtoWire.Serialize(kick),
                server.Clock.NowMilliseconds
            );
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await SendAsync([frame], timeout.Token);
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SocketException
                        or ObjectDisposedException
                        or OperationCanceledException
            )
        {
            // Already gone.
        }
        finally
        {
            Close();
        }
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;
        server.Forget(this);
        client.Close();
    }
}
