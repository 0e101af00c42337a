using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// Which page shows, and what it is filled with before the first frame.
public sealed partial class UI_Settlement_Ctrl
{
    private const string Package = "Settlement";
    private const int AdvancedLevels = 10000;

    /// <summary>First clears that announce a new mode: (level, text id, icon page), tested in this order.</summary>
    private static readonly (int Level, uint Text, string Icon)[] FirstClearTips =
    [
        (108, 74, "shelter"),
        (107, 76, "dice"),
        (205, 75, "sausage"),
    ];

    private static readonly (int Level, uint Text, string Icon) EndlessTip = (110, 80, "endless");

    /// <summary>The death picture chosen by <see cref="SetFailureType"/>; null until then.</summary>
    private GameEndType? failureType;

    /// <summary>The page was opened with the revive offer and still shows it.</summary>
    public bool OffersRevive { get; private set; }

    private static LevelManager? Battle => LevelManager.Instance;

    private static int CurLevelID => Battle?.CurLevelID ?? 0;

    private static PlayerData Player => ProfileManager.Instance.MyPlayerData;

    private Settlement.UI_Win Win => pCom.m_Win;

    private Settlement.UI_Lose Lose => pCom.m_Lose;

    /// <summary>"Finish": the win page; "Revive": the death page with the offer; anything else: the plain death page.</summary>
    public void SetType(string type, List<CommodityInfo>? luckyRewards)
    {
        // A dead hero still takes hits (a damage zone, say), and each new death offers the revive again: the
        // offer already up goes on as it stands, so that a second countdown cannot end a revive being paid for.
        if (type == "Revive" && OffersRevive)
            return;
        var win = type == "Finish";
        // Only the win page has the buttons a tutorial step points at.
        pCom.m_t0.Play(win ? CheckTutorial : null);
        if (win)
            ShowWinPage(luckyRewards);
        else
            ShowDeathPage(type == "Revive");
    }

    private void ShowWinPage(List<CommodityInfo>? lucky)
    {
        OffersRevive = false;
        pCom.m_Ctrl.SelectedPage = "Finish";
        if (lucky is { Count: > 0 })
        {
            luckyRewards = lucky;
            SetLuckyRewardBtn(true);
        }
        else
            SetLuckyRewardBtn(false);
        MakeWinEffects();
        ShowFirstClearTips();
        Win.m_t0.Play();
        Win.m_Win.m_t2.Play(null, -1);
    }

    private void ShowDeathPage(bool offerRevive)
    {
        pCom.m_Ctrl.SelectedPage = "Death";
        Lose.m_Lose.m_t0.Play();
        OffersRevive = offerRevive;
        if (offerRevive)
        {
            Lose.m_RevivePB.m_State.SelectedPage = "HasBag";
            Lose.m_t1.Play(StartReviveCountdown);
            return;
        }
        StopReviveCountdown();
        Lose.m_RevivePB.Visible = false;
        Lose.m_ReviveButton.Visible = false;
        Lose.m_ReviveADButton.Visible = false;
        Lose.m_return_button.Play();
    }

    /// <summary>The death picture of the way the battle was lost.</summary>
    public void SetFailureType(GameEndType endType)
    {
        failureType = endType;
        Lose.m_Lose.m_Image.Url = PictureUrl("img_lose_" + (int)endType);
    }

    /// <summary>True: the lucky box instead of the double-reward ad, and no home button.</summary>
    public void SetLuckyRewardBtn(bool flag)
    {
        if (flag)
        {
            Win.m_ButtonNum.SelectedPage = "3";
            pCom.m_HomeBtn.Visible = false;
            return;
        }
        Win.m_ButtonNum.SelectedPage = "2";
        DotManager.Instance.ADButtonShow("", "翻倍_通关奖励", "翻倍", "激励视频");
        pCom.m_HomeBtn.Visible = true;
        AdFreeBadge.Show(Win.m_AdBtn.m_HaveADFree, Win.m_AdBtn.m_adFree);
    }

    private void InitView()
    {
        Win.m_Win.m_Image.Url = PictureUrl("img_1");
        var chapter = (isSuperLevel ? CurLevelID - AdvancedLevels : CurLevelID) / 100;
        if (pCom.m_Ctrl.SelectedPage == "Finish")
        {
            PlayWinEffect();
            FillLevelName(Win.m_LevelName, chapter);
            return;
        }
        Lose.m_Lose.m_t0.RebatchEveryFrame = true;
        FillLevelName(Lose.m_LevelName, chapter);
        if (failureType is null)
            Lose.m_Lose.m_Image.Url = PictureUrl("img_lose_" + (int)GameEndType.Death);
        UpdateLoseButtonInfo();
    }

    private static void FillLevelName(Settlement.UI_LevelName levelName, int chapter)
    {
        var row = ConfigManager.Instance.LevelConfigModel.GetConfig(CurLevelID);
        var name = row is null ? "" : TextUtils.GetTextByID(row.NameID);
        levelName
            .m_info.SetVar("name", name)
            .SetVar("chapter", chapter.ToString(CultureInfo.InvariantCulture))
            .SetVar("level", (CurLevelID % 100).ToString(CultureInfo.InvariantCulture))
            .FlushVars();
    }

    /// <summary>Levels up to 103 keep the first-levels button page; some first clears announce a new mode.</summary>
    private void ShowFirstClearTips()
    {
        var last = (int)Player.LastLevelID;
        if (last > 103 || CurLevelID > 103)
        {
            foreach (var tip in FirstClearTips)
                if (ShowTipOnFirstClear(tip, last))
                    break;
        }
        else
            Win.m_ButtonNum.SelectedIndex = 0;
        ShowTipOnFirstClear(EndlessTip, last);
    }

    private static bool ShowTipOnFirstClear((int Level, uint Text, string Icon) tip, int last)
    {
        if (last != tip.Level || CurLevelID != tip.Level)
            return false;
        UIManager
            .Instance?.ShowUI<UI_PopUpTips_Ctrl>(UIPackageType.OutGameCommon, "PopUpTips")
            .SetContent(TextUtils.GetTextByID(tip.Text), tip.Icon, 1.5f);
        PlaySound("sfx_ui_businessman");
        return true;
    }

    /// <summary>The tutorial steps of the first three levels point at the win page's buttons.</summary>
    private void CheckTutorial()
    {
        var last = (int)Player.LastLevelID;
        GObject anchor;
        uint step;
        if (last <= 102)
        {
            anchor = Win.m_ButtonNum.SelectedIndex == 0 ? Win.m_NextBtn0 : Win.m_NextBtn1;
            step = last == 102 ? 1040u : 1020u;
        }
        else if (CurLevelID == 103 && last == 103)
        {
            anchor = pCom.m_HomeBtn;
            step = 1060;
        }
        else
            return;
        var at = anchor.LocalToRoot(System.Numerics.Vector2.Zero);
        SettlementLinks.Current.ShowGuide(
            step,
            new System.Numerics.Vector3(at, 0),
            anchor.LocalToRoot(anchor.Size) - at
        );
    }

    /// <summary>The diamond revive needs 20 diamonds; the ad revive shows the ad-skip tickets held.</summary>
    private void UpdateLoseButtonInfo()
    {
        var revive = Lose.m_ReviveButton;
        revive.Enabled = (Player.MoneyInfo?.Diamond ?? 0) > ReviveDiamonds - 1;
        revive.m_Count.Text = ReviveDiamonds.ToString(CultureInfo.InvariantCulture);
        var tickets = Player.GetPropNum(Constant.ADFreeId);
        var ad = Lose.m_ReviveADButton;
        ad.m_Count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tickets, 1);
        ad.m_HaveADFree.SelectedIndex = tickets >= 1 ? 1 : 0;
    }

    private static string PictureUrl(string item) => UIPackage.GetItemURL(Package, item);
}
