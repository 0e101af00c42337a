using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

public sealed partial class UI_OpenBox_Ctrl
{
    private void OnShowNextReward(List<object> paramList)
    {
        canClick = false;
        // The box is open once its first reward shows: "Tap to open" would now say the wrong thing.
        pCom.m_Tip.Visible = false;
        if (curItemIndex >= rewards.Count)
        {
            canClick = true;
            return;
        }
        var reward = rewards[curItemIndex];
        if (reward.Type == (uint)CommodityType.Weapon && curItemIndex != curWeaponIndex)
        {
            ShowWeaponFirst(reward);
            return;
        }
        var ui = pCom.m_OpenBoxUI;
        ui.m_item.RenderItem(reward, false, false, 0);
        PlaySound("sfx_ui_buy_parts");
        ui.m_lightLoader1.Url = UIPackage.GetItemURL(
            "OutGameCommon",
            $"img_light_{ui.m_item.Quality}_2"
        );
        ui.m_lightLoader2.Url = UIPackage.GetItemURL(
            "OutGameCommon",
            $"img_light_{ui.m_item.Quality}"
        );
        ui.m_Reset.Play();
        ui.m_Open.Play(() => canClick = true);
        curItemIndex++;
    }

    private void ShowWeaponFirst(CommodityInfo weapon)
    {
        if (
            UIManager.Instance?.PushUI(UIPackageType.OutGameCommon, "BigCongratulation")
            is not UI_BigCongratulation_Ctrl big
        )
            return;
        big.isSecond = true;
        big.SetReward(weapon, null);
        big.Callback = ContinueAfterWeapon;
        hasWeapon = true;
        curWeaponIndex = curItemIndex;
    }

    /// <summary>The box jumps again; its reveal shows the same weapon in the panel and moves on.</summary>
    private void ContinueAfterWeapon()
    {
        RenderSettings.FogEnabled = false;
        anim?.Jump();
    }

    private void OnBoxClick()
    {
        if (!canClick)
            return;
        PlaySound("sfx_ui_click_box");
        if (curItemIndex < rewards.Count)
            anim?.Jump();
        else
            Close(false);
    }

    /// <summary>Replaces the box by the reward list; after a skip every entry shows at once.</summary>
    private void Close(bool skip)
    {
        if (UIManager.Instance is not { } ui)
            return;
        ui.PopUI();
        if (
            ui.PushUI(UIPackageType.OutGameCommon, "Congratulation")
            is not UI_Congratulation_Ctrl list
        )
            return;
        list.SetReward(rewards, null);
        list.shouldShowBig = !hasWeapon;
        list.hasAnim = !skip;
    }
}
