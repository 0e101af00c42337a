/*
 * Fills the detail panel for the level in curSelectLevelId. UpdateDetail picks the panel's page,
 * writes the level's texts and then sets the advice, the enter button and the roll button from the
 * player's profile. The roll button has an "Unsupported" page that UpdateGachaBtnStatus respects,
 * so UpdateRollButton has to leave that page before the free or ad state can be worked out.
 * Energy, held buff and cool-down each have their own public method and can be refreshed without
 * redrawing the whole panel.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Run.Res;

namespace Holdout.Game;

// The detail of the selected level, its advice, the roll button and the way into a battle.
public sealed partial class UI_LevelSelect_Ctrl
{
    private const uint ExploreTicket = 15;

    /// <summary>Up to this newest level (and last battle) there is no pre-battle roll.</summary>
    private const int NoRollUpTo = 108;

    private const uint NoRollLevelType = 2;
    private const uint NoRollText = 50000;
    private const uint WeakGunText = 71002,
        FairGunText = 71001,
        WeakHeroText = 71003;

    private LevelSelect.UI_LevelDetail Detail => pCom.m_LevelDetail;

    /// <summary>
    /// Null when the level table has no row for the selected id; callers must allow for that.
    /// </summary>
    private LevelConfig? Selected => Levels.GetConfig((int)curSelectLevelId);

    private static NetworkManager Net => NetworkManager.Instance;

    public void UpdateDetail()
    {
        var detail = Detail;
        detail.Visible = true;
        var row = Selected;
        // The explore button's count is filled only for an advanced boss level whose id is
        // strictly below passedSuperLevelId; with 4 tickets it reads "4/1". Other advanced levels
        // get "None".
        if (!isAdvanced)
            detail.m_Ctrl.SelectedPage = "Normal";
        else if (row is { IsBossLevel: 1 } && row.Id < passedSuperLevelId)
        {
            detail.m_Ctrl.SelectedPage = "SuperLevel";
            detail.m_ExploreButton.m_Count.Text = string.Format(
                "{0}/{1}",
                Data.GetPropNum(ExploreTicket),
                1
            );
        }
        else
            detail.m_Ctrl.SelectedPage = "None";
        pCom.m_t2.Play();
        // The page is already chosen by now; without a row the texts and buttons below keep what
        // they showed before.
        if (row is null)
            return;
        detail.m_icon.Url =
            row.Icon.Length > 0
                ? Holdout.Toolkit.UIPackage.GetItemURL("LevelSelect", row.Icon)
                : Holdout.Toolkit.UIPackage.GetItemURL("LevelSelect", "level_street");
        var name = detail.m_levelName;
        name.SetVar("chapter", curChapterId.ToString());
        name.SetVar("level", (curSelectLevelId % 100).ToString());
        name.SetVar("name", TextUtils.GetTextByID(row.NameID));
        name.FlushVars();
        detail.m_LevelDesc.Text = TextUtils.GetTextByID(row.DescID);
        detail.m_EnterButton.m_energy.Text = row.EnergyCost.ToString();
        detail.m_AreaName.Text = row.AreaID == 0 ? "" : TextUtils.GetTextByID(row.AreaID);
        detail.m_Tips.Text = Advice(row);
        UpdateEnterBtnStatus();
        UpdateRollButton(row);
    }

    /// <summary>The advice on a weak gun or hero, inside one pair of colour tags.</summary>
    public static string Advice(LevelConfig row)
    {
        // Entries 0 and 1 are the gun's limits and entry 2 the hero's. A missing entry counts as
        // 0, and a value equal to its limit still draws the advice.
        var reco = row.RecoValues;
        float Reco(int i) => i < reco.Count ? reco[i] : 0f;
        var dps = GunStrength();
        var text = new System.Text.StringBuilder();
        var gunAdvice = true;
        if (dps <= Reco(0))
            text.Append("[color=#ff5400]").Append(TextUtils.GetTextByID(WeakGunText));
        else if (dps <= Reco(1))
            text.Append("[color=#ff9239]").Append(TextUtils.GetTextByID(FairGunText));
        else
        {
            // The tag is opened even without gun advice, because the closing tag is appended in
            // every case. With limits 100, 200 and 500, strength 150 and 400 hit points give the
            // fair-gun text, a separator and the hero's clause; strength 250 gives the hero's
            // clause alone, capitalised.
            text.Append("[color=#ff9239]");
            gunAdvice = false;
        }
        if (HeroHitPoints() <= Reco(2))
        {
            // The hero's clause follows the gun's in the line, or opens it with a capital.
            var hero = TextUtils.GetTextByID(WeakHeroText);
            text.Append(gunAdvice ? TextUtils.ClauseSeparator + hero : TextUtils.Capitalised(hero));
        }
        return text.Append("[/color]").ToString();
    }

    /// <summary>
    /// Looks up strength by the main weapon's rank and owned level; a missing weapon row or an
    /// unowned weapon counts as 0.
    /// </summary>
    private static float GunStrength()
    {
        var owned = Data.GetWeaponInfo(Base.CurMainWeaponId);
        var rank =
            ConfigManager.Instance.WeaponConfigModel.GetConfig(Base.CurMainWeaponId)?.Rank ?? 0;
        return ConfigManager.Instance.WeaponDPSConfigModel.GetDps(rank, owned?.Level ?? 0);
    }

    /// <summary>
    /// StaticMaxHP is a fraction on top of the level's MaxHP: 1000 with 0.2 gives 1200. Without an
    /// owned role or a level row the result is 0.
    /// </summary>
    private static float HeroHitPoints()
    {
        var owned = Data.GetRoleInfo(Base.CurRoleId);
        var row = owned is null
            ? null
            : ConfigManager.Instance.PlayerLevelConfigModel.GetConfig(owned.Id, owned.Level);
        return (row?.MaxHP ?? 0f) * (1f + Data.StaticMaxHP);
    }

    /// <summary>
    /// Sets only the button's page. Energy equal to the cost is enough, and a missing money record
    /// counts as 0.
    /// </summary>
    public void UpdateEnterBtnStatus()
    {
        var cost = Selected?.EnergyCost ?? 0;
        var energy = Data.MoneyInfo?.Energy ?? 0;
        Detail.m_EnterButton.m_status.SelectedPage = energy < cost ? "EnergyLack" : "EnergyEnough";
    }

    private void UpdateRollButton(LevelConfig row)
    {
        var button = Detail.m_GachaBtn;
        var info = Detail.m_Attribute;
        // Without a level manager the battle counts as 1, so the newest level alone decides.
        // Either value above the limit opens the roll.
        var battle = LevelManager.Instance?.CurLevelID ?? 1;
        if (battle <= NoRollUpTo && Base.CurLevelId <= NoRollUpTo)
        {
            Unsupported(button);
            info.Visible = false;
            return;
        }
        if (row.LevelType == NoRollLevelType)
        {
            Unsupported(button);
            info.m_GachaInfo.Text = TextUtils.GetTextByID(NoRollText);
            info.m_GachaIcon.Visible = false;
            info.Visible = true;
            return;
        }
        // Undoes the hiding done for a no-roll level, since the same panel serves each selection.
        info.m_GachaIcon.Visible = true;
        button.Touchable = true;
        button.m_t0.Play(null, -1);
        UpdateGacha();
        // Has to precede UpdateGachaBtnStatus, which returns at once on "Unsupported"; otherwise
        // the button would keep that page after a no-roll level.
        button.m_Type.SelectedPage = "AD";
        UpdateGachaBtnStatus();
    }

    private static void Unsupported(LevelSelect.UI_GachaBtn button)
    {
        button.Touchable = false;
        button.m_Type.SelectedPage = "Unsupported";
        button.m_t0.Stop();
    }

    /// <summary>
    /// Shows the held buff, or hides the panel when the held id has no row in the roll table.
    /// </summary>
    public void UpdateGacha()
    {
        var info = Detail.m_Attribute;
        var row = ConfigManager.Instance.GachaConfigModel.GetConfig(Base.CurPreBattleGachaId);
        if (row is null)
        {
            info.Visible = false;
            return;
        }
        info.Visible = true;
        info.m_GachaInfo.Text = TextUtils.GetTextByID(row.TextID);
        info.m_GachaIcon.Url = Holdout.Toolkit.UIPackage.GetItemURL("LevelSelect", row.Icon);
        Detail.m_t0.Play();
    }

    /// <summary>"Free" from the moment the free roll's cool-down has passed, else "AD".</summary>
    public void UpdateGachaBtnStatus()
    {
        var type = Detail.m_GachaBtn.m_Type;
        if (type.SelectedPage == "Unsupported")
            return;
        // The timestamp and cool-down are in seconds and curTime is in milliseconds, hence the
        // factor below. With a last free roll at 1000 and a cool-down of 1800, due is 2800: a
        // curTime of 2700000 gives "AD", 2900000 gives "Free".
        var due = Base.LastFreePreBattleGachaTimestamp + Constant.DEF_FREE_PRE_BATTLE_GACHA_CD_TIME;
        type.SelectedPage = curTime * 0.001 < due ? "AD" : "Free";
    }
}
