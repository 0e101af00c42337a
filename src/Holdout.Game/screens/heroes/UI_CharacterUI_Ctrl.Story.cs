using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;

namespace Holdout.Game;

// The story panel of the current hero and its one-time reward, the shop good hero + 10000.
public sealed partial class UI_CharacterUI_Ctrl
{
    public const uint StoryGoods = 10000;

    /// <summary>The hero's picture: the package's portrait when it has one, else the hero's own icon, else the generic one.</summary>
    public static string HeroPicture(uint heroId) =>
        new[] { "UIHero" + heroId, "icon_Hero_" + heroId, "icon_hero" }
            .Select(item => Toolkit.UIPackage.GetItemURL("OutGameCommon", item))
            .FirstOrDefault(url => url.Length > 0)
        ?? "";

    public void UpdateHeroBGText()
    {
        var h = CurrentHeroId;
        if (pCom is null || Tables.PlayerBasicAttributeModel.GetConfig(h) is not { } config)
            return;
        var panel = pCom.m_BGPanel;
        panel.m_Name.Text = Text(config.Name);
        panel.m_Icon.Url = HeroPicture(h);
        panel.m_BGTextPanel.m_BGText.Text = Text(config.Bgid);
        var unlock = Data.GetRoleInfo(h) is not null;
        var shopInfo = Data.ShopInfoList.Find(s => s.Id == h + StoryGoods);
        if (shopInfo is null)
            Log.Error("PlayerShopInfo is null : " + h);
        if (Tables.ShopConfigModel.GetConfig(h + StoryGoods) is not { } shopConfig)
        {
            Log.Error("PlayerShopConfig is null : " + h);
            return;
        }
        var cell = panel.m_Reward;
        if (!unlock)
        {
            cell.Visible = false;
            pCom.m_BGButton.m_IsNew.SelectedPage = "No";
            return;
        }
        var reward = new CommodityInfo
        {
            Type = shopConfig.GoodType,
            Id = shopConfig.GoodID,
            Level = 1,
            Count = shopConfig.GoodNum,
        };
        cell.RenderItem(reward, true, false, 0);
        // Without its purchase record the reward is shown as one to be earned, never claimable.
        var left = shopInfo?.PurchaseTimes ?? 0;
        cell.m_IsGot.SelectedPage = left != 0 ? "false" : "true";
        cell.OnClick.Set(() =>
        {
            if (left != 0)
                Net.PurchaseGood(shopConfig.Id, 0, 1);
            else
                UIManager.Instance?.ShowGoodInfo(reward.Id, (int)reward.Type);
        });
        var glow = left != 0 ? "Yes" : "No";
        pCom.m_BGButton.m_IsNew.SelectedPage = glow;
        cell.m_ShowLight.SelectedPage = glow;
        cell.Visible = true;
    }
}
