using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// What duplicate weapons were turned into: their names, then the items, currencies first, shown one after
/// the other; the confirm button takes a touch only once the last has landed. It only shows: the server has
/// already paid the items.
/// </summary>
public sealed class UI_WeaponResolve_Ctrl : UI_Base_Ctrl, IWeaponResolveWindow
{
    private const string MoneyReason = "武器分解";

    public OutGameCommon.UI_WeaponResolve pCom = null!;
    public readonly List<CommodityInfo> rewards = [];
    public readonly List<CommodityInfo> currencyList = [];
    public readonly List<CommodityInfo> otherList = [];

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_WeaponResolve.CreateInstance)!;
        pCom.m_ConfirmBtn.Visible = false;
        pCom.m_ItemList.ItemRenderer = RenderListItem;
    }

    protected override void OnStart() =>
        pCom.m_ConfirmBtn.OnClick.Set(() =>
        {
            PlaySound("ui_btn_click");
            UIManager.Instance?.PopUI();
        });

    public void SetReward(List<uint> weaponIdList)
    {
        var items = new List<CommodityInfo>();
        var names = new List<string>();
        foreach (var id in weaponIdList)
        {
            var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(id);
            if (row is null)
                continue;
            for (var j = 0; j < row.ResolveItemTypes.Count; j++)
                AddCommodity(
                    items,
                    row.ResolveItemTypes[j],
                    row.ResolveItemIDs[j],
                    row.ResolveItemNums[j]
                );
            names.Add(TextUtils.GetTextByID(row.NameID));
        }
        rewards.Clear();
        currencyList.Clear();
        otherList.Clear();
        pCom.m_Tips.SetVar("name", string.Join(TextUtils.ListSeparator, names)).FlushVars();
        var gold = ProfileManager.Instance.MyPlayerData.MoneyInfo?.Gold ?? 0;
        foreach (var entry in items)
        {
            var currency = entry.Type is (uint)CommodityType.Gold or (uint)CommodityType.Diamond;
            (currency ? currencyList : otherList).Add(entry);
            if (entry.Type == (uint)CommodityType.Gold)
                DotManager.Instance.MoneyFlow(4, 1, (int)entry.Count, (int)gold, MoneyReason);
        }
        rewards.AddRange(currencyList);
        rewards.AddRange(otherList);
        pCom.m_t0.Play(() =>
        {
            pCom.m_ItemList.ItemCount = rewards.Count;
            FitToItems();
            ItemAnimPlay(0);
        });
    }

    /// <summary>The designed top and length of the list and the panel, and the button's place.</summary>
    private (
        float ListY,
        float ListHeight,
        float PanelY,
        float PanelHeight,
        float ButtonY,
        float TipsY
    )? designed;

    /// <summary>
    /// Fits the list to its rows, up to the designed length beyond which it scrolls, and closes the panel
    /// round it: the button stands under the last row and the panel ends under the button, kept centred.
    /// </summary>
    private void FitToItems()
    {
        var list = pCom.m_ItemList;
        var panel = pCom.GetChild("Panel")!;
        var button = pCom.m_ConfirmBtn;
        var d = designed ??= (list.Y, list.Height, panel.Y, panel.Height, button.Y, pCom.m_Tips.Y);
        // Measured from the rows' slots, not the tiles: these wait hidden until the animation reaches them.
        var spare = list.FitRowsWithin(d.ListHeight);
        pCom.m_Tips.Y = d.TipsY + spare / 2;
        list.Y = d.ListY + spare / 2;
        button.Y = d.ButtonY - spare / 2;
        panel.Y = d.PanelY + spare / 2;
        panel.Height = d.PanelHeight - spare;
    }

    /// <summary>Adds to the entry of the same type and id, or appends a new one.</summary>
    public static void AddCommodity(List<CommodityInfo> list, uint type, uint id, uint num)
    {
        if (list.Find(c => c.Type == type && c.Id == id) is { } same)
        {
            same.Count += num;
            return;
        }
        list.Add(
            new CommodityInfo
            {
                Type = type,
                Id = id,
                Count = num,
            }
        );
    }

    /// <summary>A tile waits hidden until the animation reaches it.</summary>
    private void RenderListItem(int index, GObject tile)
    {
        ((OutGameCommon.UI_MaterialItem)tile).RenderItem(rewards[index], true, false, 0);
        tile.Visible = false;
    }

    private void ItemAnimPlay(int index)
    {
        var list = pCom.m_ItemList;
        if (index < list.NumChildren)
        {
            if (index == 0)
                pCom.m_ConfirmBtn.Touchable = false;
            var tile = (OutGameCommon.UI_MaterialItem)list.GetChildAt(index);
            tile.Visible = true;
            PlaySound("sfx_get_common");
            tile.m_t0.Play(() => ItemAnimPlay(index + 1));
            return;
        }
        pCom.m_ConfirmBtn.Visible = true;
        pCom.m_t1.Play(() => pCom.m_ConfirmBtn.Touchable = true);
    }
}
