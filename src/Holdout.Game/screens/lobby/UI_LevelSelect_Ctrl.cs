using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The level select screen: one chapter at a time, paged with the arrows or a swipe, its level tiles and the
/// tile that switches between the normal and the advanced levels, and the detail of the selected level.
/// </summary>
public sealed partial class UI_LevelSelect_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    /// <summary>An advanced level's id is its normal level's + 10000.</summary>
    private const int Advanced = 10000;

    /// <summary>The newest normal level above which the advanced levels open.</summary>
    private const uint AdvancedOpensAfter = 500;

    public LevelSelect.UI_LevelSelect pCom = null!;
    public int curChapterId = 1;
    public uint curSelectLevelId;
    public uint curNormalLevelId;
    public uint passedSuperLevelId;
    public uint curSuperLevelId;
    public int chapterNum;
    public SwipeGesture? gesture;
    public Vector2 startPos;
    public long curTime;
    private bool isAdvanced;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static AvatarBaseInfo Base => Data.BaseInfo ?? new AvatarBaseInfo();

    private static LevelConfigModel Levels => ConfigManager.Instance.LevelConfigModel;

    private static UIManager? Ui => UIManager.Instance;

    public UI_LevelSelect_Ctrl()
    {
        curSelectLevelId = curNormalLevelId = Base.CurLevelId;
        passedSuperLevelId = curSuperLevelId = Base.CurEliteLevelId;
        chapterNum = Levels.ChapterNum;
    }

    public bool IsAdvanced
    {
        get => isAdvanced;
        set
        {
            if (value == isAdvanced)
                return;
            isAdvanced = value;
            curSelectLevelId = value ? curSuperLevelId : curNormalLevelId;
            chapterNum = value ? Levels.SuperLevelChapterNum : Levels.ChapterNum;
            LocalSaveManager.Save(SaveType.IsSuperlevel, value ? 1 : 0);
        }
    }

    protected override void OnCreate()
    {
        pCom = Create(LevelSelect.UI_LevelSelect.CreateInstance)!;
        MainEntryScene.Instance?.Hide();
        curChapterId = (int)(Base.CurLevelId / 100);
        var limit = Levels.GetLastSuperLevel(curChapterId - 1);
        if (!Base.IsAllLevelPassed && limit < curSuperLevelId)
            curSuperLevelId = (uint)Levels.GetPervSuperLevel(curChapterId - 1, (uint)limit);
        if (LocalSaveManager.Load(SaveType.IsSuperlevel) == 1)
        {
            IsAdvanced = true;
            curChapterId = (int)(curSuperLevelId - Advanced) / 100;
        }
        pCom.m_LevelList.ItemRenderer = LevelListRenderer;
        UpdateChapter(false);
        // Written on creation, not on start: the screen it covers is hidden at once, so the frame it opens in shows it.
        OnEnergyNtf([]);
        pCom.m_start.Play(() =>
        {
            if (Base.CurLevelId <= 103)
                ShowGuide(Base.CurLevelId);
        });
        Listen(MsgType.UpdateEnergy, OnEnergyNtf);
        Listen(MsgType.ReceiveAdReward, ReceiveAdReward);
    }

    protected override void OnStart()
    {
        BindEvent();
        gesture = new SwipeGesture(pCom);
        gesture.OnBegin.Add(OnSwipeBegin);
        gesture.OnEnd.Add(OnSwipeEnd);
    }

    protected override void OnUpdate()
    {
        curTime = ScreenClock.Tick(curTime);
        // The bars share one countdown, which only the screen on show advances.
        if (pCom.Visible)
            pCom.m_Energy.UpdateEnergy();
        UpdateGachaBtnStatus();
    }

    public override void Display()
    {
        base.Display();
        UpdateChapter(false);
    }

    public void OnEnergyNtf(List<object> paramList)
    {
        pCom.m_Energy.OnEnergyNtf();
        UpdateEnterBtnStatus();
    }

    private void BindEvent()
    {
        pCom.m_Energy.m_TouchArea.OnClick.Add(() =>
        {
            if (!LobbyStandIn.Blocks("Energy"))
                NetworkManager.Instance.QueryShopInfo([5], "Energy", null);
        });
        pCom.m_BackBtn.OnClick.Add(() =>
        {
            Ui?.PopUI();
            MainEntryScene.Instance?.Show();
            PlaySound("ui_btn_back");
        });
        pCom.m_PrevBtn.OnClick.Add(ToPrevChapter);
        pCom.m_NextBtn.OnClick.Add(ToNextChapter);
        pCom.m_ChapterInfoBtn.OnClick.Add(() =>
        {
            if (
                Ui?.PushUI(UIPackageType.ChapterInfo, "ChapterInfo", false)
                is UI_ChapterInfo_Ctrl info
            )
                info.SetContent((uint)curChapterId);
            PlaySound("ui_btn_click");
        });
        BindDetail();
    }

    public void ToNextChapter()
    {
        curChapterId++;
        UpdateChapter(false);
        PlaySound("sfx_ui_turn_page");
    }

    public void ToPrevChapter()
    {
        curChapterId--;
        UpdateChapter(false);
        PlaySound("sfx_ui_turn_page");
    }

    private void OnSwipeBegin(EventContext context) => startPos = context.RootPosition;

    /// <summary>A swipe longer than half the root's width pages toward the visible arrow on its side.</summary>
    private void OnSwipeEnd(EventContext context)
    {
        var end = context.RootPosition;
        // Both ends are in root units, so the threshold is too: the same share of the screen on any display.
        if (Vector2.Distance(startPos, end) <= GRoot.Instance.Width / 2f)
            return;
        if (end.X < startPos.X && pCom.m_NextBtn.Visible)
            ToNextChapter();
        else if (end.X > startPos.X && pCom.m_PrevBtn.Visible)
            ToPrevChapter();
    }

    /// <summary>Opens the lesson that points at the enter button, for the first three levels.</summary>
    public void ShowGuide(uint levelId)
    {
        pCom.Visible = true;
        var step = levelId switch
        {
            102 => Tutorial.LeveSelect_102_Start,
            103 => Tutorial.LeveSelect_103_Start,
            _ => Tutorial.LeveSelect_101_Start,
        };
        GuideOverlay.Show((uint)step, pCom.m_LevelDetail.m_EnterButton);
    }
}
