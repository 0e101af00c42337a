using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;

namespace OutGameCommon;

/// <summary>The item panel of the detail window: name, description and the item's own cell.</summary>
public partial class UI_ItemInfo
{
    private const uint GoldName = 26,
        GoldDesc = 9,
        DiamondName = 27,
        DiamondDesc = 10,
        EnergyName = 28,
        EnergyDesc = 29;

    public void Init(uint itemId)
    {
        var row = ConfigManager.Instance.PropConfigModel.GetConfig(itemId);
        Fill(row?.Name ?? 0, row?.Desc ?? 0, CommodityType.Prop, itemId);
    }

    public void InitGold() => Fill(GoldName, GoldDesc, CommodityType.Gold, 0);

    public void InitDiamond() => Fill(DiamondName, DiamondDesc, CommodityType.Diamond, 0);

    public void InitEnergy() => Fill(EnergyName, EnergyDesc, CommodityType.Energy, 0);

    /// <summary>The box a good grants; an id that names no good is read as the box's own id.</summary>
    public void InitBox(uint itemId)
    {
        var good = ConfigManager.Instance.ShopConfigModel.GetConfig(itemId);
        var boxId = good?.GoodID ?? itemId;
        var box = ConfigManager.Instance.BoxConfigModel.GetConfig(boxId);
        Fill(box?.NameID ?? 0, box?.BoxDes ?? 0, CommodityType.Box, boxId);
    }

    private void Fill(uint nameId, uint descId, CommodityType type, uint id)
    {
        m_itemName.Text = nameId == 0 ? "" : TextUtils.GetTextByID(nameId);
        m_des.Text = descId == 0 ? "" : TextUtils.GetTextByID(descId);
        m_itemIcon.RenderItem(new CommodityInfo { Type = (uint)type, Id = id }, true, false, 0);
    }
}
