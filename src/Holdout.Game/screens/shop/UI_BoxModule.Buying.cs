using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Shop;

// The buy paths of the three boxes and the hand-over of the shop lesson to the back button.
public partial class UI_BoxModule
{
    private static NetworkManager Net => NetworkManager.Instance;

    public void BindEvent()
    {
        // The price's tap is its own: passed on to box 1, it would claim the extra reward too.
        m_boxs.m_Box1.m_purchaseBtn.OnClick.Add(context =>
        {
            context.StopPropagation();
            OnBigClick(m_boxs.m_Box1.m_purchaseBtn, true);
        });
        m_boxs.m_Box2.m_purchaseBtn.OnClick.Add(() =>
        {
            if (!LessonDone)
                HandOverLesson();
            OnBigClick(m_boxs.m_Box2.m_purchaseBtn, false);
        });
        m_boxs.m_Box1.OnClick.Add(OnExtraRewardClick);
        m_boxs.m_Box3.m_purchaseBtn.OnClick.Add(OnSuperClick);
        m_boxs.m_Box3.m_tenPurchaseBtn.OnClick.Add(OnSuperTenClick);
        m_infoBtn.OnClick.Add(() => UI_Explain_Ctrl.Explain(TextUtils.GetTextByID(TextInfo)));
    }

    /// <summary>Box 1 or 2: free at once, an ad on box 1 first, anything else after the popup.</summary>
    private static void OnBigClick(UI_YellowBtnM button, bool offersAd)
    {
        UISound.Play("ui_btn_click");
        if (
            button.Data is not uint id
            || ConfigManager.Instance.ShopConfigModel.GetConfig(id) is not { } row
        )
            return;
        var index = button.m_costTypeIndex;
        if (index >= row.CostTypes.Count)
            return;
        switch (row.CostTypes[(int)index])
        {
            case (uint)PriceType.PriceFree:
                Net.PurchaseGood(id, index, 1);
                break;
            case (uint)PriceType.PriceAdvertisement:
                if (offersAd)
                    ADManager.Instance.ShowRewardAd(ADType.GoodSupply, [id, index]);
                break;
            default:
                ShopCost.Confirm(id, index, 1);
                break;
        }
    }

    /// <summary>Box 1 itself, once its extra reward can be claimed.</summary>
    private void OnExtraRewardClick()
    {
        var box = m_boxs.m_Box1;
        if (
            box.m_ExtraRewardBtn.m_extraRewardOn.SelectedPage != "yes"
            || box.Data is not uint extra
        )
            return;
        UISound.Play("ui_btn_click");
        Net.PurchaseGood(extra, 0, 1);
    }

    /// <summary>The super box's single opening: free (a cooled-down ad entry too) at once, else after the popup.</summary>
    private void OnSuperClick()
    {
        UISound.Play("ui_btn_click");
        var button = m_boxs.m_Box3.m_purchaseBtn;
        if (button.Data is not uint id)
            return;
        if (m_boxs.m_Box3.m_IsFree.SelectedPage == "yes")
            Net.PurchaseGood(id, button.m_costTypeIndex, 1);
        else
            ShopCost.Confirm(id, button.m_costTypeIndex, 1);
    }

    private void OnSuperTenClick()
    {
        UISound.Play("ui_btn_click");
        var button = m_boxs.m_Box3.m_tenPurchaseBtn;
        if (button.Data is uint id)
            ShopCost.Confirm(id, button.m_costTypeIndex, 10);
    }

    /// <summary>The lesson's box is being bought: the lesson is done, and its last step points at the way back.</summary>
    private void HandOverLesson()
    {
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        var shop = UIManager.Instance?.GetUIControl<UI_ShopUI_Ctrl>();
        if (shop is null)
            return;
        var overlay = GuideOverlay.Show((uint)Tutorial.Shop_BackToMain, shop.BackButtonPosition());
        overlay?.SetTouchable(true);
    }
}
