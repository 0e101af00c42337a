using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// A claimed chapter reward opens the single-reward screen on the stack: the screen it covers (the chapter
/// popup) is displayed again when it closes and only then shows the reward as got. A window beside the stack,
/// such as the currency toast, would leave the popup offering a claimed reward.
/// </summary>
public sealed class ChapterRewardWindowTests
{
    [Fact]
    public void Every_chapter_reward_of_the_repository_opens_the_stacked_single_reward_screen()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        BakedTables.Load();
        var shop = ConfigManager.Instance.ShopConfigModel;

        foreach (var good in new uint[] { 7001, 7006, 7501, 7506 })
        {
            var row = shop.GetConfig(good)!;
            f.Ui.Calls.Clear();
            ClientFixture.Client.PurchaseGood(good, 0, 1);
            var request = peer.Read();
            peer.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK,
                new PurchaseGoodAck
                {
                    Infoes =
                    [
                        new CommodityInfo
                        {
                            Type = row.GoodType,
                            Id = row.GoodID,
                            Count = row.GoodNum,
                        },
                    ],
                },
                request.Head.Id
            );
            Assert.True(ClientFixture.Pump(() => f.Ui.Calls.Exists(c => c.StartsWith("open "))));
            Assert.Equal("open SmallCongratulation", f.Ui.Calls.Single(c => c.StartsWith("open ")));
        }
    }
}
