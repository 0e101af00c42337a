/*
 * Follows the reward of chapter 1, good 7501, from absent to earned to claimed. The account is
 * created by a first login, moved close to the chapter's end with an edit of its profile, and then
 * played on a new connection. Buying the good before, after and again after the decisive win shows
 * the three answers a claim can get.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>The chapter popup's reward, good 7500 + chapter: earned by clearing the chapter's advanced levels.</summary>
public sealed class ChapterPopupRewardTests
{
    private static Answer<PurchaseGoodAck> Buy(WireClient client, uint good) =>
        client.Call<PurchaseGoodAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq { Id = good, Times = 1 }
        );

    [Fact]
    public void The_reward_has_no_record_until_the_last_advanced_level_of_its_chapter_is_won_and_comes_once()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
        {
            var profile = ServerFixture.LogIn(first, "climber");
            Assert.DoesNotContain(profile.ShopInfoes, s => s.Id is > 7500 and < 7600);
        }
        // The account must exist before it can be edited, hence the earlier login. Level 10109
        // leaves two advanced levels to win, and the raised energy covers the battles below.
        server.Edit(
            "climber",
            p =>
            {
                p.BaseInfo!.CurLevelId = 601;
                p.BaseInfo.CurEliteLevelId = 10109;
                p.MoneyInfo!.Energy = 100;
            }
        );
        using var client = server.Connect();
        ServerFixture.LogIn(client, "climber");
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Buy(client, 7501).Code);

        Assert.False(
            ServerFixture.Win(client, 10109).Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
        );
        var cleared = ServerFixture.Win(client, 10110);
        var earned = cleared
            .Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
            .Infoes.Single(s => s.Id == 7501);
        // PurchaseTimes counts the purchases still left: 1 allows the claim below, and the next
        // attempt meets the limit.
        Assert.Equal(1u, earned.PurchaseTimes);

        var claim = Buy(client, 7501);
        Assert.Equal(0, claim.Code);
        Assert.Equal(
            200u,
            claim.Reply.Infoes.Single(r => r.Type == (uint)CommodityType.Diamond).Count
        );
        Assert.Equal((int)RetCode.RetErrAvatarShopReachPurchaseLimit, Buy(client, 7501).Code);
        // A replay of the chapter's last level gives the claimed reward no new record.
        Assert.False(
            ServerFixture.Win(client, 10110).Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
        );
    }
}
