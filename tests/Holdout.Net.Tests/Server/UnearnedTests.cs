/*
 * Sends requests with impossible ids, counts or options and checks that the server refuses them
 * and leaves the stored player as it was. Cases holds the requests under readable names, Names
 * hands those names to the theory, and Stored reads the profile from disk before and after the
 * call so that the two can be compared byte by byte. A separate test wins a level with gold near
 * the top of its range, where the sum must stop at the maximum.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Storage;

namespace Holdout.Net.Tests.Server;

/// <summary>Requests naming what no table holds, or counts past any sum: refused, and the stored player unchanged.</summary>
public sealed class UnearnedTests
{
    /// <summary>
    /// The requests are of different types, so they are held as object beside the command that
    /// carries them. A new case needs just an entry here, with a command whose refusal comes back
    /// as a nonzero code and without pushes.
    /// </summary>
    private static readonly Dictionary<string, (CMD_CS_ID Command, object Request)> Cases = new()
    {
        ["a good in no table"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq { Id = 4242, Times = 1 }
        ),
        ["a purchase of every count there is"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq { Id = 5, Times = uint.MaxValue }
        ),
        ["a price option past the list"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq
            {
                Id = 5,
                PriceIndex = uint.MaxValue,
                Times = 1,
            }
        ),
        ["a gun in no table"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ,
            new UpgradeWeaponReq { Id = 999_999 }
        ),
        ["a skill slot past a gun's two"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ,
            new UpgradeWeaponSkillReq { Id = 2001, Index = uint.MaxValue }
        ),
        ["a hero in no table"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            new UpgradeRoleReq { RoleId = 999_999 }
        ),
        ["a hero in no table unlocked"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ,
            new UnlockRoleReq { RoleId = 999_999 }
        ),
        ["a level in no table"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = int.MaxValue }
        ),
        ["a level below every id"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = int.MinValue }
        ),
        ["more ad tickets than anyone holds"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ,
            new UsePropReq { Id = 16, Count = uint.MaxValue }
        ),
        ["every gold there is, never earned"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ,
            new AddCommodityReq
            {
                Info = new CommodityInfo
                {
                    Type = (uint)CommodityType.Gold,
                    Count = uint.MaxValue,
                    Level = 1,
                },
            }
        ),
        ["roguelike plays whose price overflows"] = (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_REQ,
            new AddRoguePlayTimesReq { Num = uint.MaxValue }
        ),
    };

    /// <summary>
    /// The theory takes the key and not the request, so the test runner shows a readable name for
    /// each case.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Opens the store while the server runs, so it sees what has been saved and not what the
    /// server holds in memory. The transaction is not committed. The account must exist, so call
    /// this after a login.
    /// </summary>
    private static byte[] Stored(ServerFixture server, string uniqueId)
    {
        using var store = AccountStore.Open(server.DataDir);
        using var read = store.Begin();
        return ProtoWire.Serialize(read.FindByUniqueId(uniqueId)!.Profile);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Is_refused_and_changes_nothing(string name)
    {
        var (command, request) = Cases[name];
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "greedy");
        var before = Stored(server, "greedy");

        // One reply type serves the different commands, as the test looks at the code alone.
        var answer = client.Call<ClosedPartsTests.CodeOnly>(command, request);

        Assert.NotEqual(0, answer.Code);
        Assert.Empty(answer.Pushes);
        Assert.Equal(before, Stored(server, "greedy"));
        // The same connection must still be answered after the refusal.
        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
        client.Expect<KeepLiveAck>(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, 1);
    }

    /// <summary>
    /// Starts 5 below the maximum of 4,294,967,295, so the win has to pay at least 5 gold for the
    /// check to hold. Without a cap, a reward of 100 would wrap round to 94 and the player would
    /// lose nearly everything.
    /// </summary>
    [Fact]
    public void Gold_at_the_top_stays_there_after_a_win_instead_of_wrapping()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "rich");
        server.Edit("rich", p => p.MoneyInfo!.Gold = uint.MaxValue - 5);
        using var client = server.Connect();
        ServerFixture.LogIn(client, "rich");

        client.Call<PveStartGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = 101 }
        );
        var settle = client.Call<PveSettleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ,
            new PveSettleReq { LevelId = 101, IsWin = true }
        );

        Assert.Equal(0, settle.Code);
        Assert.Equal(
            uint.MaxValue,
            settle
                .Push<CommodityInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF)
                .MoneyInfo!.Gold
        );
    }
}
