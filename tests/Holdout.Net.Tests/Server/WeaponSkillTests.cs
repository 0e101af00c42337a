/*
 * Drives weapon skill upgrades through a running server and checks the reply code, the pushes and
 * the stored profile together. One account passes through a locked slot, a paid upgrade and an
 * unaffordable one, and each stage starts from the state the one before left. The profile is
 * edited directly between connections, and the client logs in again after each edit.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public class WeaponSkillTests
{
    /// <summary>
    /// The rank-3 rifle 2003 opens its first skill slot at level 5 and its second at 25; skill 4's level 2
    /// costs 800 gold and 2 weapon tickets (item 13).
    /// </summary>
    [Fact]
    public void A_skill_opens_with_its_gun_level_and_takes_its_cost_or_nothing()
    {
        using var server = new ServerFixture();
        using (var client = server.Connect())
            ServerFixture.LogIn(client, "skills");
        server.Edit(
            "skills",
            p =>
            {
                p.MoneyInfo!.Gold = 1000;
                p.MoneyInfo.Props.Add(new PropInfo { Id = 13, Count = 2 });
                p.WeaponInfoes.Add(
                    new WeaponInfo
                    {
                        Id = 2003,
                        Level = 4,
                        Skill1Level = 1,
                        Skill2Level = 1,
                    }
                );
            }
        );
        using (var again = server.Connect())
        {
            ServerFixture.LogIn(again, "skills");
            // Gold and tickets already cover the cost, so the refusal comes from the gun's level
            // alone: 4 is one short of the 5 that opens slot 0.
            var locked = Upgrade(again, 0);
            Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, locked.Code);
            Assert.Empty(locked.Pushes);
        }
        server.Edit("skills", p => p.WeaponInfoes.Single(w => w.Id == 2003).Level = 5);
        using var client2 = server.Connect();
        ServerFixture.LogIn(client2, "skills");
        // Level 5 opens slot 0 but not slot 1, and this refusal must leave the balance whole for
        // the payment below.
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Upgrade(client2, 1).Code);

        var paid = Upgrade(client2, 0);
        Assert.Equal(0, paid.Code);
        var money = paid.Push<MoneyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF).Info!;
        // 1000 - 800 leaves 200 gold and 2 - 2 leaves no tickets. A spent item may vanish from the
        // list or stay with a count of 0; both read as 0 here.
        Assert.Equal(
            (200u, 0u),
            (money.Gold, money.Props.FirstOrDefault(p => p.Id == 13)?.Count ?? 0)
        );
        var gun = paid.Push<WeaponInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_WEAPON_INFO_NTF)
            .Infoes.Single();
        Assert.Equal((2u, 1u), (gun.Skill1Level, gun.Skill2Level));

        var poor = Upgrade(client2, 0);
        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, poor.Code);
        Assert.Empty(poor.Pushes);
        // Logging in again reads the profile back, which shows that the refused request took
        // neither gold nor a level.
        var after = ServerFixture.LogIn(client2, "skills", silent: true);
        Assert.Equal(200u, after.MoneyInfo!.Gold);
        Assert.Equal(2u, after.WeaponInfoes.Single(w => w.Id == 2003).Skill1Level);
    }

    private static Answer<UpgradeWeaponSkillAck> Upgrade(WireClient client, uint index) =>
        client.Call<UpgradeWeaponSkillAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ,
            new UpgradeWeaponSkillReq { Id = 2003, Index = index }
        );
}
