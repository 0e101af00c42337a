using System.Globalization;
using System.Text;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

// Descriptions of weapon skills, built from the weapon tables and the player's skill levels.
public static partial class TextUtils
{
    /// <summary>
    /// The player's level of a weapon's skill slot (weapon id, slot index); 1 for a weapon the player does not
    /// own, or before the profile has come.
    /// </summary>
    private static uint WeaponSkillLevel(uint weaponId, int index) =>
        ProfileManager.Exists
            ? ProfileManager.Instance.MyPlayerData.GetWeaponSkillLevel(weaponId, index)
            : 1;

    /// <summary>The skills of a weapon at its maximum level, one per line, each led by ">".</summary>
    public static string GetWeaponSkillText(uint weaponId)
    {
        var configs = ConfigManager.Instance;
        var weapon = configs.WeaponConfigModel.GetConfig(weaponId);
        var level = configs.WeaponConfigModel.GetMaxLevel(weaponId);
        var levelRow = configs.WeaponLevelConfigModel.GetConfig(weaponId, level);
        if (weapon is null || levelRow is null)
            return "";
        var text = new StringBuilder();
        for (var index = 0; index < levelRow.WeaponSkills.Count; index++)
        {
            var skillId = levelRow.WeaponSkills[index];
            if (skillId == 0)
                continue;
            // The separator depends on the position only, so a zero first slot still leaves its "<br>".
            if (index > 0)
                text.Append("<br>");
            text.Append('>').Append(GetSkillText(weapon, skillId, index));
        }
        return text.ToString();
    }

    /// <summary>One skill's description at the player's level of that slot, with its rank suffix.</summary>
    public static string GetSkillText(WeaponConfig config, uint skillId, int index)
    {
        var configs = ConfigManager.Instance;
        var level = WeaponSkillLevel(config.Id, index);
        var levelRow = configs.WeaponSkillLevelConfigModel.GetConfig(skillId, level);
        var text = new StringBuilder();
        if (levelRow is not null)
        {
            var skill = configs.WeaponSkillConfigModel.GetConfig((int)levelRow.SkillID);
            var desc = skill is null ? "" : GetTextByID(skill.DescID);
            var values = configs.WeaponSkillLevelConfigModel.GetValue(levelRow);
            text.Append(Describe(desc, values));
        }
        text.Append(GetTextByID(SuffixText(index, config.Rank)));
        return text.ToString();
    }

    // 0 values: the text as it is; 1 to 5: a format over them; more: nothing.
    private static string Describe(string desc, List<float> values) =>
        values.Count switch
        {
            0 => desc,
            <= 5 => FormatTableText(desc, values.Cast<object>().ToArray()),
            _ => "",
        };

    private static uint SuffixText(int index, uint rank) =>
        (index, rank) switch
        {
            (0, 3 or 4) => 20002,
            (1, 3 or 4) => 20003,
            _ => 20001,
        };
}
