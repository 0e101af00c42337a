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
        catch (Exception e)
        {
            server.Log(ServerLogLevel.Error, $"{Name} failed and is closed: {e}");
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
        var outcome = Answer(route, frame.Payload);
        if (outcome.Unanswered)
            return;
        if (outcome.LoginAvatarId is { } avatarId)
            server.Bind(this, avatarId);
        var now = server.Clock.NowMilliseconds;
        var reply = ProtoWire.SerializeObject(outcome.Reply!);
        var frames = outcome
            .Pushes.Select(push => server.MakeFrame(push.Command, 0, push.Payload, now))
            .Append(server.MakeFrame(route.ReplyCommand, frame.Head.Id, reply, now))
            .ToList();
        await SendAsync(frames, cancel);
    }

    private RequestOutcome Answer(Route route, byte[] payload)
    {
        if (route.Decode(payload) is { } request)
            return server.Run(Session, route, request);
        server.Log(ServerLogLevel.Warning, $"{Name}: undecodable {route.Command}, refused");
        return RequestOutcome.Refusal(RetCode.RetErrInternal);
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
