/*
 * Takes a tap on a weapon tile through the detail panel to an equipped or upgraded gun.
 * OnClickWeaponItem fills the panel and opens it, and CloseDetail gives the live picture back to
 * the slot's tile. The panel's buttons send requests, and the replies, registered in OnStart, come
 * back to OnChangeWeapon, OnUpdateWeapon and OnUpdateWeaponSkill. These handlers share
 * preWeaponItem and the slot fields with the tile list, and while the lesson is open several of
 * them also move its overlay on.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The buttons, the detail panel's opening and closing, and the three replies that change a gun.
public sealed partial class UI_WeaponUI_Ctrl
{
    private const uint TipsText = 71005,
        BonusText = 20,
        NoSkillsText = 71910;

    private void BindEvent()
    {
        pCom.m_close.OnClick.Set(Leave);
        pCom.m_tipsButton.OnClick.Set(() => Explain(TipsText));
        pCom.m_allReward.m_info.OnClick.Set(() => Explain(BonusText));
        pCom.m_weaponList.OnClickItem.Set(OnClickWeaponItem);
        pCom.m_typeList.OnClickItem.Set(OnClickWeaponType);
        Detail.m_closeBtn.OnClick.Set(CloseDetail);
        Detail.m_detail.m_equipBtn.OnClick.Set(Detail.Equip);
        Detail.m_detail.m_reformBtn.OnClick.Set(Detail.Reform);
        // This cost is gold for any gun, so one binding will do; the other cost item is bound
        // again at each refresh because its item differs.
        Detail.m_detail.m_Upgrade.m_coinCost.OnClick.Set(() =>
            UIManager.Instance?.ShowGoodInfo(0, (int)CommodityType.Gold)
        );
        PageButton(0).OnClick.Set(() => ShowPage("Detail"));
        PageButton(1).OnClick.Set(OpenSkillPage);
        BindSwipe();
    }

    private GButton PageButton(int i) => (GButton)Detail.m_DetailTypeList.GetChildAt(i);

    private static void Explain(uint textId) => UI_Explain_Ctrl.Explain(Text(textId));

    /// <summary>
    /// Sets both buttons itself, so exactly one is lit; any name other than "Skill" lights the
    /// first.
    /// </summary>
    private void ShowPage(string page)
    {
        var skills = page == "Skill";
        PageButton(0).Selected = !skills;
        PageButton(1).Selected = skills;
        if (Detail.m_Ctrl.SelectedPage != page)
            Detail.m_Ctrl.SelectedPage = page;
    }

    private void OpenSkillPage()
    {
        var top = Tables.WeaponLevelConfigModel.GetConfig(
            curWeaponID,
            Tables.WeaponConfigModel.GetMaxLevel(curWeaponID)
        );
        if (top is { WeaponSkills.Count: > 0 })
        {
            ShowPage("Skill");
            return;
        }
        // The page stays where it is, so the lit button is set back to match it.
        PageButton(0).Selected = true;
        PageButton(1).Selected = false;
        UIManager.Instance?.ShowReminderWindow(Text(NoSkillsText), 1.5f);
    }

    private void OnClickWeaponItem(EventContext context)
    {
        if (context.Data is not WeaponUI.UI_WeaponItem tile)
            return;
        // Tiles and weaponIds share one order, so a tile's place in the list gives its gun.
        var at = pCom.m_weaponList.GetChildIndex(tile);
        if (at < 0 || at >= weaponIds.Count)
            return;
        var id = weaponIds[at];
        curWeaponID = id;
        // Compared with the slot of the current type: a rifle can be equipped while another main
        // gun is carried, but the carried gun itself cannot.
        var canEquip = id != SlotWeapon;
        Detail.Init(id, canEquip, tile);
        // The overlay stays away while the panel opens; the end of the transition brings it back
        // with the next step.
        UIManager.Instance?.HideUI("GuideUI");
        Detail.Visible = true;
        // The hook of an earlier opening captured another gun and would show that one.
        Detail.m_t0.ClearHooks();
        Detail.m_t0.SetHook(
            "change",
            () =>
            {
                if (canEquip)
                    Scene?.SetUIWeapon(id);
                SetDetailRT(true);
            }
        );
        Detail.m_t0.Play(() =>
        {
            if (LessonOpen)
                ShowLessonStep(Tutorial.WeaponUI_Equip);
        });
        PlaySound("ui_btn_click");
    }

    private void CloseDetail()
    {
        // A panel closed before its opening has run must not show its gun or its lesson step afterwards.
        var cutShort = Detail.m_t0.IsPlaying;
        Detail.m_t0.Stop();
        // After an equip reply canEquip is false, and the scene keeps the gun it is showing.
        if (Detail.canEquip)
            Scene?.SetUIWeapon(SlotWeapon);
        // Null when no tile of the current type holds an equipped gun; then there is no live
        // picture to give back.
        if (preWeaponItem is not null)
            SetItemRT(preWeaponItem.m_RTLoader);
        SetDetailRT(false);
        Detail.Visible = false;
        PlaySound("ui_btn_back");
        if (!LessonOpen)
            return;
        // Opening the tile closed the overlay and its own step never came: the lesson points at the tile again.
        if (cutShort)
            ShowLessonStep(Tutorial.WeaponUI_Weapon);
        else if (LessonStep == (uint)Tutorial.Weapon_Back)
            ShowLessonStep(Tutorial.Weapon_BackToHall);
    }

    /// <summary>
    /// The payload is not read: the gun and tile are those the panel was last opened for. The old
    /// tile gets its flat icon first, then the new one takes the live picture.
    /// </summary>
    private void OnChangeWeapon(List<object> _)
    {
        // The lesson's next step points at the upgrade button, so the panel stays open for it.
        if (!LessonOpen)
        {
            Detail.Visible = false;
            SetDetailRT(false);
        }
        if (preWeaponItem is { } old)
        {
            old.m_RTLoader.SetRenderTexture(null);
            ShowIcon(old, old.Data is uint oldId ? oldId : 0);
        }
        var id = Detail.weaponId;
        var tile = Detail.item;
        preWeaponItem = tile;
        var type = TypeOf(id);
        // The current tab decides the slot; the listed guns are of that type.
        var secondary = IsSecondary(curType);
        if (secondary)
        {
            curSecondaryWeaponID = id;
            curSecondaryWeaponType = type;
        }
        else
        {
            curMainWeaponID = id;
            curMainWeaponType = type;
        }
        if (tile is not null)
        {
            tile.m_IsMainWeapon.SelectedPage = secondary ? "false" : "true";
            tile.m_Select.SelectedPage = "true";
            SetItemRT(tile.m_RTLoader);
        }
        // The panel's equip button goes dead at once: the gun is now the slot's.
        Detail.canEquip = false;
        // Must follow canEquip, which it draws, and precede the lesson step, which reads the
        // upgrade button it sets.
        Detail.UpdateData(false);
        Scene?.uiHero?.SetGun(id, true, false);
        if (EquipSound(curType) is { } sound)
            PlaySound(sound);
        MarkSlots();
        if (LessonOpen)
            ShowLessonStep(Tutorial.Weapon_Upgrade);
    }

    /// <summary>
    /// A type without an entry gives null, and no sound is played.
    /// </summary>
    private static string? EquipSound(WeaponType type) =>
        type switch
        {
            WeaponType.Pistol or WeaponType.Other => "sfx_In_pistol",
            WeaponType.AssaultRifle => "sfx_In_Rifle",
            WeaponType.Rifle => "sfx_In_Shotguns",
            WeaponType.AWP => "sfx_In_Awm",
            _ => null,
        };

    private void OnUpdateWeapon(List<object> p)
    {
        // The pattern matches a boxed uint only; a message that starts with an int is ignored.
        if (p is not [uint weaponId, ..])
            return;
        // An upgrade made during another lesson step does not move the lesson on.
        var upgradeStep = LessonOpen && LessonStep == (uint)Tutorial.Weapon_Upgrade;
        Scene?.PlayReformPs();
        InitAllUpReward();
        Detail.UpdateData(true);
        // The index is -1 when the gun is not of the type on show; then there is no tile to
        // redraw.
        if (GetWeaponIndex(weaponId) is var index and >= 0)
        {
            var tile = Tile(index);
            var level = "Lv" + LevelOf(weaponId);
            tile.m_level0.Text = level;
            tile.m_level1.Text = level;
            var type = Tables.WeaponConfigModel.GetConfig(weaponId)?.WeaponType ?? 0;
            var at = Array.IndexOf(weaponTypeOrder, type);
            if (at >= 0 && at < pCom.m_typeList.NumChildren)
                Tab(at).m_IsNew.SelectedIndex = Data.IsNewForWeaponType(type) ? 1 : 0;
            // Paying for one upgrade can leave too little for another, so the other tiles' marks
            // are asked again as well.
            for (var i = 0; i < weaponIds.Count; i++)
                Tile(i).m_IsNew.SelectedIndex = Data.IsNewForWeapon(weaponIds[i]) ? 1 : 0;
        }
        PlaySound("sfx_ui_levelup_weapon");
        if (upgradeStep)
            ShowLessonStep(Tutorial.Weapon_Back);
    }

    private void OnUpdateWeaponSkill(List<object> p)
    {
        if (p is not [int skillId, int slot, ..])
            return;
        Detail.UpdateData(true);
        // UpdateData has just gone back to the first skill, so the slot that was levelled is shown
        // after it.
        Detail.UpdateSkillDetailPanel(skillId, slot);
        Detail.UpdateSkillDetail(skillId, slot);
        Scene?.PlayReformPs();
        PlaySound("sfx_ui_levelup_weapon");
    }
}
