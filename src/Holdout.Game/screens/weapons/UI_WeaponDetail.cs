/*
 * Fills the detail panel for one gun and keeps its buttons in step with what the player can do.
 * Init stores the gun, its tile and the equip flag, then runs UpdateData, which takes the level
 * from the profile and redraws stats, cost and skills from it. Equip and Reform only send a
 * request; UI_WeaponUI_Ctrl calls UpdateData again once the reply is in. The fields set by Init
 * must be right before any refresh, because UpdateData takes no gun of its own.
 */
using System.Globalization;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace WeaponUI;

/// <summary>
/// The detail panel of one owned gun over the weapon screen: its stats and what the next level adds, its two
/// skills, the upgrade cost, and the equip and upgrade buttons; a second page levels its skills. Every refresh
/// reads the profile again; the panel never writes it.
/// </summary>
public partial class UI_WeaponDetail
{
    private const string Common = "OutGameCommon";

    public uint weaponId;
    /// <summary>
    /// The level as of the last UpdateData; the stat, upgrade and top-level steps read it from
    /// here.
    /// </summary>
    public uint level;
    /// <summary>
    /// The tile that opened the panel; when its gun is equipped, this tile takes over the live
    /// picture.
    /// </summary>
    public UI_WeaponItem? item;
    /// <summary>
    /// False while the gun already fills its slot. Closing the panel reads it too, to know whether
    /// the slot's gun must be put back in the scene.
    /// </summary>
    public bool canEquip;
    public int _selectSkill;

    private static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    private static ConfigManager Tables => ConfigManager.Instance;

    private GButton PageButton(int i) => (GButton)m_DetailTypeList.GetChildAt(i);

    /// <summary>
    /// Pairs each stat row with the attribute it prints, so the texts and the level-up marks in
    /// ShowAttributes go by one table.
    /// </summary>
    private (UI_DetailEntry Row, WeaponAttribute Attr)[] Rows =>
        [
            (m_detail.m_MainAttribute.m_attackDetail, WeaponAttribute.Damage),
            (m_detail.m_MainAttribute.m_firingRateDetail, WeaponAttribute.ShootGap),
            (m_detail.m_MainAttribute.m_rangeDetail, WeaponAttribute.ShootRange),
            (m_detail.m_MainAttribute.m_magazineDetail, WeaponAttribute.BulletNum),
            (m_detail.m_MainAttribute.m_reloadDetail, WeaponAttribute.ReloadTime),
            (m_detail.m_MainAttribute.m_accuracyDetail, WeaponAttribute.Accuracy),
        ];

    public void Init(uint weaponId, bool canEquip, UI_WeaponItem item)
    {
        m_t0.RebatchEveryFrame = true;
        PageButton(0).Selected = true;
        PageButton(1).Selected = false;
        ((UI_DetailTypeButton)PageButton(1)).m_Type.SelectedPage = "SkillUp";
        m_Ctrl.SelectedPage = "Detail";
        this.canEquip = canEquip;
        this.weaponId = weaponId;
        this.item = item;
        // UI_WeaponUI_Ctrl reads this uint back when another gun takes the slot and the tile needs
        // its flat icon again.
        item.Data = weaponId;
        UpdateData(false);
    }

    /// <summary>
    /// With isUpdate true the rows that changed since the level below are animated as well; pass
    /// false when the level did not just rise.
    /// </summary>
    public void UpdateData(bool isUpdate)
    {
        // A gun missing from the profile leaves the panel and the stored level as they were.
        if (Profile.GetWeaponInfo(weaponId) is not { } owned)
            return;
        level = owned.Level;
        var maxLevel = Tables.WeaponConfigModel.GetMaxLevel(weaponId);
        var row = Tables.WeaponConfigModel.GetConfig(weaponId);
        m_weaponname.Text = row is null ? "" : TextUtils.GetTextByID(row.NameID);
        m_detail.m_weaponLevel.SetVar("cur", Num(level)).SetVar("max", Num(maxLevel)).FlushVars();
        // Ranks count from 1 and pages from 0, so rank 3 shows page 2; a gun without a config row
        // shows page 0.
        m_Rank.SelectedIndex = (int)(row?.Rank ?? 1) - 1;
        // Skills are looked up at the top level, so a gun that gains them later already has its
        // skill page enabled. OpenSkillPage in UI_WeaponUI_Ctrl makes the same test, and the two
        // must agree.
        var top = Tables.WeaponLevelConfigModel.GetConfig(weaponId, maxLevel);
        ((UI_DetailTypeButton)PageButton(1)).m_Enabled.SelectedPage = top
            is { WeaponSkills.Count: > 0 }
            ? "true"
            : "false";
        ShowAttributes(isUpdate, maxLevel);
        var equip = m_detail.m_equipBtn;
        equip.m_Enable.SelectedPage = canEquip ? "yes" : "no";
        equip.Touchable = canEquip;
        if (level < maxLevel)
            ShowUpgrade();
        else
            ShowTopLevel();
        var s0 = Profile.GetWeaponExtraAttribute(weaponId, 0);
        var s1 = Profile.GetWeaponExtraAttribute(weaponId, 1);
        UpdateSkillDetailPanel(s0, 0);
        UpdateSkillDetailPanel(s1, 1);
        // A refresh goes back to the first skill. A caller that wants another slot shown must call
        // UpdateSkillDetail after UpdateData, as the skill reply does.
        UpdateSkillDetail(s0, 0);
        SkillButton(0).Selected = true;
        var extra = m_detail.m_ExtraAttribute;
        // An id of 0 means no skill in that slot; the empty page needs both to be 0, so one skill
        // alone still fills the two entries.
        if (s0 == 0 && s1 == 0)
        {
            extra.m_Empty.SelectedPage = "YES";
            return;
        }
        extra.m_Empty.SelectedPage = "NO";
        UpdateExtraAttribute(extra.m_attr0, s0, 0);
        UpdateExtraAttribute(extra.m_attr1, s1, 1);
    }

    private void ShowAttributes(bool isUpdate, uint maxLevel)
    {
        var model = Tables.WeaponLevelConfigModel;
        // Hiding the marks here, before any return, clears those left by an earlier gun or level.
        foreach (var (row, attr) in Rows)
        {
            row.m_entryNum.Text = model.GetAttributeDesc(weaponId, level, attr, out _) ?? "";
            row.m_up.Visible = false;
        }
        if (!isUpdate)
            return;
        m_detail.m_t0.Play();
        // Level 0 is tested first because level is unsigned and 0 - 1 would wrap to a huge number.
        if (level == 0 || model.GetConfig(weaponId, level - 1) is null)
            return;
        foreach (var (row, attr) in Rows)
        {
            // Only the changed flag is wanted, asked for the level just left: at level 5 the call
            // is for level 4.
            model.GetAttributeDesc(weaponId, level - 1, attr, out var changed);
            if (!changed)
                continue;
            // Reload and accuracy say nothing on reaching the top level; the others still pulse.
            var always = attr is not (WeaponAttribute.ReloadTime or WeaponAttribute.Accuracy);
            if (!always && level >= maxLevel)
                continue;
            row.m_up.Visible = level < maxLevel;
            row.m_t0.Play();
        }
    }

    /// <summary>
    /// Needs level below the maximum, since the row of level + 1 is read without a null test.
    /// </summary>
    private void ShowUpgrade()
    {
        var reform = m_detail.m_reformBtn;
        reform.m_type.SelectedPage = "reform";
        // The panel is reused from gun to gun, so what ShowTopLevel hid is shown again.
        m_detail.m_Upgrade.Visible = true;
        m_detail.m_upReward.Visible = true;
        var model = Tables.WeaponLevelConfigModel;
        var cur = model.GetConfig(weaponId, level);
        var next = model.GetConfig(weaponId, level + 1)!;
        // The crit gain in thousandths: from 0.012 to 0.015 it shows 3. Rounding to three places
        // first removes the noise of the float subtraction, and a missing current row counts as 0.
        var gain = (float)(
            Math.Round((double)next.StaticCriticalDamage - (cur?.StaticCriticalDamage ?? 0f), 3)
            * 1000
        );
        m_detail
            .m_upReward.m_rewardDes.SetVar("upvalue", gain.ToString(CultureInfo.InvariantCulture))
            .FlushVars();
        UpdateUpgradePanel(
            next.MaterialIDs,
            next.MaterialNums,
            m_detail.m_Upgrade.m_coinCost,
            m_detail.m_Upgrade.m_goodsCost,
            () => SetReformable(true),
            () => SetReformable(false)
        );
    }

    /// <summary>
    /// The lesson reads this button's Touchable to decide whether its upgrade step can be shown, so
    /// the flag must follow what the player can pay.
    /// </summary>
    private void SetReformable(bool can)
    {
        var reform = m_detail.m_reformBtn;
        reform.m_arrow.Visible = can;
        reform.m_Enable.SelectedPage = can ? "yes" : "no";
        reform.Touchable = can;
        if (can)
            reform.m_t0.Play(null, -1);
        else
            reform.m_t0.Stop();
    }

    private void ShowTopLevel()
    {
        SetReformable(false);
        m_detail.m_Upgrade.Visible = false;
        m_detail.m_upReward.Visible = false;
        m_detail.m_reformBtn.m_type.SelectedPage = "max";
    }

    /// <summary>
    /// Fills a cost panel from a material pair ([0] gold, [1] an item) and says through the callbacks whether
    /// the player holds both.
    /// </summary>
    private static void UpdateUpgradePanel(
        IReadOnlyList<uint> materialIDs,
        IReadOnlyList<uint> materialNums,
        UI_CostItem coinCost,
        UI_CostItem goodsCost,
        Action? available,
        Action? unAvailable
    )
    {
        var gold = Profile.MoneyInfo?.Gold ?? 0;
        // A missing entry costs 0, so a level without materials counts as affordable.
        var goldCost = materialNums.Count > 0 ? materialNums[0] : 0;
        coinCost.m_icon.Url = Icon("icon_m_10", "icon_m_01");
        coinCost.m_num.SetVar("total", Num(gold)).SetVar("cost", Num(goldCost)).FlushVars();
        coinCost.m_IsEnough.SelectedPage = gold < goldCost ? "NO" : "YES";
        var propId = materialIDs.Count > 1 ? materialIDs[1] : 0;
        var propCost = materialNums.Count > 1 ? materialNums[1] : 0;
        var prop = Tables.PropConfigModel.GetConfig(propId);
        var held = Profile.GetPropNum(propId);
        goodsCost.m_icon.Url = Icon(prop?.Icon ?? "", "icon_cards");
        goodsCost.m_num.SetVar("total", Num(held)).SetVar("cost", Num(propCost)).FlushVars();
        // Set replaces the handler of the last refresh; adding one instead would open the window
        // several times and for old items.
        goodsCost.OnClick.Set(() =>
            UIManager.Instance?.ShowGoodInfo(prop?.Id ?? propId, (int)CommodityType.Prop)
        );
        goodsCost.m_IsEnough.SelectedPage = held < propCost ? "NO" : "YES";
        // Holding exactly the cost is enough: 500 gold pays a cost of 500. One of the two
        // callbacks runs before the method returns.
        if (gold >= goldCost && held >= propCost)
            available?.Invoke();
        else
            unAvailable?.Invoke();
    }

    /// <summary>The shared package's picture, or a generic one of its kind when the package lacks it.</summary>
    private static string Icon(string name, string fallback) =>
        UIPackage.GetItemURL(Common, name) is { Length: > 0 } url
            ? url
            : UIPackage.GetItemURL(Common, fallback);

    /// <summary>
    /// Nothing changes on screen here; OnUpdateWeapon redraws when the reply comes.
    /// </summary>
    public void Reform() => NetworkManager.Instance.UpgradeWeapon(weaponId);

    public void Equip() => NetworkManager.Instance.ChangeWeapon(weaponId);

    private static string Num(ulong n) => n.ToString(CultureInfo.InvariantCulture);
}
