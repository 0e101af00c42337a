using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The battle HUD of campaign and sausage battles. It shows and never decides: everything on it comes from
/// the battle's messages or is read from the hero, the level row and the battle timer. Its pooled widgets
/// (HP bars, numbers, guides, gain icons) are made once and only grow.
/// </summary>
public sealed partial class UI_HUD_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public HUD.UI_HUD pCom = null!;
    public readonly List<HUD.UI_GetItem> loaders = new();
    public readonly List<HUD.UI_Guide> guides = new();
    public readonly List<HUD.UI_RoleHP> rookieHpLs = new();
    public readonly List<HUD.UI_RoleHP> enemyHpLs = new();
    public readonly List<HUD.UI_DamageShow> damageShowLs = new();
    public readonly List<HUD.UI_Guide> enemyGuideLs = new();

    /// <summary>One bar per pickup of the level that shows a pickup tip.</summary>
    public readonly List<HUD.UI_PickupItem> pickupItemLs = new();
    public LevelConfig? config;
    public bool showTask;
    public uint curTaskProgress;
    public uint taskGoal;
    public float timeLimit;
    public int onTimerID = -1;
    public bool isEnd;

    private static Player? Hero => PlayerManager.Instance?.GetCurPlayer();

    protected override void OnCreate()
    {
        pCom = Create(HUD.UI_HUD.CreateInstance)!;
        InitLevelInfo();
        pCom.m_start.Play(() => pCom.m_levelTask.Visible = showTask);
        SetTimerAudio();
        // Typed before any guide message: the exit portal may be revealed while the battle begins.
        pCom.m_endingGuide.guideType = GuideType.Portal;
        pCom.m_gunGuide.guideType = GuideType.Ammo;
        RegisterHandlers();
        SetUp();
    }

    /// <summary>
    /// The pools, the hero's panel, the pickups' bars and the ammunition counter, filled in as the HUD is made,
    /// so that its first frame shows them and not the layout's placeholders.
    /// </summary>
    private void SetUp()
    {
        for (var i = 0; i < 5; i++)
            loaders.Add(NewGainIcon());
        pCom.m_taskComplete.m_Words.Url = HudItem("img_over");
        pCom.m_Goal.m_GoalIcon.Url = HudItem("img_W");
        for (var i = 0; i < 16; i++)
            damageShowLs.Add(NewDamageShow());
        InitGuide();
        InitHP();
        InitArmor();
        InitPickupItem();
        if (LevelManager.Instance?.CurGameMode == GameMode.Sausage)
        {
            pCom.m_Coin.Visible = true;
            pCom.m_Coin.m_num.Text = "0";
        }
        HUDGun(MsgDispatcher.EmptyParams);
        pCom.m_SuperItemCD.Visible = false;
    }

    /// <summary>After every object has updated: the world-anchored widgets follow their units.</summary>
    protected override void OnLateUpdate()
    {
        if (isEnd)
            return;
        var dt = GameTime.DeltaTime;
        foreach (var guide in guides)
            guide.OnUpdate();
        pCom.m_roleHp.OnUpdate(dt);
        foreach (var bar in rookieHpLs)
            bar.OnUpdate(dt);
        foreach (var bar in enemyHpLs)
            bar.OnUpdate(dt);
        foreach (var number in damageShowLs)
            number.SetPos();
        foreach (var guide in enemyGuideLs)
            guide.OnUpdate();
        foreach (var bar in pickupItemLs)
            bar.OnUpdate();
    }

    protected override void OnDestroyed()
    {
        StopTimerTask();
        base.OnDestroyed();
    }

    private static string HudItem(string name) => Holdout.Toolkit.UIPackage.GetItemURL("HUD", name);

    private void SetTimerAudio()
    {
        for (var i = 1; i <= 3; i++)
            pCom.m_ResumeTime.m_t0.SetHook(i.ToString(), PlayTimerAudio);
        for (var i = 1; i <= 10; i++)
            pCom.m_Time.m_t0.SetHook(i.ToString(), PlayTimerAudio);
    }

    private static void PlayTimerAudio() =>
        AudioManager.Instance?.PlayAmbienceSound("ui_count_down", 1f, 0f, 0f, 1f);

    private void RegisterHandlers()
    {
        Listen(MsgType.GamePause, GamePause);
        Listen(MsgType.GameResume, GameResume);
        Listen(MsgType.GameEnd, OnGameEnd);
        Listen(MsgType.Revive, OnRevive);
        Listen(MsgType.GameResumeUI, GameResumeUI);
        Listen(MsgType.PlayerGetItem, PlayerGetItem);
        Listen(MsgType.HUDGun, HUDGun);
        Listen(MsgType.ShowHeadshot, ShowHeadshot);
        Listen(MsgType.GuideVisible, GuideVisible);
        Listen(MsgType.PlayerHpChange, PlayerHpChange);
        Listen(MsgType.RookieFightBeginHpBar, RookieFightBeginHpBar);
        Listen(MsgType.RookieFightOnHitHpBar, RookieFightOnHitHpBar);
        Listen(MsgType.EnemyOnHitHpBar, EnemyOnHitHpBar);
        Listen(MsgType.EnemyCloseHpBar, EnemyCloseHpBar);
        Listen(MsgType.EnemyDamage, EnemyDamage);
        Listen(MsgType.EnemyHeal, EnemyHeal);
        Listen(MsgType.PickupItem, PickupItem);
        Listen(MsgType.EnemyInspiration, EnemyInspiration);
        Listen(MsgType.ShowHandBookSurpriseMission, ShowHandBookSurpriseMission);
        Listen(MsgType.Goal, Goal);
        Listen(MsgType.InitTime, InitTime);
        Listen(MsgType.Dying, Dying);
        Listen(MsgType.PlayerArmor, PlayerArmor);
        Listen(MsgType.EquipSuperWeapon, EquipSuperWeapon);
        Listen(MsgType.AddSausageScore, AddSausageScore);
    }
}
