/*
 * Checks what gun, hero and team requests cost, give and refuse, through a real client connection.
 * Most tests first log in on a short-lived connection, which creates the account, and often show a
 * request being refused there. With that connection closed they edit the stored profile, then log
 * in again so that the server works from the edited one. Each helper sends one request and returns
 * its code, its reply and the pushes that came with it; the changed balances and gear are read
 * from those pushes. The expected numbers depend on the game tables and on what a new account
 * owns.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public class GearTests
{
    /// <summary>
    /// Gold is replaced, but props are appended without looking for an entry of the same id. Giving
    /// a prop the profile already holds would leave two entries, and a later Single on that id
    /// would throw.
    /// </summary>
    private static void Give(AvatarInfoNtf profile, uint gold, params (uint Id, uint Count)[] props)
    {
        profile.MoneyInfo!.Gold = gold;
        foreach (var (id, count) in props)
            profile.MoneyInfo.Props.Add(new PropInfo { Id = id, Count = count });
    }

    // The gear requests, each naming one gun, hero or team.
    private static Answer<UpgradeWeaponAck> UpgradeGun(WireClient client, uint id) =>
        client.Call<UpgradeWeaponAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ,
            new UpgradeWeaponReq { Id = id }
        );

    private static Answer<ChangeWeaponAck> ChooseGun(WireClient client, uint id) =>
        client.Call<ChangeWeaponAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ,
            new ChangeWeaponReq { Id = id }
        );

    private static Answer<UnlockRoleAck> UnlockHero(WireClient client, uint id) =>
        client.Call<UnlockRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ,
            new UnlockRoleReq { RoleId = id }
        );

    private static Answer<UpgradeRoleAck> UpgradeHero(WireClient client, uint id) =>
        client.Call<UpgradeRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            new UpgradeRoleReq { RoleId = id }
        );

    private static Answer<ChangeRoleAck> ChooseHero(WireClient client, uint id) =>
        client.Call<ChangeRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ,
            new ChangeRoleReq { Id = id }
        );

    private static Answer<UnlockTeamAck> ClaimTeam(WireClient client, uint id) =>
        client.Call<UnlockTeamAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ,
            new UnlockTeamReq { TeamId = id }
        );

    [Fact]
    public void A_gun_upgrade_takes_the_next_levels_cost_or_nothing()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
        {
            ServerFixture.LogIn(client, "gunner");
            var poor = UpgradeGun(client, 2001);
            Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, poor.Code);
            // A refusal must push nothing, since a push would tell the client of a change that
            // didn't happen.
            Assert.Empty(poor.Pushes);
            // 500 is a new account's gold, so the failed upgrade took no part of the price.
            Assert.Equal(500u, ServerFixture.LogIn(client, "gunner", silent: true).MoneyInfo!.Gold);
        }
        // Runs after the using block has closed the first client; the login below then picks up
        // the edited profile.
        server.Edit("gunner", p => Give(p, 1000, (11, 10)));
        using var again = server.Connect();
        ServerFixture.LogIn(again, "gunner");
        var paid = UpgradeGun(again, 2001);

        Assert.Equal(0, paid.Code);
        // Level 2 of every gun costs 89 gold and 2 caps (the curves' second step).
        var money = paid.Push<MoneyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF).Info!;
        // From 1000 gold and 10 caps, 1000 - 89 = 911 and 10 - 2 = 8 remain.
        Assert.Equal((911u, 8u), (money.Gold, money.Props.Single(p => p.Id == 11).Count));
        Assert.Equal(
            2u,
            paid.Push<WeaponInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_WEAPON_INFO_NTF)
                .Infoes.Single()
                .Level
        );
    }

    [Fact]
    public void Guns_stop_at_their_ranks_top_level_and_go_to_their_kinds_slot()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
            ServerFixture.LogIn(client, "top");
        server.Edit(
            "top",
            p =>
            {
                // Far more than an upgrade costs, so the refusal below can only come from the
                // level and not from missing material.
                Give(p, 100_000, (11, 1000));
                p.WeaponInfoes.Single(w => w.Id == 2001).Level = 30;
            }
        );
        using var again = server.Connect();
        ServerFixture.LogIn(again, "top");

        Assert.Equal((int)RetCode.RetErrAvatarWeaponReachTopLevel, UpgradeGun(again, 2001).Code);
        // Gun 2002 was never given to this account, and a gun that isn't owned is answered as a
        // missing target.
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, ChooseGun(again, 2002).Code);
        // Gun 1001 is owned from the start. The request names no slot, so the server has to work
        // out the secondary one from the gun itself.
        var pistol = ChooseGun(again, 1001);
        Assert.Equal(
            1001u,
            pistol
                .Push<AvatarBaseInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF)
                .Info!.CurSecondaryWeaponId
        );
    }

    [Fact]
    public void A_hero_unlocks_with_its_fragments_and_levels_on_its_rows()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
        {
            ServerFixture.LogIn(client, "recruiter");
            Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, UnlockHero(client, 108).Code);
        }
        // Prop 1108 is hero 108's fragments, 18 the training kits and 17 the enhancement core. The
        // two kits pay for exactly one level.
        server.Edit("recruiter", p => Give(p, 1000, (1108, 30), (18, 2), (17, 5)));
        using var again = server.Connect();
        ServerFixture.LogIn(again, "recruiter");

        var unlocked = UnlockHero(again, 108);
        Assert.Equal(0, unlocked.Code);
        var commodity = unlocked.Push<CommodityInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
        );
        Assert.Contains(commodity.RoleInfoes, r => r.Id == 108 && r.Level == 1);
        // The unlock uses up all 30 fragments, and a prop that runs out leaves the list instead of
        // staying with a count of zero.
        Assert.DoesNotContain(commodity.MoneyInfo!.Props, p => p.Id == 1108);
        // A new hero can change which teams are complete, so the team list is pushed as well.
        Assert.True(unlocked.Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_TEAM_INFO_NTF));

        // Level 1 costs 2 training kits and 100 gold; the next try has no kits left.
        var up = UpgradeHero(again, 108);
        var money = up.Push<CommodityInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
        ).MoneyInfo!;
        Assert.Equal((0, 900u), (up.Code, money.Gold));
        // 900 gold and the five cores are still there, so the kits alone cause this refusal.
        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, UpgradeHero(again, 108).Code);
    }

    [Fact]
    public void Only_an_owned_hero_is_chosen_to_fight_and_the_choice_is_kept()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
        {
            ServerFixture.LogIn(client, "chooser");
            Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, ChooseHero(client, 108).Code);
        }
        // Adds the hero directly, without the unlock request, to keep this test to choosing.
        server.Edit("chooser", p => p.RoleInfoes.Add(new RoleInfo { Id = 108, Level = 1 }));
        using (var client = server.Connect())
        {
            // Owning a second hero doesn't select it: the account still fights with its first,
            // 101.
            Assert.Equal(101u, ServerFixture.LogIn(client, "chooser").BaseInfo!.CurRoleId);
            Assert.Equal(0, ChooseHero(client, 108).Code);
        }
        // A fresh connection shows that the choice was stored with the account and not just with
        // the session that made it.
        using var again = server.Connect();
        Assert.Equal(108u, ServerFixture.LogIn(again, "chooser").BaseInfo!.CurRoleId);
    }

    [Theory]
    [InlineData(20u, 0)] // the stage cap takes the enhancement core instead
    [InlineData(60u, (int)RetCode.RetErrAvatarWeaponReachTopLevel)]
    public void Hero_stages_take_their_material_and_the_end_holds(uint level, int code)
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
            ServerFixture.LogIn(client, "veteran");
        server.Edit(
            "veteran",
            p =>
            {
                // No gold and no kits, just cores. At level 20 the upgrade therefore succeeds only
                // if the stage step asks for the core alone; at level 60 the same cores are on
                // hand, so the refusal is about the level.
                Give(p, 0, (17, 5));
                // Single holds because a new account owns one hero, 101.
                p.RoleInfoes.Single().Level = level;
            }
        );
        using var again = server.Connect();
        ServerFixture.LogIn(again, "veteran");
        Assert.Equal(code, UpgradeHero(again, 101).Code);
    }

    [Fact]
    public void A_complete_team_is_claimed_once()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
        {
            ServerFixture.LogIn(client, "squad");
            // With hero 101 alone the team is incomplete, and claiming it is answered as a missing
            // target.
            Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, ClaimTeam(client, 10001).Code);
        }
        // Together with the starting hero 101 these two complete team 10001.
        server.Edit(
            "squad",
            p =>
                p.RoleInfoes.AddRange([
                    new RoleInfo { Id = 102, Level = 1 },
                    new RoleInfo { Id = 103, Level = 1 },
                ])
        );
        using var again = server.Connect();
        ServerFixture.LogIn(again, "squad");

        var teams = again
            .Call<GetTeamsAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, new GetTeamsReq())
            .Reply.TeamInfoes;
        // The list also holds teams this account can't claim yet, so the team is looked up by id.
        Assert.Equal(5, teams.Count);
        // Status 1 is a complete team waiting to be claimed; the claim below moves it to 2.
        Assert.Equal(1u, teams.Single(t => t.Id == 10001).UnlockStatus);
        var claim = ClaimTeam(again, 10001);
        Assert.Equal(0, claim.Code);
        // The first team's unlock is one gun, the rank-2 rifle 2005, and nothing else.
        var commodity = claim.Push<CommodityInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
        );
        // 1001 and 2001 are the starting guns. Sorting the ids keeps the check independent of the
        // order in which the server lists them.
        Assert.Equal([1001u, 2001u, 2005u], commodity.WeaponInfoes.Select(w => w.Id).Order());
        Assert.Equal(100u, commodity.MoneyInfo!.Diamond);
        Assert.Equal(
            2u,
            claim
                .Push<TeamInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_TEAM_INFO_NTF)
                .Infoes.Single(t => t.Id == 10001)
                .UnlockStatus
        );
        // Any refusal will do here; the exact code isn't fixed by this test.
        Assert.NotEqual(0, ClaimTeam(again, 10001).Code);
    }
}
