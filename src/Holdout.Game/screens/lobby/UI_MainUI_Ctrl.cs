using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The lobby: currencies, the newest level, the chosen hero in the 3D backdrop and a button for every
/// feature. It follows a pending redirect before its first frame and is displayed again whenever the screens
/// opened over it are popped.
/// </summary>
public sealed partial class UI_MainUI_Ctrl : UI_Base_Ctrl, IMsgSender, IMsgReceiver
{
    /// <summary>The newest level up to which the lobby sends the player straight to level select.</summary>
    private const uint FirstLevelsEnd = 103;

    private const string LobbyMusic = "bgm_ui_lobby";

    public MainUI.UI_MainUI pCom = null!;

    /// <summary>The lobby's clock, ms since 1970 UTC: the server clock at the first frame, then the frame time added.</summary>
    public long curTime;
    public float blackMarketTimer = 1f;
    public RedirectType redirect = RedirectType.None;
    public bool showMenu;
    public RogueSeasonConfig? seasonConfig;
    public int rollCountdownId;
    public long rollCountdowntime = 20210607000000;
    public readonly WaitSeconds waitTime = new(1f);
    public List<GiftInfo> showGiftLs = [];
    public float originalY;
    public int neonCountdownID;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static AvatarBaseInfo Base => Data.BaseInfo ?? new AvatarBaseInfo();

    private static NetworkManager Net => NetworkManager.Instance;

    private static UIManager? Ui => UIManager.Instance;

    protected override void OnCreate()
    {
        AppInfo.MultiTouchEnabled = false;
        pCom = Create(MainUI.UI_MainUI.CreateInstance)!;
        // the currencies, the level and the buttons' states are written when it starts
        HideUntilStarted();
        PersistentSingleton<MainEntryScene>.CreateInstance();
        MainEntryScene.Instance?.Init();
        Listen(MsgType.Logout, Logout);
        Listen(MsgType.UpdateMoneyInfo, UpdateMoneyInfo);
        Listen(MsgType.UpdateEnergy, OnEnergyNtf);
        Listen(MsgType.SmallCongratulationEnd, OnChapterRewardsEnd);
        Listen(MsgType.GoToHaven, GoToHaven);
        Listen(MsgType.RefreshSecretMarket, RefreshSecretMarket);
        Listen(MsgType.DisplayUI, OnDisplayUI);
        Listen(MsgType.ShowTutorial, OnShowTutorial);
        Listen(MsgType.HideTutorial, OnHideTutorial);
        Listen(MsgType.QueryRollGameInfo, QueryRollGameInfo);
        Listen(MsgType.DailySignIn, OnDailySignIn);
        Listen(MsgType.GiftInfoUpdate, UpdateShopGift);
        Listen(MsgType.MainRedirect, Redirect);
    }

    /// <summary>The opening step: it runs before the lobby's first frame, after the pusher set the redirect.</summary>
    protected override void OnStart()
    {
        ShowOnStart();
        MainEntryScene.Instance?.CreateHero(Base.CurRoleId, MainEntryScene.CurrentGun(Data));
        seasonConfig = SeasonRow();
        InitView();
        BindEvent();
        if (Base.CurLevelId <= FirstLevelsEnd)
            redirect = RedirectType.LevelSelect;
        Net.QuerySecretMarketInfo();
        CheckRedirect();
        CheckQuest();
        CheckHandbookRedPoint();
        CheckSausageGame();
        CheckDiscountShop();
        ShowGuideForGameStart();
        if (Base.CurLevelId >= 110 && LocalSaveManager.Load(SaveType.TutorialWeapon) >= 1)
            CheckMonthlySignIn();
        Delay(0.5f, PlayerBGM);
    }

    public void Init()
    {
        InitView();
        BindEvent();
    }

    protected override void OnUpdate()
    {
        curTime = ScreenClock.Tick(curTime);
        if (pCom.Visible)
        {
            CheckRedPoint();
            pCom.m_Energy.UpdateEnergy();
        }
        UpdateBlackMarketTime();
    }

    public override void Display()
    {
        base.Display();
        pCom.Visible = true;
        PlayerBGM();
        seasonConfig = SeasonRow();
        WriteGoldAndDiamond();
        Net.QuerySecretMarketInfo();
        Net.GetQuest(false);
        CheckTutorial();
        CheckChpaterUnlock();
        CheckHandbookRedPoint();
        CheckRogueInfo();
        InitRollGameBtn();
        CheckSausageGame();
        CheckMonthlySignInRemind();
        InitBattlePassBtn();
        UpdateLevelHint();
        UpdateGift();
        CheckDiscountShop();
    }

    /// <summary>A covering screen closed: counts, the black market and the light checks.</summary>
    public void OnDisplayUI(List<object> paramList)
    {
        WriteGoldAndDiamond();
        Net.QuerySecretMarketInfo();
        CheckHandbookRedPoint();
        CheckSausageGame();
        CheckMonthlySignInRemind();
        UpdateLevelHint();
        CheckDiscountShop();
    }

    public void OnShowTutorial(List<object> paramList) { }

    public void OnHideTutorial(List<object> paramList) { }

    /// <summary>
    /// The lobby's music, unless a battle has begun behind it: a start sent within the half second before the
    /// opening's call would otherwise bring the lobby's music back under the loading level, after the battle
    /// stopped the music, and keep it until the first zombie stirs.
    /// </summary>
    public void PlayerBGM()
    {
        if (LevelManager.Instance?.InGame == true)
            return;
        AudioManager.Instance?.PlayMusic(LobbyMusic, null, 1f, 0f, 0f);
    }

    protected override void OnDestroyed()
    {
        var tasks = TaskManager.Instance;
        if (neonCountdownID != 0)
        {
            tasks?.StopTask(neonCountdownID);
            neonCountdownID = 0;
        }
        if (rollCountdownId != 0)
        {
            tasks?.StopTask(rollCountdownId);
            rollCountdownId = 0;
        }
        foreach (var button in GiftButtons())
            button.Ondestroy();
        ModelPreviews.ReturnRT();
        base.OnDestroyed();
    }

    private static RogueSeasonConfig? SeasonRow() =>
        ConfigManager.Instance.RogueSeasonConfigModel.GetConfig(Data.RogueInfo.SeasonId);
}
