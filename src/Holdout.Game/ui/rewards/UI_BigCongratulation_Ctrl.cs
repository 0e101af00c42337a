using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// A hero or a weapon shown full-screen as a live model. The scene fog is off while it shows; confirming
/// closes it, runs the opener's callback and, unless the opener collects them, resolves owned-again weapons.
/// </summary>
public sealed class UI_BigCongratulation_Ctrl : UI_Base_Ctrl, IMsgSender
{
    private const int PreviewSize = 1000;
    private const int DepthBits = 32;
    private const float ConfirmLock = 1f;

    public OutGameCommon.UI_BigCongratulation pCom = null!;

    public Action? Callback { get; set; }

    /// <summary>Set by an opener that handles duplicate weapons itself.</summary>
    public bool isSecond;

    public readonly List<uint> duplicateWeaponList = new();

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_BigCongratulation.CreateInstance)!;
        // Played as it is made, not on start: the frame it opens in is drawn first, and the screen it covers is
        // hidden already, so that frame shows the name and the model at the start of their way in.
        pCom.m_start.Play();
        RenderSettings.FogEnabled = false;
        pCom.m_ConfirmButton.Touchable = false;
        Delay(ConfirmLock, () => pCom.m_ConfirmButton.Touchable = true);
    }

    protected override void OnStart() => pCom.m_ConfirmButton.OnClick.Add(OnConfirmClick);

    public void SetReward(CommodityInfo _reward, Action? @event)
    {
        if (@event is not null)
            Callback += @event;
        switch ((CommodityType)_reward.Type)
        {
            case CommodityType.Role:
                ShowHero(_reward.Id);
                break;
            case CommodityType.Weapon:
                ShowWeapon(_reward.Id);
                break;
        }
    }

    private void ShowHero(uint id)
    {
        var row = ConfigManager.Instance.PlayerBasicAttributeModel.GetConfig(id);
        pCom.m_Name.Text = row is null ? "" : TextUtils.GetTextByID(row.Name);
        ShowModel(string.Format(ModelPreviews.HeroPath, row?.Id ?? id), 1f, "icon_hero");
        pCom.m_IsWeapon.SelectedPage = "no";
    }

    private void ShowWeapon(uint id)
    {
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(id);
        pCom.m_Name.Text = row is null ? "" : TextUtils.GetTextByID(row.NameID);
        ShowModel(
            string.Format(ModelPreviews.WeaponPath, row?.Id ?? id),
            ModelPreviews.WeaponScale(row?.WeaponType ?? 0),
            "icon_gun"
        );
        pCom.m_IsWeapon.SelectedPage = "yes";
        pCom.m_WeaponRank.m_WeaponRank.SelectedIndex = (int)(row?.Rank ?? 1) - 1;
        if (Owned.WeaponBefore(id))
            duplicateWeaponList.Add(id);
        PlaySound("sfx_ui_get_weapon");
    }

    /// <summary>The model's preview in the icon, or the kind's picture when the game has no such model.</summary>
    private void ShowModel(string path, float scale, string fallbackIcon)
    {
        var icon = pCom.m_Icon;
        if (
            !ModelPreviews.GetRTByPath(path, out var rt, PreviewSize, PreviewSize, DepthBits, scale)
        )
        {
            icon.Url = UIPackage.GetItemURL("OutGameCommon", fallbackIcon);
            return;
        }
        icon.SetRenderTexture(rt);
        icon.Color = UiColor.White;
        icon.PremultipliedAlpha = true;
    }

    private void OnConfirmClick()
    {
        PlaySound("ui_btn_click");
        UIManager.Instance?.PopUI();
        RenderSettings.FogEnabled = true;
        Callback?.Invoke();
        if (!isSecond)
            WeaponResolve.Open(duplicateWeaponList);
    }

    protected override void OnDestroyed()
    {
        ModelPreviews.ReturnRT();
        base.OnDestroyed();
    }
}
