/*
 * Draws the part of the commodity cell that depends on its kind. RenderItem first copies the
 * commodity into info and resets the marks, star and icon scale, then calls DrawByType, so a
 * branch need not undo what an earlier item left in them. SetIcon sets Quality, icon and
 * background together.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;

namespace OutGameCommon;

public partial class UI_MaterialItem
{
    private const uint PieceType = 3;
    private const uint PistolType = 1;
    private const uint ManyGold = 10000;

    private void DrawByType()
    {
        switch ((CommodityType)info.Type)
        {
            case CommodityType.Gold:
                // The limit is inclusive: 10000 gold gets icon_m_04 on background 2, 9999 still
                // gets icon_m_01 on background 1.
                var many = info.Count >= ManyGold;
                SetIcon(many ? "icon_m_04" : "icon_m_01", many ? 2u : 1u);
                break;
            case CommodityType.Diamond:
                SetIcon("icon_m_03", 4);
                m_star.Visible = true;
                break;
            case CommodityType.Role:
                m_Icon.Url = UrlOr("icon_Hero_" + info.Id, "icon_hero");
                break;
            case CommodityType.Weapon:
                DrawWeapon();
                break;
            case CommodityType.Prop:
                DrawProp();
                break;
            case CommodityType.Box:
                // Without a config row the background keeps the quality this cell last had.
                var box = ConfigManager.Instance.BoxConfigModel.GetConfig(info.Id);
                // A box's icon may name its lobby picture after a ';'; the cell shows the first.
                SetIcon((box?.BoxIcon ?? "").Split(';')[0], box?.Quality ?? Quality, "icon_box");
                break;
            case CommodityType.Energy:
                SetIcon("icon_m_05", 2);
                break;
        }
    }

    private void DrawWeapon()
    {
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(info.Id);
        // Rank counts from 1, and a missing row counts as 1. Rank 3 gives icon_bg_4, selector
        // index 2 and the star.
        var rank = row?.Rank ?? 1;
        SetIcon("UIWeapon" + info.Id, rank + 1, "icon_gun");
        m_IsWeapon.SelectedPage = "Yes";
        if (row?.WeaponType == PistolType)
            m_Icon.Scale = new System.Numerics.Vector2(1.5f, 1.5f);
        m_WeaponRank.m_WeaponRank.SelectedIndex = (int)rank - 1;
        m_star.Visible = rank >= 3;
    }

    private void DrawProp()
    {
        var row = ConfigManager.Instance.PropConfigModel.GetConfig(info.Id);
        if (row is null)
            return;
        SetIcon(row.Icon, row.IconBg, "icon_cards");
        // Pieces keep the star hidden, as RenderItem left it; other props show it from background
        // 4 up.
        if (row.Type == PieceType)
            m_IsPiece.SelectedPage = "Yes";
        else
            m_star.Visible = row.IconBg > 3;
    }

    /// <summary>The icon item (or a generic picture of its kind when the package lacks it) and the background "icon_bg_{quality}".</summary>
    private void SetIcon(string icon, uint quality, string? fallback = null)
    {
        Quality = quality;
        m_Icon.Url = fallback is null ? Url(icon) : UrlOr(icon, fallback);
        m_IconBG.Url = Url("icon_bg_" + quality);
    }
}
