using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

// The gift-pack buttons: the live offers, first three by their goods' order, in the column below the black
// market, moving up into its place while there is no market.
public sealed partial class UI_MainUI_Ctrl
{
    private const int MaxGiftButtons = 3;

    public void InitGift()
    {
        originalY = pCom.m_giftLs.Y;
        FillGifts();
        pCom.m_giftLs.ItemRenderer = GiftBtnRenderer;
        pCom.m_giftLs.ItemCount = Math.Min(showGiftLs.Count, MaxGiftButtons);
        if (!pCom.m_BlackMarketBtn.Visible)
            SetGiftPosY(pCom.m_BlackMarketBtn.Y);
    }

    public void UpdateGift()
    {
        ResetGift();
        FillGifts();
        pCom.m_giftLs.ItemCount = Math.Min(showGiftLs.Count, MaxGiftButtons);
    }

    public void UpdateShopGift(List<object> paramList) => UpdateGift();

    /// <summary>By the goods' display order, ascending; an offer without its good goes last.</summary>
    public static int GiftSort(GiftInfo a, GiftInfo b) => OrderOf(a).CompareTo(OrderOf(b));

    public void ResetGift()
    {
        foreach (var button in GiftButtons())
            button.Reset();
    }

    public void GiftBtnRenderer(int index, Holdout.Toolkit.GObject item)
    {
        if (item is MainUI.UI_GiftBtn button && index < showGiftLs.Count)
            button.Init(showGiftLs[index]);
    }

    public void SetGiftPosY(float y) => pCom.m_giftLs.SetXY(pCom.m_giftLs.X, y);

    public void TweenGiftPosY(float y, float duration) => pCom.m_giftLs.TweenMoveY(y, duration);

    private void FillGifts()
    {
        Data.GetAllEfficientGift(showGiftLs);
        showGiftLs.Sort(GiftSort);
    }

    private IEnumerable<MainUI.UI_GiftBtn> GiftButtons()
    {
        var list = pCom.m_giftLs;
        for (var i = 0; i < list.NumChildren; i++)
            if (list.GetChildAt(i) is MainUI.UI_GiftBtn button)
                yield return button;
    }

    private static uint OrderOf(GiftInfo gift) =>
        ConfigManager.Instance.ShopConfigModel.GetConfig(gift.Id)?.Order ?? uint.MaxValue;
}
