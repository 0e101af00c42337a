using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>Shortest real time between two network ticks, in seconds.</summary>
    private const double TickInterval = 0.034;

    /// <summary>Seconds without handled traffic after which a return from the background retries everything.</summary>
    private const double BackgroundRetryAfter = 300;

    /// <summary>The network tick, once a frame: keep-alive, ageing of pending requests, delivery of frames.</summary>
    public void Tick()
    {
        var elapsed = GameTime.RealTime - mLastTime;
        if (elapsed < TickInterval)
            return;
        mLastTime = GameTime.RealTime;
        if (mHeartBeatTime > 0)
        {
            mHeartBeatTime -= (float)elapsed;
            // At exactly 0 too: the countdown would otherwise stop there for good.
            if (mHeartBeatTime <= 0)
                KeepLive();
        }
        UpdateMessage(GameTime.FixedDeltaTime);
        MainSocket.FixUpdate();
    }

    /// <summary>Sends one keep-alive and restarts the countdown; a lost one only ages out.</summary>
    public void KeepLive()
    {
        Engine.Log.Info("KeepLive" + "False");
        mHeartBeatTime = mHeartBeatDurationTime;
        sendMessage(Contracts.CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
    }

    /// <summary>
    /// Ages every pending request by one fixed step, whatever the real time between ticks; one older than the
    /// limit stops the keep-alive, runs its time-out callback and is dropped. Requests sent by the callbacks
    /// become pending at the next pass.
    /// </summary>
    private void UpdateMessage(float fixedStep)
    {
        foreach (var info in csMessageAddList)
            csMessageMap[info.Id] = info;
        csMessageAddList.Clear();
        foreach (var info in csMessageMap.Values)
        {
            info.Time += fixedStep;
            if (info.Time <= RequestTimeout)
                continue;
            info.Time = 0;
            mHeartBeatTime = 0;
            RunSafely(info.TimeoutCallback, info.cmdId);
            csMessageRemoveList.Add(info);
        }
        foreach (var info in csMessageRemoveList)
            csMessageMap.Remove(info.Id);
        csMessageRemoveList.Clear();
    }

    /// <summary>
    /// The application gains or loses focus. Back after more than five minutes without traffic, every pending
    /// request is retried at once: the connection has most likely gone meanwhile.
    /// </summary>
    public void OnApplicationFocus(bool isFocus)
    {
        if (isFocus && GameTime.RealTime - mLastNetworkTime > BackgroundRetryAfter)
        {
            var pending = csMessageMap.Values.ToList();
            csMessageMap.Clear();
            foreach (var info in pending)
                RunSafely(info.TimeoutCallback, info.cmdId);
        }
        NetBus.Send(MsgType.ApplicationFocus, isFocus);
    }

    private static void RunSafely(Action? callback, Contracts.CMD_CS_ID cmd)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, $"Time-out of {cmd}");
        }
    }
}
