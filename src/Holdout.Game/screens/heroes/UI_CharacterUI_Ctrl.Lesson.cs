using System.Numerics;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The hero lesson: unlock the lesson's hero, open the level-up panel, level up. A step that is already done or
// cannot be done (the hero owned already or short of fragments, a hero at the top level, a level-up the
// player cannot pay) passes on to the next one that can, so that a lesson quit half-way never leaves its hole
// on a control that does nothing; with nothing left to point at, the lesson ends. The battle mark follows
// the server's answer to a change of hero, refused or not.
public sealed partial class UI_CharacterUI_Ctrl
{
    /// <summary>The hero the lesson unlocks.</summary>
    public const uint LessonHero = Constant.TUTORIAL_ROLE_HEIZI_ID;

    private static bool LessonOpen => UI_GuideUI_Ctrl.instance is not null;

    private void CheckTutorial()
    {
        if (Data.IsNewForTeam() && LocalSaveManager.Load(SaveType.TutorialTeam) == 0)
            GuideOverlay.Show((uint)Tutorial.RoleUI_Team, pCom.m_TeamButton);
        if (LocalSaveManager.CheckTutorialForRole())
            ShowLessonStep(Tutorial.Role_Get);
    }

    private void ShowLessonStep(Tutorial step)
    {
        if (!LocalSaveManager.CheckTutorialForRole())
            return;
        var detail = pCom.m_heroDetail;
        var panel = Panel;
        switch (step)
        {
            case Tutorial.Role_Get:
                var index = roles.FindIndex(r => r.Id == LessonHero);
                if (
                    index < 0
                    || pCom.m_heroList.GetChildAt(index) is not OutGameCommon.UI_HeroItem tile
                )
                {
                    ShowLessonStep(Tutorial.Role_EnterLevelUp);
                    return;
                }
                if (tile.GetStatus() != OutGameCommon.UI_HeroItem.HeroItemStatus.CanUnlock)
                {
                    ShowLessonStep(Tutorial.Role_EnterLevelUp);
                    return;
                }
                pCom.m_heroList.ScrollToView(index, false, true);
                GuideOverlay.Show((uint)step, tile);
                return;
            case Tutorial.Role_EnterLevelUp when detail.m_Type.SelectedPage != "Unlock":
                EndLesson();
                return;
            case Tutorial.Role_EnterLevelUp:
                GuideOverlay.Show((uint)step, detail.m_LevelUpButton);
                return;
            case Tutorial.Role_LevelUp when !LessonOpen:
                return;
            case Tutorial.Role_LevelUp
                when panel.m_Ctrl.SelectedPage == "Unable"
                    || panel.m_Upgrade.m_Type.SelectedPage == "Unable":
                EndLesson();
                return;
            case Tutorial.Role_LevelUp:
                GuideOverlay.Show((uint)step, panel.m_Upgrade);
                return;
        }
    }

    /// <summary>The lesson is over for good: the flag set, the overlay closed.</summary>
    private static void EndLesson()
    {
        LocalSaveManager.Save(SaveType.TutorialRole, 1);
        UIManager.Instance?.HideUI("GuideUI");
    }

    /// <summary>The battle mark on the tile of the hero the profile says will fight.</summary>
    private void OnChangeRole(List<object> paramList)
    {
        var fighting = Data.BaseInfo?.CurRoleId ?? 0;
        var index = roles.FindIndex(r => r.Id == fighting);
        if (index < 0 || pCom.m_heroList.GetChildAt(index) is not OutGameCommon.UI_HeroItem tile)
            return;
        if (selectHeroItem is not null && selectHeroItem != tile)
            selectHeroItem.m_Battle.Visible = false;
        selectHeroItem = tile;
        tile.m_Battle.Visible = true;
    }
}
