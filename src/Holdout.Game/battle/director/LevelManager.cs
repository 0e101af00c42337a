using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The battle director, alive for the whole run: it holds the running mode, the level's rows, the outcome,
/// the time limit, revives, the registries and statistics, and each frame gates the battle clock.
/// </summary>
public sealed partial class LevelManager
    : PersistentSingleton<LevelManager>,
        IMsgReceiver,
        IMsgSender
{
    /// <summary>From the start of a battle until it is left; gates the battle clock and the level music.</summary>
    public bool InGame;
    public GameMode CurGameMode = GameMode.PVE;
    public int CurLevelID = 1;
    public LevelConfig? CurLevelConfig;
    public GamePassType CurPassType;
    public GameEndType EndType = GameEndType.None;

    /// <summary>The pre-battle draw bonus of the running campaign battle, or null.</summary>
    public GachaConfig? CurGachaConfig;

    /// <summary>Non-zero: no revive offer any more.</summary>
    public uint ReviveTimes;

    /// <summary>Seconds of slow motion left.</summary>
    public float bulletTime;
    public bool IsGuideLevel;
    public bool BgMusicPlaying;

    /// <summary>Seconds of frame time since the battle began.</summary>
    public float Duration;

    /// <summary>The time-limit timer, -1 when none.</summary>
    public int GameTimerEndTimerID = -1;

    public string? CurBgMusicStr;
    public string? CurFootMusicStr;

    /// <summary>The battle uses the level's trial gun; the hero set-up consumes it.</summary>
    public bool ExperienceWeapon;
    public SausageGameConfig? SausageGameConfig;
    public SausageLevelConfig? SausageLevelConfig;

    /// <summary>The sausage battle's super item: id, level key, count.</summary>
    public uint[]? SausageInitSuperItem;
    public uint SausageScore;
    public uint SausageKillCount;

    public bool IsMode(GameMode mode) => mode == CurGameMode;

    public override void Init()
    {
        for (var i = 0; i < RoguePlayerInfos.Length; i++)
            RoguePlayerInfos[i] = new RoguePlayerInfo();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.Revive, OnRevive);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameTimerEnd, GameTimerEnd);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.EndLoading, EndLoading);
        Duration = 0f;
        JoinServerClient();
    }

    protected override void OnDestroyed()
    {
        LeaveServerClient();
        if (bulletTime > 0f)
        {
            bulletTime = 0f;
            GameTime.TimeScale = 1f;
        }
        Duration = 0f;
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.Revive);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GameTimerEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.EndLoading);
    }

    protected override void OnUpdate()
    {
        if (!InGame)
            return;
        Singleton<LockstepManager>.instance?.Update(GameTime.DeltaTime);
        Duration += GameTime.DeltaTime;
    }

    protected override void OnFixedUpdate()
    {
        if (InGame)
            Singleton<LockstepManager>.instance?.FixedUpdate(GameTime.FixedDeltaTime);
        // The slow motion runs out also outside a battle.
        if (bulletTime <= 0f)
            return;
        bulletTime -= GameTime.FixedDeltaTime;
        if (bulletTime <= 0f)
            GameTime.TimeScale = 1f;
    }

    private static void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(Instance, type, [.. args]);
}
