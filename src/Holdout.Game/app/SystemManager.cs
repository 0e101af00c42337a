using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The server clock: milliseconds since 1970-01-01 00:00 UTC, set from every frame head that carries a time and
/// advanced locally by the frame time in between. 0 until the first server frame.
/// </summary>
public sealed class SystemManager : PersistentSingleton<SystemManager>
{
    private long _curServerTime;

    // Away from focus: real time of the loss, and milliseconds the frames have added since then. Frames go on
    // without focus on a desktop, so regaining focus adds only what they did not count.
    public float gameHTtime;
    private long _countedWhileAway;
    private bool _away;

    public long CurServerTime
    {
        get => _curServerTime;
        set
        {
            _curServerTime = value;
            if (_away)
                RestartAwayCount(); // a fresh server time already holds everything before it
        }
    }

    public uint CurServerId { get; set; }

    /// <summary>The clock is trusted once it is set.</summary>
    public bool IsSet => _curServerTime >= 1;

    protected override void OnUpdate()
    {
        if (!IsSet)
            return;
        var ms = (long)(GameTime.DeltaTime * 1000f); // truncated each frame; the next frame head corrects it
        _curServerTime += ms;
        if (_away)
            _countedWhileAway += ms;
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            _away = true;
            RestartAwayCount();
            Log.Info("Exit CurServerTime = " + _curServerTime);
            return;
        }
        if (!_away)
            return;
        _away = false;
        var awayMs = (long)((GameTime.RealTime - gameHTtime) * 1000.0);
        if (IsSet)
            _curServerTime += Math.Max(0, awayMs - _countedWhileAway);
        Log.Info("return CurServerTime = " + _curServerTime);
    }

    private void RestartAwayCount()
    {
        gameHTtime = (float)GameTime.RealTime;
        _countedWhileAway = 0;
    }
}
