using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The low-frame-rate watcher of new players' campaign battles: five seconds at 29 frames or fewer while
/// armed show a hint once and switch the high-quality setting off. It leaves for good once the player is
/// past level 103 when a battle begins or ends.
/// </summary>
public sealed class FPS : Behaviour, IMsgReceiver
{
    private const int SlowFrames = 29;
    private const int SlowSecondsToAct = 5;
    private const uint LastWatchedLevel = 103;
    private const float ArmDelay = 5f;
    private const uint HintText = 61;
    private const float HintSeconds = 3f;

    public float nextTime;
    public int frameCount;
    public int fps;
    public bool beginGame;
    public bool checkFPS;
    public int lowFPSCount;

    private static float Now => (float)GameTime.RealTime;

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BeginGameCheckFPS, BeginGame);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.StopGameCheckFPS, StopGame);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BeginGameCheckFPS);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.StopGameCheckFPS);
    }

    protected override void OnStart()
    {
        frameCount = 0;
        nextTime = Now + 1f;
    }

    protected override void OnUpdate()
    {
        frameCount++;
        if (Now <= nextTime)
            return;
        fps = frameCount;
        frameCount = 0;
        nextTime = Now + 1f;
        CheckFPS();
    }

    public void CheckFPS()
    {
        if (!beginGame || !checkFPS || fps > SlowFrames)
            return;
        if (++lowFPSCount < SlowSecondsToAct)
            return;
        UIManager.Instance?.ShowReminderWindow(TextUtils.GetTextByID(HintText), HintSeconds);
        MsgDispatcher.SendLogicMsg(null, MsgType.DeviceSetting, new List<object> { 0 });
        checkFPS = false;
    }

    public void StartCheck()
    {
        lowFPSCount = 0;
        beginGame = true;
        checkFPS = true;
    }

    public void BeginGame(List<object> paramList)
    {
        if (PastWatchedLevels())
        {
            Destroy(Owner);
            return;
        }
        if (LocalSaveManager.Load(SaveType.DeviceSetting) != 0)
            Delay(ArmDelay, StartCheck);
    }

    public void StopGame(List<object> paramList)
    {
        if (PastWatchedLevels())
        {
            Destroy(Owner);
            return;
        }
        // A battle left within the arming delay must not arm the check afterwards, out of battle.
        CancelDelay(StartCheck);
        lowFPSCount = 0;
        beginGame = false;
        checkFPS = false;
    }

    private static bool PastWatchedLevels() =>
        ProfileManager.Exists
        && ProfileManager.Instance.MyPlayerData.BaseInfo is { CurLevelId: > LastWatchedLevel };
}
