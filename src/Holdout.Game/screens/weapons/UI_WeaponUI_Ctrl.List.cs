/*
 * Draws the type tabs and the tiles of the chosen type, and moves the scene's live picture between
 * a tile and the detail panel. InitView sets up both lists; a tap on a tab goes through
 * OnClickWeaponType, which has SelectType rebuild weaponIds and then renders the tiles again.
 * ItemRenderer reads weaponIds by index, so the ids must be ready before the item count is set.
 * preWeaponItem remembers the tile with the live picture, so that a later equip can give it back
 * its flat icon.
 */
using System.Globalization;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The type tabs and the weapon tiles, and the one tile that shows the live picture.
public sealed partial class UI_WeaponUI_Ctrl
{
    private const string Common = "OutGameCommon";

    private WeaponUI.UI_WeaponTypeBtn Tab(int i) =>
        (WeaponUI.UI_WeaponTypeBtn)pCom.m_typeList.GetChildAt(i);

    private WeaponUI.UI_WeaponItem Tile(int i) =>
        (WeaponUI.UI_WeaponItem)pCom.m_weaponList.GetChildAt(i);

    private void InitView()
    {
        pCom.m_start.Play(CheckTutorial);
        // The renderer has to be in place before the count is set, because setting the count
        // renders the tiles.
        pCom.m_weaponList.ItemRenderer = (i, o) => ItemRenderer(i, (WeaponUI.UI_WeaponItem)o);
        pCom.m_weaponList.ItemCount = weaponIds.Count;
        for (var i = 0; i < weaponTypeOrder.Length && i < pCom.m_typeList.NumChildren; i++)
        {
            var tab = Tab(i);
            var type = weaponTypeOrder[i];
            // Types count from 1 and pages from 0: type 1 shows page 0.
            tab.m_Type.SelectedIndex = (int)type - 1;
            tab.m_IsNew.SelectedIndex = Data.IsNewForWeaponType(type) ? 1 : 0;
        }
        MarkSlots();
        if (Scene?.reformPs is { } effect)
            Detail.m_reformPsLoader.SetNativeObject(new UIWrappedObject(effect.Owner));
        InitAllUpReward();
    }

    /// <summary>Every tab says whether its type is the main or the secondary gun's.</summary>
    private void MarkSlots()
    {
        for (var i = 0; i < weaponTypeOrder.Length && i < pCom.m_typeList.NumChildren; i++)
        {
            var type = (WeaponType)weaponTypeOrder[i];
            // Main is tested first, so a type that matched both slots would read as main.
            Tab(i).m_Ctrl.SelectedPage =
                type == curMainWeaponType ? "main"
                : type == curSecondaryWeaponType ? "secondary"
                : "none";
        }
    }

    private void ItemRenderer(int index, WeaponUI.UI_WeaponItem tile)
    {
        var id = weaponIds[index];
        tile.Data = id;
        // An equipped gun's tile takes the live picture and is remembered as preWeaponItem; the
        // others get a flat icon.
        if (IsEquipped(id))
        {
            Scene?.SetUIWeapon(id);
            preWeaponItem = tile;
            tile.m_Select.SelectedPage = "true";
            SetItemRT(tile.m_RTLoader);
            tile.m_IsMainWeapon.SelectedPage = id == curMainWeaponID ? "true" : "false";
        }
        else
            ShowIcon(tile, id);
        var row = Tables.WeaponConfigModel.GetConfig(id);
        var level = "Lv" + LevelOf(id).ToString(CultureInfo.InvariantCulture);
        tile.m_level0.Text = level;
        tile.m_level1.Text = level;
        tile.m_weaponName.Text = row is null ? "" : Text(row.NameID);
        tile.m_Rank.SelectedIndex = (int)(row?.Rank ?? 1) - 1;
        var key = id.ToString(CultureInfo.InvariantCulture);
        var upgradable = Data.IsNewForWeapon(id);
        var newMark = LocalSaveManager.LoadWeaponNew(key, 0);
        tile.m_NewMark.Visible = newMark > 0;
        if (newMark > 0)
            tile.m_NewMark.m_Icon.Url = UIPackage.GetItemURL(Common, "icon_new");
        // The new mark hides the upgrade mark: a new gun that can be upgraded shows index 0 now
        // and 1 at its next rendering.
        tile.m_IsNew.SelectedIndex = upgradable && newMark < 1 ? 1 : 0;
        // Clearing the stored mark after it was read makes it show for one rendering.
        LocalSaveManager.SaveWeaponNew(key, 0);
    }

    /// <summary>The tile's flat icon in place of the live picture.</summary>
    private static void ShowIcon(WeaponUI.UI_WeaponItem tile, uint id)
    {
        tile.m_Select.SelectedPage = "false";
        tile.m_RTLoader.SetRenderTexture(null);
        var icon = UIPackage.GetItemURL(Common, "UIWeapon" + id);
        // Gun 12 asks for "UIWeapon12"; when the package gives no address, the generic gun is
        // shown.
        tile.m_weaponLoader.Url = icon.Length > 0 ? icon : UIPackage.GetItemURL(Common, "icon_gun");
    }

    /// <summary>
    /// The scene is switched to its tile view before its texture is bound; without a scene the
    /// loader is emptied.
    /// </summary>
    private void SetItemRT(GLoader loader)
    {
        Scene?.SetItemActive();
        loader.SetRenderTexture(Scene?.weaponNT);
    }

    /// <summary>
    /// Hiding does not switch the scene back to the tile view; callers use SetItemRT for that.
    /// </summary>
    private void SetDetailRT(bool show)
    {
        var loader = Detail.m_RTLoader;
        if (!show)
        {
            loader.Visible = false;
            return;
        }
        Scene?.SetDetailActive();
        loader.Visible = true;
        loader.SetRenderTexture(Scene?.detailWeaponRt);
    }

    private void OnClickWeaponType(EventContext context)
    {
        if (context.Data is not GObject tab)
            return;
        var at = pCom.m_typeList.GetChildIndex(tab);
        if (at < 0 || at >= weaponTypeOrder.Length)
            return;
        var type = (WeaponType)weaponTypeOrder[at];
        if (type == curType)
            return;
        // The old tiles are about to go. This must come before the rendering, which may put the
        // new type's equipped gun in the scene.
        if (preWeaponItem is not null)
        {
            preWeaponItem = null;
            Scene?.SetUIWeapon(0);
        }
        // Refills weaponIds, which the rendering below reads.
        SelectType(type);
        pCom.m_weaponList.ItemCount = 0;
        pCom.m_weaponList.ItemCount = weaponIds.Count;
        var hero = Scene?.uiHero;
        // The hero takes the secondary gun on a secondary tab and the main gun on that gun's own
        // tab; on other tabs the hands stay as they are.
        if (IsSecondary(type))
            hero?.SetGun(curSecondaryWeaponID, true, false);
        else if (type == curMainWeaponType)
            hero?.SetGun(curMainWeaponID, true, false);
        Tab(at).m_IsNew.SelectedIndex = Data.IsNewForWeaponType((uint)type) ? 1 : 0;
        PlaySound("ui_btn_switch");
    }
}
