using Holdout.Client.Tests.Net;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Profile;

using ChapterInfo = Holdout.Contracts.AvatarInfo.ChapterInfo;

public sealed class PlayerDataTests
{
    private sealed class Tables : IGameTables
    {
        public float? HeroStaticMaxHP(uint heroId, uint level) => heroId == 1 ? 0.1f : 0.2f;

        public ShopRow? Shop(uint shopId) =>
            new(shopId, 0, 0, 0, shopId >= 900 ? 1 : 0, 0, 0, 0, 0);
    }

    [Fact]
    public void The_last_level_trails_the_base_record_by_one_update()
    {
        var data = new PlayerData();
        var seen = new List<uint>();
        foreach (var level in new uint[] { 108, 109, 109 })
        {
            data.ParseData(new AvatarBaseInfo { CurLevelId = level });
            seen.Add(data.LastLevelID);
        }
        Assert.Equal([108u, 108u, 109u], seen);
    }

    [Theory]
    [InlineData(new uint[] { 2 }, new uint[] { 1, 2, 3 }, 9u)]
    [InlineData(new uint[] { 4 }, new uint[] { 1, 2, 3, 4 }, 0u)]
    [InlineData(new uint[] { 1, 2 }, new uint[] { 1, 2 }, 9u)]
    [InlineData(new uint[] { }, new uint[] { }, 0u)]
    public void One_chapter_merges_any_other_count_replaces(
        uint[] pushed,
        uint[] expectedIds,
        uint statusOfTwo
    )
    {
        var data = new PlayerData();
        data.ParseData([Chapter(1, 0), Chapter(2, 0), Chapter(3, 0)]);
        var storedTwo = data.ChapterInfoList[1];

        data.ParseData(pushed.Select(id => Chapter(id, 9)).ToList());

        Assert.Equal(expectedIds, data.ChapterInfoList.Select(c => c.Id));
        if (pushed is [2])
            Assert.Same(storedTwo, data.ChapterInfoList[1]);
        Assert.Equal(statusOfTwo, data.GetChapterInfo(2)?.Status ?? 0);
    }

    [Fact]
    public void A_shop_merge_touching_gift_packs_announces_once_and_a_replacement_never()
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var announced = 0;
        ClientFixture.Listen(MsgType.GiftInfoUpdate, _ => announced++);
        var data = new PlayerData();

        data.ParseData(false, [new ShopInfo { Id = 5 }]);
        Assert.Equal(0, announced);
        data.ParseData(false, [new ShopInfo { Id = 901 }, new ShopInfo { Id = 902 }]);
        Assert.Equal(1, announced);
        data.ParseData(true, [new ShopInfo { Id = 903 }]);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void Hero_hit_points_add_up_to_three_decimals_after_every_addition()
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var data = new PlayerData();

        data.ParseData([new RoleInfo { Id = 1, Level = 1 }, new RoleInfo { Id = 2, Level = 1 }]);

        Assert.Equal(0.3f, data.StaticMaxHP);
    }

    [Fact]
    public void A_full_push_without_single_records_gives_empty_ones_and_a_push_before_it_is_dropped()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        ClientFixture.Client.gameServerPort = peer.Port;
        Assert.True(ClientFixture.Client.ConnectGameServer());

        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF,
            new MoneyInfoNtf { Info = new MoneyInfo { Gold = 5 } }
        );
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, new AvatarInfoNtf());
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.HasLogin));

        var data = ClientFixture.Profile;
        Assert.NotNull(data.BaseInfo);
        Assert.Equal(0u, data.MoneyInfo!.Gold);
        Assert.Contains(
            f.Lines,
            l => l.StartsWith("Dropped DEF_CMD_CS_AVATAR_MONEY_INFO_NTF", StringComparison.Ordinal)
        );
    }

    private static ChapterInfo Chapter(uint id, uint status) => new() { Id = id, Status = status };
}
