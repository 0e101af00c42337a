/*
 * Maps an ad placement to the label pair for its analytics events, then adjusts that pair by
 * event. Of gives the base pair; ForShow and ForEnd are called on it and need the same type passed
 * again, since the struct does not keep it. Both return a copy and leave the base pair unchanged.
 * ForEnd falls back to ForShow, so a change made for the show event reaches the end event too,
 * unless ForEnd has its own arm for the type.
 */
namespace Holdout.Game.Ads;

/// <summary>The two analytics labels of a placement; placements without labels report nothing.</summary>
public readonly record struct ADLabels(string Position, string PositionType)
{
    /// <summary>
    /// A type without an arm gives null, so callers must check before asking for the show or end
    /// labels. SausageGameExplore starts here as 扫荡 with 香肠关主页面, and both later events swap the
    /// second label for 香肠结算页面. ExploreTicket keeps 资源_广告券 for its show and changes only Position
    /// for its end.
    /// </summary>
    public static ADLabels? Of(ADType type) =>
        type switch
        {
            ADType.GoldBar => new("资源_金条", "资源"),
            ADType.GoodSupply => new("资源_精良补给箱", "资源"),
            ADType.MarketItem => new("资源_黑市商品", "资源"),
            ADType.MarketRefresh => new("刷新_黑市", "刷新"),
            ADType.Settle => new("翻倍_通关奖励", "翻倍"),
            ADType.DailySign => new("翻倍_每日奖励", "翻倍"),
            ADType.HavenBag => new("资源_物资背包", "资源"),
            ADType.HavenBattery => new("资源_核子电池", "资源"),
            ADType.OpenBoxExtra => new("资源_额外补给", "资源"),
            ADType.TwiceMarket => new("翻倍_黑市", "翻倍"),
            ADType.Revive => new("道具_复活包", "道具"),
            ADType.LevelRewardExtra => new("资源_特别补给盒", "资源"),
            ADType.Energy => new("资源_体力", "资源"),
            ADType.CompleteChapterExplore => new("资源_探索", "资源"),
            ADType.QuestDouble => new("资源_任务", "资源"),
            ADType.Gacha => new("骰子_开始游戏", "骰子"),
            ADType.HavenHangupReward => new("资源_避难所挂机", "资源"),
            ADType.RefreshRogueCard => new("肉鸽_换一批", "肉鸽"),
            ADType.GetSplitRogueCard => new("肉鸽_分裂卡", "肉鸽"),
            ADType.RogueBattleStart => new("肉鸽_开局", "肉鸽"),
            ADType.ResetRogueUsedRole => new("肉鸽_重置角色", "肉鸽"),
            ADType.BlackMarketPurchase => new("黑市购买", "黑市"),
            ADType.BlackMarketRefresh => new("黑市刷新", "黑市"),
            ADType.RogueRevive => new("道具_无尽复活包", "道具"),
            ADType.ExperienceGun => new("武器体验", "体验"),
            ADType.SausageGameSuperItem => new("获取道具", "香肠关主页面"),
            ADType.SausageGameExtraReward => new("奖励翻倍", "香肠结算页面"),
            ADType.SausageGameExplore => new("扫荡", "香肠关主页面"),
            ADType.GetDice => new("获得骰子", "Roll页面"),
            ADType.ExploreTicket => new("资源_广告券", "资源"),
            _ => null,
        };

    /// <summary>The labels of the show event: the sweep reports the result page there.</summary>
    public ADLabels ForShow(ADType type) =>
        type == ADType.SausageGameExplore ? this with { PositionType = "香肠结算页面" } : this;

    /// <summary>The labels of the end event: the sweep as for its show, the explore ticket under its sweep name.</summary>
    public ADLabels ForEnd(ADType type) =>
        type switch
        {
            ADType.ExploreTicket => this with { Position = "资源_扫荡券" },
            _ => ForShow(type),
        };
}
