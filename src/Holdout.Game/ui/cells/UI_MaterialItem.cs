using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Toolkit;

namespace OutGameCommon;

/// <summary>
/// The commodity cell: any reward or item with its icon, quality background, count, rank, stars and piece
/// mark. It keeps its own copy of what it shows, so a click opens the detail of exactly that.
/// </summary>
public partial class UI_MaterialItem
{
    private const string Package = "OutGameCommon";

    /// <summary>Copy of the last rendered commodity; the caller's record is not kept.</summary>
    public readonly CommodityInfo info = new();

    public bool showDetail;

    private bool _clickBound;

    /// <summary>Quality step of what is shown: the number in the background item "icon_bg_{0}".</summary>
    public uint Quality { get; set; }

    public void RenderItem(CommodityInfo info, bool showDetail, bool playSound, int itemValue)
    {
        m_Discount.Url = Url("img_discount");
        m_Precious.Url = Url("img_precious");
        this.info.Type = info.Type;
        this.info.Id = info.Id;
        this.info.Count = info.Count;
        this.info.Level = info.Level;
        this.showDetail = showDetail;
        m_IsPiece.SelectedPage = "No";
        m_IsWeapon.SelectedPage = "No";
        m_star.Visible = false;
        m_Icon.Scale = System.Numerics.Vector2.One;
        m_ItemVaule.SelectedIndex = itemValue;
        DrawByType();
        m_Count.SetVar("num", info.Count.ToString()).FlushVars();
        if (playSound)
            PlaySound();
        BindClick();
    }

    /// <summary>The sound of the commodity kind; boxes and unknown kinds have none.</summary>
    public void PlaySound()
    {
        var id = (CommodityType)info.Type switch
        {
            CommodityType.Gold => "sfx_ui_buy_money",
            CommodityType.Diamond => "sfx_ui_buy_gold",
            CommodityType.Role or CommodityType.Energy => "sfx_ui_buy_otherz",
            CommodityType.Weapon => "sfx_ui_get_weapon",
            CommodityType.Prop => ConfigManager.Instance.PropConfigModel.GetConfig(info.Id)?.SfxId,
            _ => null,
        };
        if (!string.IsNullOrEmpty(id))
            UISound.Play(id);
    }

    private void BindClick()
    {
        if (_clickBound)
            return;
        _clickBound = true;
        OnClick.AddCapture(_ =>
        {
            if (!showDetail)
                return;
            UISound.Play("ui_btn_click");
            UIManager.Instance?.ShowGoodInfo(info.Id, (int)info.Type);
        });
    }

    private static string Url(string item) => UIPackage.GetItemURL(Package, item);

    private static string UrlOr(string item, string fallback) =>
        Url(item) is { Length: > 0 } url ? url : Url(fallback);
}
