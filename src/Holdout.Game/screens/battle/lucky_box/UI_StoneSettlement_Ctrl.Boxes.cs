/*
 * Runs the lucky boxes from the shown candidates to the reward window. ShowReward with a list
 * fills the three cells; a tap then goes through OnOpen, which either asks the server for the box
 * directly or starts an ad whose reward message leads RequestAdReward to the same request. The
 * server's pick comes in as a message to OpenStoneSettlementBox, which opens the box, turns the
 * remaining buttons into ad buttons and, after a short delay, shows the reward window. That
 * window's callback, GetReward, ends the round. The steps share reward, luckyRewardLs and
 * canTouch, so their order matters.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The candidates, the box openings and their rewards.
public sealed partial class UI_StoneSettlement_Ctrl
{
    private const float RewardDelay = 0.5f;
    private const string Reason = "锤石之手宝箱";

    private static PlayerData Player => ProfileManager.Instance.MyPlayerData;

    /// <summary>
    /// Shows the win's candidates (plain, discount, precious) in a shuffled order; the discount and precious
    /// marks go with their records. The caller's list is shuffled too.
    /// </summary>
    public void ShowReward(List<CommodityInfo> luckyRewards)
    {
        if (luckyRewards.Count < 3)
            return;
        // Position alone tells which record is the discount and which the precious one, so both
        // are picked out before the shuffle moves them.
        var discount = luckyRewards[1];
        var precious = luckyRewards[2];
        luckyRewardLs = ListRandom(luckyRewards);
        var panel = pCom.m_RewardPanel;
        RenderItem(panel.m_Item1, luckyRewardLs[0], discount, precious);
        RenderItem(panel.m_Item2, luckyRewardLs[1], discount, precious);
        RenderItem(panel.m_Item3, luckyRewardLs[2], discount, precious);
    }

    public static List<T> ListRandom<T>(List<T> list) =>
        ListRandom(list, new Random((int)DateTime.Now.Ticks));

    /// <summary>
    /// Swaps each position with one drawn from 0 to count - 2: the last position is always swapped away, and
    /// the order is not uniform. Kept so, since the candidates' order is only a matter of show.
    /// </summary>
    public static List<T> ListRandom<T>(List<T> list, Random random)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            // The upper bound is exclusive, so three entries draw 0 or 1. With A, B, C and draws
            // 1, 0, 1 the list becomes B A C, then A B C, then A C B. A single entry draws 0 and
            // stays.
            var j = random.Next(0, Math.Max(0, n - 1));
            if (j != i)
                (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private static void RenderItem(
        OutGameCommon.UI_MaterialItem cell,
        CommodityInfo entry,
        CommodityInfo discount,
        CommodityInfo precious
    )
    {
        // Compared by reference, not by content: a plain candidate with the same id and count as
        // the discount one still gets 0.
        var value =
            ReferenceEquals(entry, discount) ? 1
            : ReferenceEquals(entry, precious) ? 2
            : 0;
        cell.RenderItem(entry, true, false, value);
    }

    private void OnOpen(StoneSettlement.UI_OpenButton button, int box)
    {
        if (!canTouch)
            return;
        PlaySound("ui_btn_click");
        if (button.m_Type.SelectedPage == "Agian")
            ADManager.Instance.ShowRewardAd(ADType.LevelRewardExtra, [box]);
        else
            NetworkManager.Instance.LuckySelect(box);
    }

    private void RequestAdReward(List<object> p)
    {
        // Expects the ad type, then a list whose first entry is the box index, as OnOpen hands it
        // to the ad. Other shapes and other ads' rewards are ignored.
        if (p is not [var type, List<object> { Count: > 0 } args, ..] || !IsLuckyAd(type))
            return;
        if (args[0] is int box)
            NetworkManager.Instance.LuckySelect(box);
    }

    /// <summary>
    /// A boxed enum does not match an int pattern, so each form the type may arrive in needs its
    /// own case.
    /// </summary>
    private static bool IsLuckyAd(object type) =>
        type switch
        {
            ADType t => t == ADType.LevelRewardExtra,
            int t => t == (int)ADType.LevelRewardExtra,
            _ => false,
        };

    private void OpenStoneSettlementBox(List<object> p)
    {
        if (p is not [int index, CommodityInfo won, ..])
            return;
        reward = won;
        ReportMoney(won);
        // Locked before the delay starts, so no other box can be tapped while the reward window is
        // still to come.
        canTouch = false;
        StoneSettlementCamera.Instance?.OpenBox(index);
        // Hidden before the SetButton calls, which skip hidden buttons. With index 1, the second
        // button goes and only the first and third can become ad buttons.
        if (OpenButton(index) is { } opened)
            opened.Visible = false;
        SetButton(pCom.m_OpenButton1);
        SetButton(pCom.m_OpenButton2);
        SetButton(pCom.m_OpenButton3);
        Delay(RewardDelay, ShowReward);
    }

    private StoneSettlement.UI_OpenButton? OpenButton(int index) =>
        index switch
        {
            0 => pCom.m_OpenButton1,
            1 => pCom.m_OpenButton2,
            2 => pCom.m_OpenButton3,
            _ => null,
        };

    /// <summary>
    /// Only gold and diamonds are reported, with the balance the profile holds at this moment;
    /// missing money info counts as 0.
    /// </summary>
    private static void ReportMoney(CommodityInfo won)
    {
        var money = Player.MoneyInfo;
        switch ((CommodityType)won.Type)
        {
            case CommodityType.Gold:
                DotManager.Instance.MoneyFlow(
                    4,
                    1,
                    (int)won.Count,
                    (int)(money?.Gold ?? 0),
                    Reason
                );
                break;
            case CommodityType.Diamond:
                DotManager.Instance.MoneyFlow(
                    3,
                    1,
                    (int)won.Count,
                    (int)(money?.Diamond ?? 0),
                    Reason
                );
                break;
        }
    }

    /// <summary>A box still closed now opens after an ad.</summary>
    private static void SetButton(StoneSettlement.UI_OpenButton button)
    {
        if (!button.Visible)
            return;
        button.m_Type.SelectedPage = "Agian";
        button.m_AgianAni.Play(null, -1);
        DotManager.Instance.ADButtonShow("", "资源_特别补给盒", "资源", "激励视频");
        AdFreeBadge.Show(button.m_adBtn.m_HaveADFree, button.m_adBtn.m_adFree);
    }

    private void ShowReward()
    {
        if (reward is not { } won || UIManager.Instance is not { } ui)
            return;
        // The callbacks capture won, so closing the window marks this reward whatever the field
        // holds by then.
        if (won.Type == (uint)CommodityType.Weapon)
        {
            if (
                ui.PushUI(UIPackageType.OutGameCommon, "BigCongratulation")
                is UI_BigCongratulation_Ctrl big
            )
                big.SetReward(won, () => GetReward(won));
            return;
        }
        if (
            ui.PushUI(UIPackageType.OutGameCommon, "SmallCongratulation")
            is UI_SmallCongratulation_Ctrl small
        )
            small.SetReward(won, () => GetReward(won));
    }

    /// <summary>The window is closed: the boxes take taps again, and every cell holding the reward is marked got.</summary>
    private void GetReward(CommodityInfo won)
    {
        canTouch = true;
        var panel = pCom.m_RewardPanel;
        OutGameCommon.UI_MaterialItem[] cells = [panel.m_Item1, panel.m_Item2, panel.m_Item3];
        // Cell i shows luckyRewardLs[i], so the two are walked together. Count is not compared,
        // and the loop goes on after a match.
        for (var i = 0; i < cells.Length && i < luckyRewardLs.Count; i++)
            if (luckyRewardLs[i].Id == won.Id && luckyRewardLs[i].Type == won.Type)
                cells[i].m_IsGot.SelectedPage = "true";
    }
}
