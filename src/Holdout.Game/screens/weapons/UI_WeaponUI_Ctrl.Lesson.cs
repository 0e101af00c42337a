using System.Numerics;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The weapon lesson of a first visit: open a pistol, equip it, upgrade it, close the panel, leave. A step
// that is already done or cannot be done (no second pistol, the gun already carried, an upgrade the player
// cannot pay) passes on to the next one that can, so that a lesson quit half-way or short of gold never
// leaves its hole on a control that does nothing; with nothing left to point at, the lesson ends.
public sealed partial class UI_WeaponUI_Ctrl
{
    private static bool LessonOpen => LocalSaveManager.Load(SaveType.TutorialWeapon) == 0;

    /// <summary>The step the overlay shows; 0 without one.</summary>
    private static uint LessonStep => UI_GuideUI_Ctrl.instance?.guideID ?? 0;

    private void CheckTutorial()
    {
        if (LessonOpen)
            ShowLessonStep(Tutorial.WeaponUI_Weapon);
    }

    private void ShowLessonStep(Tutorial step)
    {
        switch (step)
        {
            case Tutorial.WeaponUI_Weapon when pCom.m_weaponList.NumChildren == 0:
                EndLesson();
                return;
            case Tutorial.WeaponUI_Weapon:
                // The second pistol when there is one; a lone pistol still teaches the step.
                var tile = Tile(Math.Min(1, pCom.m_weaponList.NumChildren - 1));
                GuideOverlay.Show((uint)step, tile);
                return;
            case Tutorial.WeaponUI_Equip when !Detail.canEquip:
                ShowLessonStep(Tutorial.Weapon_Upgrade);
                return;
            case Tutorial.WeaponUI_Equip:
                GuideOverlay.Show((uint)step, Detail.m_detail.m_equipBtn);
                return;
            case Tutorial.Weapon_Upgrade when !Detail.m_detail.m_reformBtn.Touchable:
                ShowLessonStep(Tutorial.Weapon_Back);
                return;
            case Tutorial.Weapon_Upgrade:
                GuideOverlay.Show((uint)step, Detail.m_detail.m_reformBtn);
                return;
            case Tutorial.Weapon_Back:
                GuideOverlay.Show((uint)step, Detail.m_closeBtn);
                return;
            case Tutorial.Weapon_BackToHall:
                GuideOverlay.Show((uint)step, new Vector3(pCom.m_close.Position, 0f));
                return;
        }
    }

    /// <summary>The lesson is over for good: the overlay closes and the flag is set as leaving would set it.</summary>
    private static void EndLesson()
    {
        UIManager.Instance?.HideUI("GuideUI");
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
    }
}
