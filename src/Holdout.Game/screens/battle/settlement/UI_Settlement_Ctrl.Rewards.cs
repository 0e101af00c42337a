using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;

namespace Holdout.Game;

// The settle reply's rewards, and the doubled ones after the ad.
public sealed partial class UI_Settlement_Ctrl
{
    private const float BigCongratulationDelay = 0.8f;
    private const string LevelReward = "过关奖励";

    /// <summary>The settle reply's rewards have reached the screen; before that the battle is not settled.</summary>
    public bool Settled { get; private set; }

    /// <summary>
    /// Shows a reward list: the settle reply's with <paramref name="isFirst"/>, or the doubled one. Gold goes to
    /// the coin line of the page shown, every other entry to the win page's list.
    /// </summary>
    public void SetRewards(List<CommodityInfo>? result, bool success, bool isFirst)
    {
        if (isFirst)
            Settled = true;
        if (result is { Count: > 0 })
            TakeRewards(result, success, isFirst);
        if (!success)
            return;
        pCom.m_t0.Play(SuccessCallBack);
        var list = Win.m_RewardList;
        list.ItemRenderer = RewardItemRenderer;
        list.ItemCount = rewards.Count;
        CentreRewardList(list);
    }

    /// <summary>The designed box of the reward list, whose middle a short row keeps.</summary>
    private (float X, float Width)? rewardListBox;

    private void CentreRewardList(Toolkit.GList list)
    {
        var (x, width) = rewardListBox ??= (list.X, list.Width);
        list.ResizeToFit(rewards.Count);
        list.Width = Math.Min(list.Width, width);
        list.X = x + (width - list.Width) / 2;
    }

    private void TakeRewards(List<CommodityInfo> result, bool success, bool isFirst)
    {
        doubleReward = !isFirst;
        if (isFirst)
            originRewards = result;
        rewards.Clear();
        var money = Player.MoneyInfo;
        var weapon = false;
        foreach (var entry in result)
        {
            var change = (int)(isFirst ? entry.Count : entry.Count / 2);
            switch ((CommodityType)entry.Type)
            {
                case CommodityType.Weapon:
                    weaponReward = entry;
                    weapon = true;
                    rewards.Add(entry);
                    break;
                case CommodityType.Diamond:
                    DotManager.Instance.MoneyFlow(
                        3,
                        1,
                        change,
                        (int)(money?.Diamond ?? 0),
                        LevelReward
                    );
                    rewards.Add(entry);
                    break;
                case CommodityType.Gold:
                    ShowGold(entry.Count, success);
                    DotManager.Instance.MoneyFlow(
                        4,
                        1,
                        change,
                        (int)(money?.Gold ?? 0),
                        LevelReward
                    );
                    break;
                default:
                    rewards.Add(entry);
                    break;
            }
        }
        // One weapon window for the settlement; the doubled list grants no weapon again.
        if (weapon && isFirst)
            Delay(BigCongratulationDelay, ShowBigCongratulation);
    }

    private void ShowGold(uint count, bool success)
    {
        var text = count.ToString(CultureInfo.InvariantCulture);
        if (!success)
        {
            Lose.m_coinNum.Text = text;
            return;
        }
        Win.m_coinNum.Text = text;
        if (doubleReward)
            Win.m_DoubleMoney.Visible = true;
    }

    private void RewardItemRenderer(int index, Toolkit.GObject obj)
    {
        if (obj is not OutGameCommon.UI_MaterialItem cell)
            return;
        cell.RenderItem(rewards[index], true, false, 0);
        if (!doubleReward)
            return;
        cell.m_Arrow.Visible = true;
        cell.m_double.Play(null, -1);
    }

    private void ShowBigCongratulation()
    {
        if (weaponReward is null || UIManager.Instance is not { } ui)
            return;
        var big = (UI_BigCongratulation_Ctrl)
            ui.PushUI(UIPackageType.OutGameCommon, "BigCongratulation");
        big.SetReward(weaponReward, null);
    }

    private void SuccessCallBack()
    {
        if (
            Battle?.CurLevelConfig?.Id == 110
            && Profile.LocalSaveManager.Load(Profile.SaveType.HighOpinion) != 1
        )
            UIManager.Instance?.ShowHighOpinion();
    }

    /// <summary>Each granted extra reward: the page turns to its doubled list (weapons are not doubled).</summary>
    private void GetExtraReward(List<object> _)
    {
        Log.Info("Get Extra Reward");
        Win.m_ButtonNum.SelectedPage = "1";
        var doubled = new List<CommodityInfo>();
        foreach (var r in originRewards ?? [])
            doubled.Add(
                new CommodityInfo
                {
                    Id = r.Id,
                    Type = r.Type,
                    Level = r.Level,
                    Count = r.Type == (uint)CommodityType.Weapon ? 0 : r.Count * 2,
                }
            );
        SetRewards(doubled, true, false);
    }

    /// <summary>The double-reward ad's grant: every reward but the weapons once more.</summary>
    private void GrantExtraRewards()
    {
        var list = (originRewards ?? []).Where(r => r.Type != (uint)CommodityType.Weapon).ToList();
        Battle?.GetExtraReward(list);
    }
}
