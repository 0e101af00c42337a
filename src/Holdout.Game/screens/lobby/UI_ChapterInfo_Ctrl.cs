using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The chapter's picture, its description and its reward over level select. The reward is one good of the
/// shop table, 7500 + chapter: without a purchase record it is not earned yet, with purchases left it glows
/// and a tap claims it, with none left it shows as got.
/// </summary>
public sealed class UI_ChapterInfo_Ctrl : UI_Base_Ctrl
{
    /// <summary>The chapter rewards of this popup are the shop goods 7500 + chapter.</summary>
    private const uint RewardGoods = 7500;

    /// <summary>A chapter's picture package is this + chapter: ChapterInfo_01 for chapter 1.</summary>
    private const int PicturePackages = (int)UIPackageType.ChapterInfo;

    /// <summary>Text ids of the chapter stories: + chapter.</summary>
    public const uint DescriptionTexts = 45000;

    public global::ChapterInfo.UI_ChapterInfo pCom = null!;
    public UIPackageType packageType;
    public ShopConfig? rewardConfig;
    public uint curChapterId;

    private bool _pictureLoaded;

    private static OutGameCommon.UI_MaterialItem Cell(global::ChapterInfo.UI_ChapterInfo com) =>
        com.m_chapterReward.m_item;

    protected override void OnCreate()
    {
        pCom = Create(global::ChapterInfo.UI_ChapterInfo.CreateInstance)!;
        pCom.m_BackBtn.Touchable = false;
        pCom.m_BackBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_back");
            pCom.m_t1.PlayReverse(() => UIManager.Instance?.PopUI());
        });
        pCom.m_chapterReward.OnClick.Add(OnRewardClick);
    }

    public void SetContent(uint chapterId)
    {
        curChapterId = chapterId;
        rewardConfig = ConfigManager.Instance.ShopConfigModel.GetConfig(chapterId + RewardGoods);
        InitView();
    }

    public override void Display()
    {
        base.Display();
        UpdateRewardStatus();
    }

    private void InitView()
    {
        var ui = UIManager.Instance!;
        packageType = (UIPackageType)(curChapterId + PicturePackages);
        ui.LoadPackage(packageType, false);
        _pictureLoaded = true;
        pCom.m_icon.Url = Toolkit.UIPackage.GetItemURL(
            ui.GetPackageName(packageType),
            "chapter_bg"
        );
        pCom.m_desc.Text = TextUtils.GetTextByID(curChapterId + DescriptionTexts);
        pCom.m_t1.Play(() => pCom.m_BackBtn.Touchable = true);
        if (rewardConfig is { } good)
            Cell(pCom)
                .RenderItem(
                    new CommodityInfo
                    {
                        Type = good.GoodType,
                        Id = good.GoodID,
                        Level = 1,
                        Count = good.GoodNum,
                    },
                    false,
                    false,
                    0
                );
        pCom.m_chapterReward.Visible = rewardConfig is not null;
        UpdateRewardStatus();
    }

    /// <summary>Not earned, claimable or claimed, from the purchase record of the chapter's good.</summary>
    public void UpdateRewardStatus()
    {
        var cell = Cell(pCom);
        cell.m_ShowLight.SelectedPage = "No";
        cell.m_IsGot.SelectedPage = "false";
        pCom.m_chapterReward.m_t0.Stop();
        if (rewardConfig is null || Data.GetShopInfo(rewardConfig.Id) is not { } state)
            return;
        if (state.PurchaseTimes == 0)
        {
            cell.m_IsGot.SelectedPage = "true";
            return;
        }
        cell.m_ShowLight.SelectedPage = "Yes";
        // The cell beats while its reward waits to be claimed.
        pCom.m_chapterReward.m_t0.Play(null, -1);
    }

    private void OnRewardClick()
    {
        if (rewardConfig is null || Cell(pCom).m_ShowLight.SelectedPage != "Yes")
            return;
        PlaySound("ui_btn_click");
        NetworkManager.Instance.PurchaseGood(rewardConfig.Id, 0, 1);
    }

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    protected override void OnDestroyed()
    {
        if (_pictureLoaded)
            UIManager.Instance?.UnloadPackage(packageType, true);
        base.OnDestroyed();
    }
}
