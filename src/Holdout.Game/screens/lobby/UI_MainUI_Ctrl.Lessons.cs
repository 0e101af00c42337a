using Holdout.Game.Profile;

namespace Holdout.Game;

// The lobby's tutorial chain: one lesson at a time toward the shop, the weapons, the teams and the heroes.
public sealed partial class UI_MainUI_Ctrl
{
    private const uint ShopLesson = (uint)Tutorial.MainUI_Shop,
        WeaponLesson = (uint)Tutorial.MainUI_Weapon,
        TeamLesson = (uint)Tutorial.MainUI_Team,
        HeroLesson = (uint)Tutorial.Role_Enter;

    /// <summary>The level at which the roguelike notice shows once.</summary>
    private const uint RogueNoticeLevel = 201;

    /// <summary>
    /// Offers the next lesson. Nothing while a redirect is pending, nor while a screen covers the lobby: the
    /// opening transition may end under level select, and <see cref="Display"/> checks again when it closes.
    /// </summary>
    public void CheckTutorial()
    {
        if (redirect != RedirectType.None || !IsShown)
            return;
        var level = Base.CurLevelId;
        if (level is 104 or 105)
        {
            if (LocalSaveManager.Load(SaveType.TutorialShop) == 0)
            {
                GuideOverlay.Show(ShopLesson, pCom.m_shopBtn);
                return;
            }
            if (LocalSaveManager.Load(SaveType.TutorialWeapon) == 0)
            {
                GuideOverlay.Show(WeaponLesson, pCom.m_weaponBtn)?.SetTouchable(false);
                return;
            }
        }
        if (Data.IsNewForTeam() && LocalSaveManager.Load(SaveType.TutorialTeam) == 0)
            GuideOverlay.Show(TeamLesson, pCom.m_heroBtn);
        if (LocalSaveManager.CheckTutorialForRole())
            GuideOverlay.Show(HeroLesson, pCom.m_heroBtn);
        if (
            LocalSaveManager.Load(SaveType.TutorialRole) == 1
            && LocalSaveManager.Load(SaveType.ShowRogueTips) == 0
            && level == RogueNoticeLevel
            && UIManager.HasController("RogueTips")
            // The notice leads into the hall; while there is none it would announce a mode that refuses.
            && UIManager.HasController("RogueHall")
        )
        {
            Ui?.ShowUI(UIPackageType.RogueTips, "RogueTips");
            LocalSaveManager.Save(SaveType.ShowRogueTips, 1);
        }
    }

    /// <summary>The light that draws a beginner's eye to the start button.</summary>
    public void ShowGuideForGameStart()
    {
        if (Base.CurLevelId <= 110)
            pCom.m_startBtn.m_Light.Visible = true;
    }
}
