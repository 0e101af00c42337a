using Holdout.Contracts;
using Holdout.Game.Profile;
using ProtoBuf;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Encodes and sends one contract and returns its new pending record. Keep-alives always carry id 1, every
    /// other request the next id from 2. The record is made whether or not anything went out, so an unsent
    /// request times out like a lost one.
    /// </summary>
    public MessageInfo sendMessage(CMD_CS_ID cmdId, object msg)
    {
        var heartbeat = cmdId == CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ;
        var id = heartbeat ? mHeartBeatMsgId : mAutoIncreaseCSMsgId++;
        var stream = heartbeat ? heartbeatSerialStream : serializeStream;
        stream.SetLength(0);
        Serializer.NonGeneric.Serialize(stream, msg);
        MainSocket.SendData((int)cmdId, id, stream.GetBuffer().AsSpan(0, (int)stream.Length));
        var info = new MessageInfo(id, cmdId);
        csMessageAddList.Add(info);
        return info;
    }

    /// <summary>
    /// The pattern of every request but the login and the keep-alive: send, keep <paramref name="param"/> for the
    /// reply, retry through a silent re-login when it times out, and show the loading overlay.
    /// <paramref name="resend"/> calls the request method again with the arguments of this call.
    /// </summary>
    private MessageInfo Request(CMD_CS_ID cmdId, object msg, Action resend, params object?[] param)
    {
        var info = sendMessage(cmdId, msg);
        info.Param = param.Length == 0 ? null : param;
        info.TimeoutCallback = () => SilentLogin(resend);
        Ui.ShowLoading();
        return info;
    }

    /// <summary>
    /// Logs in again with the profile's identity; once accepted, <paramref name="resend"/> repeats the request.
    /// After a kick for a login elsewhere it does nothing: the run is over, and a forced login would take the
    /// account back from the device that has just logged in.
    /// </summary>
    private void SilentLogin(Action resend)
    {
        if (mKickedByLoginElsewhere)
            return;
        var uniqueId = ProfileManager.Exists
            ? ProfileManager.Instance.MyPlayerData.BaseInfo?.UniqueId ?? ""
            : "";
        LoginReq(uniqueId, true, false, resend, "", true, false);
    }

    /// <summary>The reply's pending parameters, or null when the reply has no pending record.</summary>
    private object?[]? ParamOf(ulong id) => GetCSMessageInfo(id)?.Param;
}
