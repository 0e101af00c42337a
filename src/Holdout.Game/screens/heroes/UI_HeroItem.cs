using Holdout.Game;
using Holdout.Game.Profile;

namespace OutGameCommon;

/// <summary>
/// A hero in a hero list: owned with its level, or locked with its fragments held out of needed, glowing
/// once they suffice; the battle mark on the hero who fights and a red mark when there is something to do.
/// </summary>
public partial class UI_HeroItem
{
    public enum HeroItemStatus
    {
        Unlock = 0,
        Locking = 1,
        CanUnlock = 2,
    }

    private HeroItemStatus status = HeroItemStatus.Locking;

    /// <summary>Whether an unselected tile may show its red mark.</summary>
    public bool ShowRed { get; set; } = true;

    public HeroItemStatus GetStatus() => status;

    public void RenderItem(uint heroId, bool selected)
    {
        var tables = ConfigManager.Instance;
        var data = ProfileManager.Instance.MyPlayerData;
        var config = tables.PlayerBasicAttributeModel.GetConfig(heroId);
        ShowPortrait(heroId);
        var rank = config?.Rank ?? 1;
        m_RankBGIcon.Url = Holdout.Toolkit.UIPackage.GetItemURL(
            "OutGameCommon",
            "bg_quality" + rank
        );
        m_RankIcon.Url = Holdout.Toolkit.UIPackage.GetItemURL(
            "OutGameCommon",
            "icon_quality" + rank
        );
        m_UnlockProgress.m_idle.Stop();
        m_max.Stop();
        if (selected)
        {
            m_Select.SelectedPage = "true";
            m_Battle.Visible = true;
            m_IsNew.SelectedIndex = 0;
        }
        else
        {
            m_Select.SelectedPage = "false";
            m_Battle.Visible = false;
            if (ShowRed)
                m_IsNew.SelectedIndex = data.IsNewForRole(heroId) ? 1 : 0;
        }
        Selected = selected;
        if (data.GetRoleInfo(heroId) is { } info)
        {
            m_Level.SetVar("lv", info.Level.ToString());
            m_Level.FlushVars();
            m_Status.SelectedPage = "Unlock";
            status = HeroItemStatus.Unlock;
            var row = tables.PlayerLevelConfigModel.GetConfig(heroId, info.Level);
            m_heroName.Text =
                row is not null && info.Level > row.MaxLevel
                    ? $"Lv.{row.MaxLevel}(+{info.Level - row.MaxLevel})"
                    : $"Lv.{info.Level}";
            return;
        }
        if (config is null)
            return;
        m_heroName.Text = TextUtils.GetTextByID(config.Name);
        var held = data.GetPropNum(config.UnlockItemID);
        m_UnlockProgress.Max = config.UnlockItemCount;
        if (held < config.UnlockItemCount)
        {
            m_Status.SelectedPage = "Locking";
            status = HeroItemStatus.Locking;
        }
        else
        {
            status = HeroItemStatus.CanUnlock;
            m_Status.SelectedPage = "CanUnlock";
            m_UnlockProgress.m_Status.SelectedPage = "Done";
            m_UnlockProgress.m_idle.Play(null, -1);
            m_max.Play(null, -1);
        }
        m_UnlockProgress.Value = held;
    }

    /// <summary>Pixels of a portrait rendered from the hero's menu model.</summary>
    private const int PortraitSize = 176;

    private const string PortraitPath = "Prefab/Player/UI/Portrait";

    private uint _portraitOf;
    private Holdout.Engine.RenderTexture? _portrait;

    /// <summary>
    /// The package's portrait of the hero, else one rendered from its menu model, else the hero icon. A rendered
    /// portrait is made again once its texture was let go (a closed reward window frees every preview).
    /// </summary>
    private void ShowPortrait(uint heroId)
    {
        if (_portraitOf == heroId && _portrait is not { Released: true })
            return;
        _portraitOf = heroId;
        _portrait = null;
        if (Holdout.Toolkit.UIPackage.GetItemURL("OutGameCommon", "UIHero" + heroId).Length > 0)
        {
            m_heroIcon.Url = UI_CharacterUI_Ctrl.HeroPicture(heroId);
            return;
        }
        var path = PortraitPath + heroId;
        if (!ModelPreviews.GetRTByPath(path, out var rt, PortraitSize, PortraitSize, 16, 1f))
        {
            m_heroIcon.Url = UI_CharacterUI_Ctrl.HeroPicture(heroId);
            return;
        }
        _portrait = rt;
        m_heroIcon.SetRenderTexture(rt);
        m_heroIcon.Color = Holdout.Toolkit.UiColor.White;
        m_heroIcon.PremultipliedAlpha = true;
    }

    /// <summary>An unlockable tile turns owned, with its sound and animation.</summary>
    public void Unlock(uint heroId, bool selected)
    {
        UISound.Play("sfx_ui_Role_debris_synthetic");
        m_Status.SelectedPage = "Unlock";
        status = HeroItemStatus.Unlock;
        m_Select.SelectedPage = "true";
        m_Battle.Visible = true;
        m_unlock.Play(null, 1, 0.1f);
        m_UnlockProgress.m_idle.Stop();
        m_max.Stop();
    }
}
