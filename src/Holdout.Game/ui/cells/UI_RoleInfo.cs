/*
 * Fills the hero panel from the hero's config row and its first skill's row, leaving the texts
 * blank where a row is missing; the icon cell is rendered from the id alone.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;

namespace OutGameCommon;

/// <summary>The hero panel of the detail window: name, description and the first skill's text.</summary>
public partial class UI_RoleInfo
{
    public void Init(uint roleId)
    {
        var tables = ConfigManager.Instance;
        var row = tables.PlayerBasicAttributeModel.GetConfig(roleId);
        m_roleName.Text = row is null ? "" : TextUtils.GetTextByID(row.Name);
        m_roleIcon.RenderItem(
            new CommodityInfo { Type = (uint)CommodityType.Role, Id = roleId },
            true,
            false,
            0
        );
        m_des.Text = row is null ? "" : TextUtils.GetTextByID(row.DescID);
        // The pattern fails on a null row too, so an unknown hero and an empty skill list both end
        // in a blank text.
        var skill = row is { Skills.Count: > 0 }
            ? tables.PlayerSkillConfigModel.GetConfig(row.Skills[0])
            : null;
        m_skillDes.Text = skill is null ? "" : TextUtils.GetTextByID(skill.Desc);
    }
}
