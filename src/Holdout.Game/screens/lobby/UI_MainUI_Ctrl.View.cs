/*
 * Writes the lobby's texts, icons and controller pages from the player data and the config tables.
 * InitView fills everything at the start and then calls the set-up of the roll game, battle pass,
 * gift and neon buttons. Afterwards messages and Display call the smaller writers, which refresh
 * only their own part. Texts with variables are set through SetVar and then flushed.
 */
using Holdout.Game.Profile;

namespace Holdout.Game;

// What the lobby shows: currencies, the newest level or its hint, the two carried guns, the player id.
public sealed partial class UI_MainUI_Ctrl
{
    private const string Package = "MainUI";

    /// <summary>The package of the tab badges' icons.</summary>
    private const string Common = "OutGameCommon";

    public void InitView()
    {
        pCom.m_ExploreBtn.m_NewAreaIcon.Url = Item(Package, "img_newArea");
        pCom.m_ChpaterUnlock.m_Icon.Url = Item(Package, "img_popup");
        Badge(pCom.m_heroBtn, 0, "icon_new");
        Badge(pCom.m_weaponBtn, 1, "icon_new");
        Badge(pCom.m_RogueBtn, 2, "img_open");
        pCom.m_shopBtn.m_NewMark.m_Icon.Url = Item(Common, "icon_new");
        pCom.m_start.RebatchEveryFrame = true;
        pCom.m_ChpaterUnlock.Visible = false;
        // The tutorial and chapter unlock checks wait for the callback of the start transition.
        pCom.m_start.Play(() =>
        {
            CheckTutorial();
            CheckChpaterUnlock();
        });
        UpdateMoneyInfo([]);
        UpdateLevelHint();
        var level = Base.CurLevelId;
        if (level is >= 104 and <= 110 && LocalSaveManager.Load(SaveType.TutorialWeapon) == 1)
            pCom.m_startBtn.m_Halo.Visible = true;
        // True, because OnStart has already created the hero with the current gun.
        UpdateCurWeapon(true);
        OnEnergyNtf([]);
        // The pages are named by text, and "false" means open: level 108 is still locked, 109 is
        // not.
        pCom.m_HavenBtn.m_IsLock.SelectedPage = level > 108 ? "false" : "true";
        CheckRogueInfo();
        pCom.m_IDText.SetVar("id", Base.AvatarId.ToString());
        pCom.m_IDText.FlushVars();
        InitRollGameBtn();
        InitBattlePassBtn();
        InitGift();
        InitNeon();
    }

    public void UpdateMoneyInfo(List<object> paramList)
    {
        // Display refreshes gold and diamonds alone, so they have their own writer. Without
        // MoneyInfo the counts read 0.
        WriteGoldAndDiamond();
        pCom.m_Energy.m_Count.Text = (Data.MoneyInfo?.Energy ?? 0).ToString();
    }

    public void OnEnergyNtf(List<object> paramList) => pCom.m_Energy.OnEnergyNtf();

    private void WriteGoldAndDiamond()
    {
        pCom.m_Gold.m_Count.Text = (Data.MoneyInfo?.Gold ?? 0).ToString();
        pCom.m_Diamond.m_Count.Text = (Data.MoneyInfo?.Diamond ?? 0).ToString();
    }

    /// <summary>The types of both carried guns, the shown one first; unless first, the backdrop hero takes it.</summary>
    public void UpdateCurWeapon(bool isFirst)
    {
        var weapons = ConfigManager.Instance.WeaponConfigModel;
        var mainType = weapons.GetConfig(Base.CurMainWeaponId)?.WeaponType ?? 0;
        var secondType = weapons.GetConfig(Base.CurSecondaryWeaponId)?.WeaponType ?? 0;
        var mainShown = Data.CurWeapon != 0;
        var change = pCom.m_ChangeBtn;
        // m_btn0 gets the shown gun: when CurWeapon is 0 that is the secondary, and the main gun
        // goes to m_btn1.
        var (mainHalf, secondHalf) = mainShown
            ? (change.m_btn0, change.m_btn1)
            : (change.m_btn1, change.m_btn0);
        // The main gun picks its page by name; a missing row gives type 0 and so "Other".
        mainHalf.m_weaponType.SelectedPage = mainType switch
        {
            2 => "AssaultRifle",
            3 => "Rifle",
            4 => "AWP",
            _ => "Other",
        };
        // The secondary gun picks its page by index, type less one: type 3 gives 2. Type 0 would
        // give -1 and is raised to 0.
        secondHalf.m_weaponType.SelectedIndex = Math.Max(0, (int)secondType - 1);
        if (isFirst)
            return;
        MainEntryScene.Instance?.uiHero?.SetGun(MainEntryScene.CurrentGun(Data), false, false);
    }

    /// <summary>The newest level as "chapter" and "level", or the hint of its level row.</summary>
    public void UpdateLevelHint()
    {
        var row = ConfigManager.Instance.LevelConfigModel.GetConfig((int)Base.CurLevelId);
        var hint = row?.HintID ?? 0;
        pCom.m_LevelHint.Visible = hint != 0;
        pCom.m_LevelTitieGroup.Visible = hint == 0;
        if (hint != 0)
        {
            // The row can't be null here, since a missing row gives hint 0.
            pCom.m_LevelHint.m_Icon.Url = Item(Common, row!.HintIcon);
            pCom.m_LevelHint.m_Hint.Text = TextUtils.GetTextByID(hint);
            return;
        }
        uint chapter,
            number;
        string prefix = "";
        if (LocalSaveManager.Load(SaveType.IsSuperlevel) == 1)
        {
            prefix = "EX";
            // Elite ids are offset by 10000: 10203 gives chapter 2, level 3, shown with the prefix
            // as "EX2" and "3".
            chapter = (Base.CurEliteLevelId - 10000) / 100;
            number = Base.CurEliteLevelId % 100;
        }
        else
        {
            // Id 203 splits into chapter 2 and level 3.
            chapter = Base.CurLevelId / 100;
            number = Base.CurLevelId % 100;
        }
        pCom.m_CurLevel.SetVar("chapter", prefix + chapter);
        pCom.m_CurLevel.SetVar("level", number.ToString());
        pCom.m_CurLevel.FlushVars();
    }

    /// <summary>
    /// The type picks the badge's page, and the icon is looked up in the common package.
    /// </summary>
    private static void Badge(MainUI.UI_TapButton tab, int type, string icon)
    {
        tab.m_NewMark.m_type.SelectedIndex = type;
        tab.m_NewMark.m_Icon.Url = Item(Common, icon);
    }

    private static string Item(string package, string item) =>
        Holdout.Toolkit.UIPackage.GetItemURL(package, item);
}
