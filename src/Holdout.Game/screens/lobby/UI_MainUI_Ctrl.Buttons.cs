/*
 * Routes the lobby's clicks to server queries, other screens and the side menu. BindEvent attaches
 * the handlers, most of them through Bind, which checks LobbyStandIn, runs the action and then
 * plays the click sound. Buttons that can be locked have their own handlers, which answer a locked
 * click with a reminder text. The side menu's state lives in showMenu; ToggleMenu and CloseMenu
 * change it together with the animation, the backdrop and the menu's buttons.
 */
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The click bindings of the lobby's buttons and the side menu.
public sealed partial class UI_MainUI_Ctrl
{
    private const string Click = "ui_btn_click";
    private const string GunSwitchSound = "sfx_interface_cutting_gun";

    /// <summary>The system row whose text is the players' chat page.</summary>
    private const uint ChatPageRow = 8;

    public void BindEvent()
    {
        Bind(pCom.m_Energy.m_TouchArea, "Energy", () => Net.QueryShopInfo([5], "Energy", null));
        Bind(pCom.m_shopBtn, "ShopUI", () => GoToShop(null));
        Bind(pCom.m_Gold, "ShopUI", () => GoToShop("Gold"));
        Bind(pCom.m_Diamond, "ShopUI", () => GoToShop("Diamond"));
        Bind(pCom.m_startBtn, "LevelSelect", GoToLevelSelect);
        Bind(pCom.m_weaponBtn, "WeaponUI", GoToWeapon);
        pCom.m_HavenBtn.OnClick.Add(() =>
        {
            // The lock is read from the button's page at click time, so the answer follows what
            // the button shows, not a level compared here.
            if (pCom.m_HavenBtn.m_IsLock.SelectedPage == "true")
                Reminder(72);
            else if (!LobbyStandIn.Blocks("Haven"))
                Net.GetHavenInfo();
            PlaySound(Click);
        });
        Bind(pCom.m_heroBtn, "CharacterUI", GoToHero);
        Bind(pCom.m_SetBtn, "Setting", OpenSettings);
        pCom.m_ChangeBtn.OnClick.Add(SwitchGun);
        Bind(pCom.m_CalendarBtn, "MonthlySignIn", () => Net.DailySignIn(true, false));
        Bind(pCom.m_QuestBtn, "Quest", () => Net.GetQuest(true));
        Bind(pCom.m_MailButton, "SystemMessage", Net.QueryMailInfo, only: true);
        pCom.m_ExploreBtn.OnClick.Add(() =>
        {
            // CheckChapterExplore sets this page: a newest level of 210 still gives the reminder,
            // 211 sends the query.
            if (pCom.m_ExploreBtn.m_state.SelectedPage == "Lock")
                Reminder(78);
            else if (!LobbyStandIn.Blocks("ChapterExplore"))
                Net.QueryChapterExploreInfo();
            PlaySound(Click);
        });
        Bind(pCom.m_rollGameBtn, "RollGame", GoToRoll);
        Bind(pCom.m_battlePassBtn, "BattlePass", Net.QueryBattlePassInfo);
        Bind(
            pCom.m_HandbookButton,
            "Handbook",
            () => Ui?.PushUI(UIPackageType.Handbook, "Handbook", false)
        );
        pCom.m_RogueBtn.OnClick.Add(() =>
        {
            PlaySound(Click);
            // The same bound as RogueOpensAfter in CheckRogueInfo: 110 is refused, 201 passes.
            // Changing only one of them would make the tab's lock disagree with its click.
            if (Base.CurLevelId <= 110)
                Reminder(12);
            else if (!LobbyStandIn.Blocks("RogueHall"))
                Net.QueryRogueInfo();
        });
        Bind(
            pCom.m_BlackMarketBtn,
            "BlackMarket",
            () => Ui?.ShowUI(UIPackageType.BlackMarket, "BlackMarket")
        );
        pCom.m_SausageBtn.OnClick.Add(OnSausageClick);
        pCom.m_BlackBG_2.Visible = false;
        pCom.m_Menu.RebatchEveryFrame = true;
        pCom.m_AllBtn.OnClick.Add(ToggleMenu);
        pCom.m_BlackBG_2.OnClick.Add(CloseMenu);
        Bind(pCom.m_NewsBtn, "News", () => Net.CheckNews(true), only: true);
        Bind(pCom.m_DiscountShopBtn, "DiscountShop", GoToDiscountShop, only: true);
        // Set replaces the handlers already on the button, where Add would keep them and run this
        // one as well.
        pCom.m_DiscordBtn.OnClick.Set(() =>
        {
            AppInfo.OpenUrl(
                ConfigManager.Instance.SystemConfigModel.GetConfig(ChatPageRow)?.StringParam
            );
            PlaySound(Click);
        });
    }

    /// <summary>A click that leads to <paramref name="screen"/>, then the click sound; <paramref name="only"/> replaces earlier handlers.</summary>
    private static void Bind(GObject button, string screen, Action action, bool only = false)
    {
        void OnClick()
        {
            // Asked on each click, not once at binding. A blocked screen skips the action, but the
            // click sound still plays.
            if (!LobbyStandIn.Blocks(screen))
                action();
            PlaySound(Click);
        }
        if (only)
            button.OnClick.Set(OnClick);
        else
            button.OnClick.Add(OnClick);
    }

    private static void Reminder(uint textId) =>
        Ui?.ShowReminderWindow(TextUtils.GetTextByID(textId), 1.5f);

    /// <summary>The settings window in its lobby variant.</summary>
    private static void OpenSettings() =>
        Ui?.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting").SetType(0);

    private void SwitchGun()
    {
        // Flips between slots 0 and 1; a value other than 0 goes back to 0. The choice is saved as
        // a preference, and no request is sent from here.
        Data.CurWeapon = Data.CurWeapon == 0 ? 1 : 0;
        LocalSaveManager.Save(SaveType.MainWeapon, Data.CurWeapon);
        UpdateCurWeapon(false);
        PlaySound(GunSwitchSound);
    }

    private void OnSausageClick()
    {
        if (pCom.m_SausageBtn.m_IsLock.SelectedPage == "true")
            Reminder(73);
        else if (!LobbyStandIn.Blocks("SausageGameMainUI"))
        {
            // Entering the mode once stores 1, which makes CheckSausageGame hide the new-mode
            // notice from then on. A locked or blocked click leaves it unset, so the notice can
            // still appear.
            if (LocalSaveManager.Load(SaveType.SausageNewOpen) == 0)
                LocalSaveManager.Save(SaveType.SausageNewOpen, 1);
            Net.QuerySausageGameInfo();
        }
        PlaySound(Click);
    }

    private void ToggleMenu()
    {
        // Reads the state before it flips: an open menu plays backwards to close. The lines after
        // the flip use the new state for the backdrop and buttons.
        if (showMenu)
            pCom.m_Menu.PlayReverse();
        else
            pCom.m_Menu.Play();
        showMenu = !showMenu;
        pCom.m_BlackBG_2.Visible = showMenu;
        ShowMenuButtons(showMenu);
        PlaySound(Click);
    }

    private void CloseMenu()
    {
        // Without this check, a call on a closed menu would play the closing animation and the
        // sound again.
        if (!showMenu)
            return;
        pCom.m_Menu.PlayReverse();
        showMenu = false;
        pCom.m_BlackBG_2.Visible = false;
        ShowMenuButtons(false);
        PlaySound(Click);
    }

    /// <summary>The side menu's buttons take touches only while it is open.</summary>
    private void ShowMenuButtons(bool open)
    {
        pCom.m_menuBg.Visible = open;
        pCom.m_SetBtn.Visible = open;
        pCom.m_NewsBtn.Visible = open;
        pCom.m_DiscordBtn.Visible = open;
    }
}
