/*
 * Shows the skills of the open gun: slot buttons, the description and upgrade panel of the
 * selected skill, and the extra-attribute lines. UpdateSkillDetailPanel prepares one slot button,
 * whose click calls UpdateSkillDetail; that stores the signed value in _selectSkill and sets up
 * the description list. SkillDescRenderer then reads _selectSkill for the list's rows, so it must
 * be stored before the list is filled. Both the rows and UpdateExtraAttribute end in
 * UpdateSkillDescText, which builds the text, the lock note and the numbers.
 */
using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Toolkit;

namespace WeaponUI;

// The skills of the gun: a signed value per slot, 0 for none, the skill id while it is active and minus the
// id while it is locked (the gun's level is too low, or the gun belongs to another hero).
public partial class UI_WeaponDetail
{
    private const uint LockedText = 71909,
        NextLevelText = 20005;

    /// <summary>A skill text takes at most this many numbers.</summary>
    private const int MaxValues = 5;

    private UI_SkillButton SkillButton(int i) =>
        (UI_SkillButton)m_SkillDetail.m_SkillBtnList.GetChildAt(i);

    /// <summary>
    /// Prepares the button of one slot; a slot for which the list has no button is ignored.
    /// </summary>
    public void UpdateSkillDetailPanel(int _skill, int index)
    {
        if (index < 0 || index >= m_SkillDetail.m_SkillBtnList.NumChildren)
            return;
        var button = SkillButton(index);
        if (_skill > 0)
        {
            button.m_Ctrl.SelectedPage = "Unlock";
            var skillLevel = Profile.GetWeaponSkillLevel(weaponId, index);
            var row = Tables.WeaponSkillLevelConfigModel.GetConfig((uint)_skill, skillLevel);
            button.m_Number.SelectedIndex = index;
            // Without a level row the maximum repeats the current level, so level 4 reads as 4 of
            // 4.
            button
                .m_Level.SetVar("cur", Num(skillLevel))
                .SetVar("max", Num(row?.MaxLevel ?? skillLevel))
                .FlushVars();
        }
        else
            button.m_Ctrl.SelectedPage = "Lock";
        // Locked and empty slots look alike, but a locked one still opens its description. The
        // handler keeps the value passed in, so a skill that becomes active needs this method
        // called again.
        button.OnClick.Set(() =>
        {
            if (_skill != 0)
                UpdateSkillDetail(_skill, index);
        });
    }

    public void UpdateSkillDetail(int _skill, int index)
    {
        var page = m_SkillDetail;
        for (var i = 0; i < page.m_SkillBtnList.NumChildren; i++)
            SkillButton(i).Selected = i == index;
        var up = page.m_SkillUpButton;
        // The upgrade button is shared by the slots, so what Disable did for the previously
        // selected skill is undone first.
        up.Enabled = true;
        up.Touchable = true;
        if (_skill == 0)
        {
            page.m_SkillDesc.m_Ctrl.SelectedPage = "None";
            return;
        }
        var locked = _skill < 0;
        page.m_Ctrl.SelectedPage = locked ? "Lock" : "Unlock";
        // A locked skill only makes the button look disabled. It still takes touches, because the
        // click has to show the reminder.
        up.m_Enabled.SelectedPage = locked ? "false" : "true";
        up.m_Arrow.Visible = !locked;
        // Keeps the sign: the renderer takes both the skill id and the lock state from it.
        _selectSkill = _skill;
        page.m_SkillDesc.m_Ctrl.SelectedPage = "Unlock";
        var id = (uint)Math.Abs(_skill);
        var skillLevel = Profile.GetWeaponSkillLevel(weaponId, index);
        var row = Tables.WeaponSkillLevelConfigModel.GetConfig(id, skillLevel);
        up.OnClick.Set(() =>
        {
            // The page is read at the time of the click, not when the handler is set.
            if (page.m_Ctrl.SelectedPage == "Lock")
                UIManager.Instance?.ShowReminderWindow(TextUtils.GetTextByID(LockedText), 1.5f);
            else
                NetworkManager.Instance.UpgradeWeaponSkillLevel(weaponId, id, (uint)index);
        });
        var list = page.m_SkillDesc.m_DescList;
        list.ItemRenderer = (i, o) => SkillDescRenderer(i, (UI_SkillDescText)o);
        // At the top level, or without a level row, there is no next level to describe: one
        // description row, and a button that is really disabled, for locked skills too.
        if (row is null || skillLevel >= row.MaxLevel)
        {
            list.ItemCount = 1;
            up.m_Ctrl.SelectedPage = "Max";
            page.m_Ctrl.SelectedPage = "Max";
            Disable(up);
            return;
        }
        // Row 0 describes the present level, row 1 the next.
        list.ItemCount = 2;
        up.m_Ctrl.SelectedPage = "Normal";
        if (locked)
            return;
        var next = Tables.WeaponSkillLevelConfigModel.GetConfig(id, skillLevel + 1);
        if (next is null)
            return;
        // The cost is that of the level to be reached: at level 3 the materials come from the row
        // of level 4. The two callbacks switch the button on or off.
        UpdateUpgradePanel(
            next.MaterialIDs,
            next.MaterialNums,
            page.m_Upgrade.m_coinCost,
            page.m_Upgrade.m_goodsCost,
            () =>
            {
                up.Enabled = true;
                up.Touchable = true;
                up.m_Arrow.Visible = true;
            },
            () => Disable(up)
        );
    }

    /// <summary>A disabled button takes no touch and looks dead, without the arrow that promises an upgrade.</summary>
    private static void Disable(UI_SkillUpButton up)
    {
        // Every property changed here is set again in UpdateSkillDetail; one added here needs its
        // reset there.
        up.Enabled = false;
        up.Touchable = false;
        up.m_Enabled.SelectedPage = "false";
        up.m_Arrow.Visible = false;
    }

    private void SkillDescRenderer(int index, UI_SkillDescText row)
    {
        row.m_state.SelectedPage = _selectSkill < 0 ? "Lock" : "Unlock";
        var id = Math.Abs(_selectSkill);
        // The list passes only a row number, so the slot is found again from the skill id; -1
        // means this gun does not have the skill.
        var slot = Tables.WeaponLevelConfigModel.GetWeaponSkillIndex(weaponId, id);
        if (slot == -1)
        {
            Log.Error("WeaponSkill is null");
            return;
        }
        var skillLevel = Profile.GetWeaponSkillLevel(weaponId, slot);
        var text = new StringBuilder();
        if (index == 1)
        {
            text.Append(TextUtils.GetTextByID(NextLevelText));
            // At level 2, row 0 reads level 2, and row 1 starts with the next-level text and reads
            // level 3.
            skillLevel++;
        }
        // the lock note follows the skill's own slot, on both rows, as it does in the extra attributes
        UpdateSkillDescText(slot, row.m_text, text, _selectSkill, skillLevel);
    }

    private void UpdateSkillDescText(
        int index,
        GTextField field,
        StringBuilder text,
        int _skill,
        uint skillLevel
    )
    {
        var levels = Tables.WeaponSkillLevelConfigModel;
        var row = levels.GetConfig((uint)Math.Abs(_skill), skillLevel);
        // Without a row for this level the field keeps its previous text.
        if (row is null)
            return;
        var skill = Tables.WeaponSkillConfigModel.GetConfig((int)row.SkillID);
        text.Append(skill is null ? "" : TextUtils.GetTextByID(skill.DescID));
        // Added before the numbers go in, so the lock note and any prefix pass through the same
        // formatting as the description.
        if (_skill < 0)
            text.Append(TextUtils.GetTextByID(LockNote(index)));
        // With no values the text is shown unformatted, braces included; 1 to 5 values are filled
        // in; with more the field is left unchanged.
        var values = levels.GetValue(row);
        if (values.Count == 0)
            field.Text = text.ToString();
        else if (values.Count <= MaxValues)
            field.Text = Format(text.ToString(), values);
    }

    /// <summary>The lock note: slot-specific wording for ranks 3 and 4, the plain one otherwise.</summary>
    private uint LockNote(int index)
    {
        // A gun without a row counts as rank 0 and gets the plain note. Rank 4 gives 20002 for
        // slot 0, 20003 for slot 1 and 20001 for slot 2; rank 2 gives 20001 throughout.
        var rank = Tables.WeaponConfigModel.GetConfig(weaponId)?.Rank ?? 0;
        var high = rank is 3 or 4;
        return index switch
        {
            0 when high => 20002,
            1 when high => 20003,
            _ => 20001,
        };
    }

    /// <summary>
    /// The skill text with its numbers in general format to at most 7 significant digits (a third reads
    /// 0.3333333), or the text as it is when it does not parse.
    /// </summary>
    private static string Format(string text, List<float> values)
    {
        // The numbers become strings here, so a format such as {0:F1} in the text no longer
        // affects them. The invariant culture keeps the decimal point in every language.
        var args = values
            .Select(v => (object)v.ToString("G7", CultureInfo.InvariantCulture))
            .ToArray();
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // Also reached when the text asks for more numbers than the row has, such as {2} with
            // two values.
            return text;
        }
    }

    /// <summary>
    /// Draws one attribute line at the present level. The value is passed along directly, so
    /// _selectSkill and the open description stay as they are.
    /// </summary>
    private void UpdateExtraAttribute(UI_ExtraAttributeDesc comp, int _skill, int index)
    {
        if (_skill == 0)
        {
            comp.Visible = false;
            return;
        }
        comp.Visible = true;
        comp.m_state.SelectedPage = _skill < 0 ? "Lock" : "Unlock";
        UpdateSkillDescText(
            index,
            comp.m_text,
            new StringBuilder(),
            _skill,
            Profile.GetWeaponSkillLevel(weaponId, index)
        );
    }
}
