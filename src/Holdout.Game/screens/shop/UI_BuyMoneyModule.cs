/*
 * Fills three cells with gold offers and opens a purchase confirmation when one is clicked.
 * InitView has SetGold combine the shop, box and reward-pool tables for each cell and store the
 * good's id in the cell's Data. BindEvent attaches the clicks separately, and BuyGoldClick reads
 * that id back.
 */
using Holdout.Game;
using Holdout.Toolkit;

namespace Shop;

/// <summary>Gold for diamonds: three fixed goods, each confirmed before it is bought with its first price.</summary>
public partial class UI_BuyMoneyModule
{
    private static readonly uint[] GoldGoods = [408001, 408002, 408003];

    private const uint TextTitle = 160007;

    public void Init() { }

    public void Ondestroy() { }

    public void InitView()
    {
        m_title.m_des.Text = TextUtils.GetTextByID(TextTitle);
        m_infoBtn.Visible = false;
        SetGold(m_gold1, GoldGoods[0]);
        SetGold(m_gold2, GoldGoods[1]);
        SetGold(m_gold3, GoldGoods[2]);
    }

    public static void SetGold(UI_CurrencyShopItem cell, uint shopId)
    {
        var tables = ConfigManager.Instance;
        if (tables.ShopConfigModel.GetConfig(shopId) is not { } good)
        {
            cell.Visible = false;
            return;
        }
        var box = tables.BoxConfigModel.GetConfig(good.GoodID);
        // Without a box row, pool 0 is asked for; an empty reward list leaves the count blank.
        tables.RewardPoolConfigModel.GetReward(box?.RewardID ?? 0, out var rewards);
        cell.m_name.Text = box is null ? "" : TextUtils.GetTextByID(box.NameID);
        cell.m_Count.Text = rewards.Count > 0 ? rewards[0].Count.ToString() : "";
        cell.m_icon.Url = UIPackage.GetItemURL("Shop", box?.BoxIcon ?? "");
        cell.Data = shopId;
        cell.m_purchaseBtn.m_Type.SelectedPage = "Gold";
        cell.m_purchaseBtn.m_goldCount.Text = (
            good.Prices.Count > 0 ? good.Prices[0] : 0
        ).ToString();
    }

    public void BindEvent()
    {
        foreach (var cell in new[] { m_gold1, m_gold2, m_gold3 })
            cell.m_purchaseBtn.OnClick.Add(BuyGoldClick);
    }

    public void BuyGoldClick(EventContext context)
    {
        UISound.Play("ui_btn_click");
        // The button's parent is the cell. The pattern matches only a boxed uint, so SetGold must
        // keep storing that exact type or clicks do nothing.
        if (context.Sender.Parent is { Data: uint shopId })
            ShopCost.Confirm(shopId, 0, 1);
    }
}
