/*
 * Covers an account's first steps: what a new profile contains, and one battle followed by a
 * server restart. The battle test sends its requests by hand and reads the frames one after
 * another, so it pins the order of pushes and replies as well as their content. Values taken
 * before the restart are compared with a fresh login afterwards. The profile test goes through the
 * login helper and checks the starting values that a client receives.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public sealed class FirstRoadTests
{
    [Fact]
    public void Guest_logs_in_fights_a_level_and_keeps_its_gold_across_a_restart()
    {
        using var server = new ServerFixture();
        // Declared outside the connection's block, because they are compared after the restart,
        // when that client is already disposed.
        uint goldAfterBattle;
        ulong avatarId;
        using (var client = server.Connect())
        {
            var loginId = client.Send(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ,
                new LoginReq
                {
                    UniqueId = "device-1",
                    IsGuest = true,
                    Lang = "en",
                }
            );
            Assert.Equal(2ul, loginId);

            // The full profile comes first, as a push stamped with the server clock.
            var push = client.Next();
            Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, push.Command);
            // Id 0 marks a push. A reply carries the id of its request, and Calls tells the two
            // apart by this.
            Assert.Equal(0ul, push.Head.Id);
            Assert.Equal(server.Clock.NowMilliseconds, push.Head.TimeStamp);
            Assert.True(push.TryGetPlainPayload(out var plain));
            var profile = ProtoWire.Deserialize<AvatarInfoNtf>(plain);
            var login = client.Expect<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, loginId);
            Assert.Equal(0, login.RetCode);
            Assert.Equal(1u, login.ServerId);

            var info = profile.BaseInfo!;
            avatarId = info.AvatarId;
            Assert.Equal(101u, info.CurLevelId);
            var goldBefore = profile.MoneyInfo!.Gold;
            var energyBefore = profile.MoneyInfo.Energy;

            var startId = client.Send(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                new PveStartGameReq { LevelId = 101 }
            );
            // The order of these reads is part of the check: energy, then money, then the reply to
            // the start.
            var energy = client.Expect<EnergyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF);
            Assert.True(energy.Energy < energyBefore);
            Assert.Equal(server.Clock.NowSeconds, energy.EnergyAddTimestamp);
            client.Expect<MoneyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF);
            var start = client.Expect<PveStartGameAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
                startId
            );
            Assert.Equal(0, start.RetCode);

            // The killed monster ids are what the handbook push below must contain. The account is
            // new, so the two ids sent are the whole list.
            var settleId = client.Send(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ,
                new PveSettleReq
                {
                    LevelId = 101,
                    IsWin = true,
                    Datas =
                    [
                        new QuestData { QuestType = 1, Data = 14 },
                        new QuestData { QuestType = 2, Data = 0 },
                    ],
                    KilledMonsterIds = [1, 2],
                }
            );
            // A won settlement pushes the base info, the commodities and the achievements in this
            // order, and its reply comes last.
            var baseInfo = client.Expect<AvatarBaseInfoNtf>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF
            );
            Assert.Equal(102u, baseInfo.Info!.CurLevelId);
            var money = client.Expect<CommodityInfoNtf>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
            );
            var handbook = client.Expect<AchievementInfoNtf>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ACHIEVEMENT_INFO_NTF
            );
            Assert.Equal([1u, 2u], handbook.Info!.MonsterIds!);
            var settle = client.Expect<PveSettleAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK,
                settleId
            );
            Assert.Equal(0, settle.RetCode);
            // Summing all gold entries keeps this check independent of how the reward is split.
            // The total must match the rise in the pushed balance exactly.
            var gold = settle
                .RewardInfoes.Where(r => r.Type == (uint)CommodityType.Gold)
                .Sum(r => r.Count);
            Assert.True(gold > 0);
            Assert.Equal(goldBefore + gold, money.MoneyInfo!.Gold);
            Assert.Equal(3, settle.LuckyRewardInfoes.Count);
            goldAfterBattle = money.MoneyInfo.Gold;
        }

        server.Restart();

        using var again = server.Connect();
        var reloaded = ServerFixture.LogIn(again, "device-1");
        // The same avatar id shows that the login found the stored account. A newly created one
        // would fail here before its gold and level are compared.
        Assert.Equal(avatarId, reloaded.BaseInfo!.AvatarId);
        Assert.Equal(goldAfterBattle, reloaded.MoneyInfo!.Gold);
        Assert.Equal(102u, reloaded.BaseInfo.CurLevelId);
        Assert.Equal([1u, 2u], reloaded.AchievementInfo!.MonsterIds!);
    }

    [Fact]
    public void A_new_profile_is_whole()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();

        var profile = ServerFixture.LogIn(client, "fresh");

        var info = profile.BaseInfo!;
        // Together with the length check this keeps the id between 10,000,001 and 99,999,999.
        Assert.True(info.AvatarId >= 10_000_001);
        Assert.Equal(8, info.AvatarId.ToString().Length);
        Assert.Equal("fresh", info.UniqueId);
        Assert.NotEqual("", info.NickName);
        Assert.Equal(101u, info.CurLevelId);
        Assert.Equal(10101u, info.CurEliteLevelId);
        Assert.NotEqual(2u, info.IsGuest);
        Assert.Equal(0u, info.CurPreBattleGachaId);
        Assert.Equal(0, info.LastFreePreBattleGachaTimestamp);
        Assert.Equal(0, info.LastSetNicknameTimestamp);
        Assert.Equal(server.Clock.NowSeconds, info.EnergyAddTimestamp);
        Assert.False(info.IsAllLevelPassed);

        // A new account owns a single hero, and it must be the one selected, since a current id
        // without a matching record would point at nothing.
        var hero = Assert.Single(profile.RoleInfoes);
        Assert.Equal(info.CurRoleId, hero.Id);
        Assert.Equal(1u, hero.Level);
        // Both equipped guns must be owned, once each, at level 1 and with all four skills at
        // level 1.
        foreach (var gun in new[] { info.CurMainWeaponId, info.CurSecondaryWeaponId })
        {
            var owned = Assert.Single(profile.WeaponInfoes, w => w.Id == gun);
            Assert.Equal(1u, owned.Level);
            Assert.All(
                new[]
                {
                    owned.Skill1Level,
                    owned.Skill2Level,
                    owned.Skill3Level,
                    owned.Skill4Level,
                },
                l => Assert.Equal(1u, l)
            );
        }

        // The eight single records are all present.
        Assert.NotNull(profile.MoneyInfo);
        // BaseInfo, the eighth of these records, was already read above and would have failed
        // there if it were missing.
        Assert.NotNull(profile.AchievementInfo);
        Assert.NotNull(profile.SecretMarketInfo);
        Assert.NotNull(profile.RogueInfo);
        Assert.NotNull(profile.RollGameInfo);
        Assert.NotNull(profile.BpInfo);
        Assert.NotNull(profile.NihonInfo);
        // The market record is present but its id is 0, whereas the rogue season and the roll game
        // map must already have an id.
        Assert.Equal(0u, profile.SecretMarketInfo!.Id);
        Assert.NotEqual(0u, profile.RogueInfo!.SeasonId);
        Assert.NotEqual(0u, profile.RollGameInfo!.MapId);

        // Other battle tests count from this starting amount, so changing it shifts their expected
        // energy.
        Assert.Equal(30u, profile.MoneyInfo!.Energy);
        Assert.Contains(
            profile.ChapterInfoes,
            c => c.Id == 1 && c.Status == (uint)ChapterStatus.ChapterStatusUnlock
        );
        var floor = Assert.Single(profile.HavenInfoes);
        // Nine entries are expected, with the fifth alone set to 1.
        Assert.Equal([0u, 0, 0, 0, 1, 0, 0, 0, 0], floor.KeyStatus!);
        // A good with no purchases left must not appear at all, so an absent record and one with 0
        // are not interchangeable here.
        Assert.All(profile.ShopInfoes, s => Assert.True(s.PurchaseTimes > 0));
        // The ids must run from 1 without gaps and in order: three items must be 1, 2, 3. The
        // expected range is built from the list's own length, so the number of items is left open.
        Assert.Equal(
            Enumerable.Range(1, profile.BpItemInfoes.Count).Select(i => (uint)i),
            profile.BpItemInfoes.Select(b => b.Id)
        );
    }
}
