/*
 * Fills the weapon panel from the weapon's config row, with blank name and description and
 * first-page selectors when there is no row.
 */
using Holdout.Game;
using Holdout.Toolkit;

namespace OutGameCommon;

/// <summary>The weapon panel of the detail window: rank, kind, name, picture, description and skills.</summary>
public partial class UI_WeaponInfo
{
    public void Init(uint weaponId)
    {
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(weaponId);
        // Rank counts from 1 and selector pages from 0, so rank 3 selects index 2.
        var rank = (int)(row?.Rank ?? 1) - 1;
        m_weaponItem.m_WeaponRank.SelectedIndex = rank;
        m_weaponType.SelectedIndex = (int)(row?.WeaponType ?? 1) - 1;
        m_weaponName.Text = row is null ? "" : TextUtils.GetTextByID(row.NameID);
        // An empty address means the package has no picture for this id, and icon_gun is shown
        // instead.
        var picture = UIPackage.GetItemURL("OutGameCommon", "UIWeapon" + weaponId);
        m_weaponItem.m_weaponLoader.Url =
            picture.Length > 0 ? picture : UIPackage.GetItemURL("OutGameCommon", "icon_gun");
        m_weaponItem.m_rank.m_WeaponRank.SelectedIndex = rank;
        m_desc.Text = row is null ? "" : TextUtils.GetTextByID(row.DescID);
        m_skillDesc.Text = TextUtils.GetWeaponSkillText(weaponId);
    }
}
