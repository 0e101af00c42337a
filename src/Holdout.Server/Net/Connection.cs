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

    /// <summary>The clock's time of the player's next energy unit; 0 when none is due.</summary>
    private long energyDueAt;

    /// <summary>How often (real time) the connection looks whether a unit of energy is due.</summary>
    private static readonly TimeSpan RecoveryPoll = TimeSpan.FromMilliseconds(250);

    public Session Session { get; } = new();

    public string Name { get; } = $"connection {number}";

    public async Task RunAsync(CancellationToken cancel)
    {
        var buffer = new byte[4096];
        var frames = new List<Frame>();
        // Ends by itself once the connection is closed.
        if (server.PollsRecoveries)
            _ = PushRecoveriesAsync(cancel);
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
        catch (Exception e) when (Gone(e))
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
        var outcome = Answer(route, frame);
        if (outcome.Unanswered)
            return;
        if (!outcome.KeepsEnergyDue)
            Interlocked.Exchange(ref energyDueAt, outcome.EnergyDueAt ?? 0);
        if (outcome.LoginAvatarId is { } avatarId)
            server.Bind(this, avatarId);
        var now = server.Clock.NowMilliseconds;
        var reply = outcome.Reply is RepeatedReply repeated
            ? repeated.Bytes
            : ProtoWire.SerializeObject(outcome.Reply!);
        var frames = outcome
            .Pushes.Select(push => server.MakeFrame(push.Command, 0, push.Payload, now))
            .Append(server.MakeFrame(route.ReplyCommand, frame.Head.Id, reply, now))
            .ToList();
        await SendAsync(frames, cancel);
    }

    private RequestOutcome Answer(Route route, Frame frame)
    {
        if (route.Decode(frame.Payload) is { } request)
            return server.Run(Session, route, request, frame.Head.Id, frame.Payload);
        server.Log(ServerLogLevel.Warning, $"{Name}: undecodable {route.Command}, refused");
        return RequestOutcome.Refusal(RetCode.RetErrInternal);
    }

    /// <summary>
    /// Pushes each unit of energy as it is earned, while the player is logged in here: the client
    /// does not move the stamp itself, so without the push its countdown would stall.
    /// </summary>
    private async Task PushRecoveriesAsync(CancellationToken cancel)
    {
        try
        {
            while (!cancel.IsCancellationRequested && closed == 0)
            {
                await Task.Delay(RecoveryPoll, cancel);
                await PushRecoveryAsync(cancel);
            }
        }
        catch (Exception e) when (Gone(e))
        {
            // The connection is closing.
        }
    }

    /// <summary>Recovers and pushes the energy due by the clock's time now; the number of frames sent.</summary>
    public async Task<int> PushRecoveryAsync(CancellationToken cancel)
    {
        var due = Interlocked.Read(ref energyDueAt);
        if (
            closed != 0
            || due == 0
            || server.Clock.NowMilliseconds < due
            || Session.AvatarId is null
        )
            return 0;
        var outcome = server.RecoverEnergy(Session);
        Interlocked.Exchange(ref energyDueAt, outcome.EnergyDueAt ?? 0);
        var now = server.Clock.NowMilliseconds;
        var pushes = outcome
            .Pushes.Select(p => server.MakeFrame(p.Command, 0, p.Payload, now))
            .ToList();
        if (pushes.Count > 0)
            await SendAsync(pushes, cancel);
        return pushes.Count;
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
        catch (Exception e) when (Gone(e))
        {
            // Already gone.
        }
        finally
        {
            Close();
        }
    }

    /// <summary>What reading or writing throws once the peer has left, the socket is closed or the server stops.</summary>
    internal static bool Gone(Exception e) =>
        e
            is IOException
                or SocketException
                or ObjectDisposedException
                or OperationCanceledException;

    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;
        server.Forget(this);
        client.Close();
    }
}
