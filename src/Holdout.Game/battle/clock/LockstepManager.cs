using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The battle clock: it exists only while a battle runs, owns the battle timers and the buffs, and turns the
/// pause and resume messages into the time scale. Timers age at fixed steps, buffs by the frame time; neither
/// ages before <see cref="StartGame"/>, and timers never age while paused.
/// </summary>
public sealed class LockstepManager : Singleton<LockstepManager>, IMsgReceiver
{
    public bool GameStart;

    /// <summary>Reset at set-up; nothing reads it.</summary>
    public float GameReadyTime;

    public bool IsPause { get; set; }

    public override void Init()
    {
        base.Init();
        Singleton<TimerManager>.CreateInstance();
        Singleton<BuffManager>.CreateInstance();
        GameReadyTime = 0f;
        GameStart = false;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GamePause, Pause);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameResume, Resume);
    }

    /// <summary>Every pending timer and every live buff goes with the services.</summary>
    public override void UnInit()
    {
        base.UnInit();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GamePause);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GameResume);
        Singleton<TimerManager>.DestroyInstance();
        Singleton<BuffManager>.DestroyInstance();
    }

    public void StartGame() => GameStart = true;

    public void Pause(List<object> _)
    {
        IsPause = true;
        GameTime.TimeScale = 0f;
    }

    /// <summary>Also ends a running slow motion early.</summary>
    public void Resume(List<object> _)
    {
        IsPause = false;
        GameTime.TimeScale = 1f;
    }

    public void FixedUpdate(float deltaTime)
    {
        if (IsPause || !GameStart)
            return;
        Singleton<TimerManager>.instance?.FixedUpdate(deltaTime);
    }

    /// <summary>The frame time is 0 at time scale 0, so a pause stops the buffs too.</summary>
    public void Update(float deltaTime)
    {
        if (!GameStart)
            return;
        Singleton<BuffManager>.instance?.Update(deltaTime);
    }

    public void LateUpdate(float deltaTime) { }
}
