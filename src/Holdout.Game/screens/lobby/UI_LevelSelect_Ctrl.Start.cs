/*
 * Takes the level chosen on the level select screen through to the start request. BindDetail wires
 * the clicks; OnEnter either calls StartGame at once or first opens the trial-weapon page. From
 * there the start button calls StartGame(false), while a watched ad comes back through
 * ReceiveAdReward and calls StartGame(true). InitExperienceWeaponPage takes the preview texture
 * from ModelPreviews, and the start, close and reward paths each return it. OnExplore is a
 * separate route that never reaches StartGame.
 */
using Holdout.Game.Ads;
using Run.Res;

namespace Holdout.Game;

// The enter button, the trial-weapon offer, the start request and the explore of a passed advanced level.
public sealed partial class UI_LevelSelect_Ctrl
{
    private const string WeaponPreview = "Prefab/Weapon/UI/UIWeapon{0}";

    private void BindDetail()
    {
        var detail = Detail;
        detail.m_GachaBtn.OnClick.Add(() =>
        {
            if (Ui?.PushUI(UIPackageType.LevelSelect, "Gacha", false) is UI_Gacha_Ctrl roll)
                roll.CurLevelId = curSelectLevelId;
            PlaySound("ui_btn_click");
        });
        detail.m_EnterButton.OnClick.Add(OnEnter);
        detail.m_ExploreButton.OnClick.Add(OnExplore);
        var page = pCom.m_experienceWeapon.m_page;
        page.m_ADBtn.OnClick.Add(() => ADManager.Instance.ShowRewardAd(ADType.ExperienceGun, []));
        page.m_startBtn.OnClick.Add(() =>
        {
            ModelPreviews.ReturnRT();
            StartGame(false);
        });
        page.m_closeBtn.OnClick.Add(() =>
        {
            ModelPreviews.ReturnRT();
            pCom.m_experienceWeapon.Visible = false;
            PlaySound("ui_btn_click");
        });
    }

    private void OnEnter()
    {
        if (Selected is not { } row || LobbyStandIn.BlocksLevel(row))
            return;
        // The offer is skipped when the row names no weapon or energy is short. With 4 energy and
        // a cost of 5 the request still goes out, so the shortage is not answered here.
        if (row.WeaponID == 0 || (Data.MoneyInfo?.Energy ?? 0) < row.EnergyCost)
        {
            StartGame(false);
            return;
        }
        InitExperienceWeaponPage(row);
        pCom.m_experienceWeapon.Visible = true;
        PlaySound("ui_btn_click");
    }

    public void InitExperienceWeaponPage(LevelConfig levelConfig)
    {
        var page = pCom.m_experienceWeapon.m_page;
        var weapon = ConfigManager.Instance.WeaponConfigModel.GetConfig(levelConfig.WeaponID);
        // Weapon types count from 1 and pages from 0: type 3 picks page 2, while a missing row or
        // type 0 lands on page 0.
        page.m_weaponType.m_Type.SelectedIndex = Math.Max(0, (int)(weapon?.WeaponType ?? 1) - 1);
        page.m_stars.ItemCount = (int)(weapon?.Rank ?? 0);
        page.m_weaponName.Text = weapon is null ? "" : TextUtils.GetTextByID(weapon.NameID);
        page.m_weaponLevel.Text = string.Format("Lv.{0}", levelConfig.WeaponLevel);
        AdFreeBadge.Show(page.m_ADBtn.m_HaveADFree, page.m_ADBtn.m_adFree);
        var scales = Utils.Split(weapon?.WeaponUIGunScale ?? "");
        // A weapon row without a preview scale shows the model at its own size.
        var scale = scales.Count > 0 ? scales[0] : 1f;
        ModelPreviews.GetRTByPath(
            string.Format(WeaponPreview, levelConfig.WeaponID),
            out var texture,
            770,
            540,
            32,
            scale
        );
        page.m_RTLoader.SetRenderTexture(texture);
    }

    public void ReceiveAdReward(List<object> objList)
    {
        // An empty list or another ad's reward is ignored, leaving the page and its preview as
        // they are.
        if (objList is not [ADType.ExperienceGun, ..])
            return;
        ModelPreviews.ReturnRT();
        StartGame(true);
    }

    /// <summary>The start request for the selected level; the battle begins in its reply.</summary>
    public void StartGame(bool experience)
    {
        PlaySound("ui_btn_start");
        Net.PveStartGame((int)curSelectLevelId, experience, isAdvanced);
        AudioManager.Instance?.ClearPerMusicAudioID();
    }

    private void OnExplore()
    {
        if (!isAdvanced || Detail.m_Ctrl.SelectedPage != "SuperLevel" || Selected is not { } row)
            return;
        // The ticket is checked before energy, so a player short of both is sent to the ticket
        // shop first. The explore request needs both, and nothing is deducted here.
        if (Data.GetPropNum(ExploreTicket) == 0)
        {
            if (!LobbyStandIn.Blocks("ExploreTicket"))
                Net.QueryShopInfo([8], "ExploreTicket", null);
        }
        else if ((Data.MoneyInfo?.Energy ?? 0) < row.EnergyCost)
        {
            if (!LobbyStandIn.Blocks("Energy"))
                Net.QueryShopInfo([5], "Energy", null);
        }
        else
            Net.EliteLevelExplore(curSelectLevelId);
        PlaySound("ui_btn_click");
    }
}
