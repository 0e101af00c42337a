using Holdout.Contracts;
using Holdout.Engine;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Handles one received frame: sets the server clock from its stamp (one past the last date a calendar holds
    /// is garbage, on which every date worked out from the clock would fail, and is left out), inflates a
    /// compressed payload and runs the command's handler. A reply runs only while its request is pending; a push
    /// (id 0) whenever a handler is registered. Anything else is dropped with a log line.
    /// </summary>
    public void OnReceiveData(TCPSocket socket, Frame frame)
    {
        var head = frame.Head;
        if (head.TimeStamp is > 0 and <= ServerClock.LastStamp)
            ServerClock.OnTimeStamp(head.TimeStamp);
        if (!frame.TryGetPlainPayload(out var payload))
        {
            Log.Error($"Unreadable compressed payload of {NameOf(frame.Command)}");
            return;
        }
        if (
            (head.Id != 0 && !csMessageMap.ContainsKey(head.Id))
            || !csMessageHandlers.TryGetValue(frame.Command, out var handler)
        )
        {
            Log.Info("Can not handle message:" + NameOf(frame.Command));
            return;
        }
        try
        {
            handler(payload, head.Id);
        }
        catch (UnreadableFrame)
        {
            // Logged where it was found; the request stays pending and is retried when it times out.
            return;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Handler of {NameOf(frame.Command)}");
        }
        csMessageMap.Remove(head.Id);
        mLastNetworkTime = GameTime.RealTime;
    }

    private static string NameOf(CMD_CS_ID cmd) =>
        Enum.IsDefined(cmd)
            ? cmd.ToString()
            : ((int)cmd).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A reply handler: hides the overlay first, then reads its contract.</summary>
    private void OnReply<T>(CMD_CS_ID cmd, Action<T, ulong> handle)
        where T : class =>
        StartListening(
            cmd,
            (payload, id) =>
            {
                Ui.HideLoading();
                handle(Read<T>(payload, cmd), id);
            }
        );

    /// <summary>A push handler: reads its contract; the overlay and pending requests are left alone.</summary>
    private void OnPush<T>(CMD_CS_ID cmd, Action<T> handle)
        where T : class => StartListening(cmd, (payload, _) => handle(Read<T>(payload, cmd)));

    private static T Read<T>(byte[] payload, CMD_CS_ID cmd)
        where T : class
    {
        if (ProtoWire.TryDeserialize<T>(payload, out var message))
            return message;
        Log.Error($"Unreadable {typeof(T).Name} in {NameOf(cmd)} ({payload.Length} bytes)");
        throw new UnreadableFrame();
    }

    /// <summary>A payload that does not decode as its contract.</summary>
    private sealed class UnreadableFrame : Exception;

    private void RegisterHandlers()
    {
        RegisterLoginHandlers();
        RegisterPushHandlers();
        RegisterAccountHandlers();
        RegisterHeroHandlers();
        RegisterShopHandlers();
        RegisterHavenHandlers();
        RegisterMiniGameHandlers();
        RegisterBattleHandlers();
        RegisterRogueHandlers();
        RegisterBattlePassHandlers();
        RegisterLiveOpsHandlers();
    }
}
