/*
 * Sends the requests that choose, unlock and upgrade heroes, weapons, weapon skills and teams, and
 * announces their outcome. Most replies follow one path: the request keeps its id as first pending
 * value, and Announce sends that id with a message once the server accepts. Hero changes, weapon
 * upgrades, skill upgrades and the team list have handlers of their own, because they also write
 * the profile, answer a refusal, track money or need other values.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private const int TextWeaponUpgradeRefused = 11;

    /// <summary>
    /// The kept id is what the handler writes to the profile after a success, since it takes
    /// nothing but the result code from the reply.
    /// </summary>
    public void ChangeRole(uint roleId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ,
            new ChangeRoleReq { Id = roleId },
            () => ChangeRole(roleId),
            roleId
        );

    public void UnlockRole(uint roleId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ,
            new UnlockRoleReq { RoleId = roleId },
            () => UnlockRole(roleId),
            roleId
        );

    public void UpgradeRole(uint roleId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            new UpgradeRoleReq { RoleId = roleId },
            () => UpgradeRole(roleId),
            roleId
        );

    public void ChangeWeapon(uint weaponId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ,
            new ChangeWeaponReq { Id = weaponId },
            () => ChangeWeapon(weaponId),
            weaponId
        );

    /// <summary>
    /// The id is kept for two uses after a success: the update message and the tracking of the
    /// money spent.
    /// </summary>
    public void UpgradeWeapon(uint weaponId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ,
            new UpgradeWeaponReq { Id = weaponId },
            () => UpgradeWeapon(weaponId),
            weaponId
        );

    /// <summary>The skill id is not sent; it comes back in the success message.</summary>
    public void UpgradeWeaponSkillLevel(uint weaponId, uint skillId, uint skillIndex) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ,
            new UpgradeWeaponSkillReq { Id = weaponId, Index = skillIndex },
            () => UpgradeWeaponSkillLevel(weaponId, skillId, skillIndex),
            skillId,
            skillIndex
        );

    public void GetTeams() =>
        Request(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, new GetTeamsReq(), GetTeams);

    public void UnlockTeam(uint teamId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ,
            new UnlockTeamReq { TeamId = teamId },
            () => UnlockTeam(teamId),
            teamId
        );

    /// <summary>
    /// Handlers that use Announce rely on their request keeping at least one pending value. A
    /// request added without one has nothing in place 0 to announce.
    /// </summary>
    private void RegisterHeroHandlers()
    {
        // A refused change is announced too, with the hero unchanged, so that a screen that moved its battle
        // mark ahead of the reply can put it back on the hero who will really fight.
        OnReply<ChangeRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_ACK,
            (ack, id) =>
            {
                // Written before the message, which carries no id: listeners read the hero from
                // the profile, and after a refusal they find the former one there.
                if (ack.RetCode == 0 && ParamOf(id) is [uint roleId, ..])
                    Profile.BaseInfo!.CurRoleId = roleId;
                NetBus.Send(MsgType.ChangeRole);
            }
        );
        // The listener gets the id as a boxed uint, just as UnlockRole stored it, and has to unbox
        // it as uint.
        Announce<UnlockRoleAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_ACK, MsgType.UnlockRole);
        Announce<UpgradeRoleAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_ACK, MsgType.UpgradeRole);
        Announce<ChangeWeaponAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_ACK,
            MsgType.ChangeWeapon
        );
        OnReply<UpgradeWeaponAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_ACK,
            (ack, id) =>
            {
                // Each refusal shows the same text, whatever its code, and stops before the
                // message and the tracking.
                if (ack.RetCode != 0)
                {
                    Ui.ShowReminder(TextWeaponUpgradeRefused);
                    return;
                }
                if (ParamOf(id) is not [uint weaponId, ..])
                    return;
                // Message first, then tracking, both with the pending id: UpgradeWeapon(12)
                // announces and tracks weapon 12.
                NetBus.Send(MsgType.UpdateWeapon, weaponId);
                DotManager.Instance.TrackMoneyFlowFromWeaponUpgrade(weaponId);
            }
        );
        // The double cast is needed: the values were boxed as uint and can only be unboxed as
        // uint, while the message carries ints. Skill id comes first, then the index, as
        // UpgradeWeaponSkillLevel stored them; the weapon id isn't among them.
        OnSuccessWithParam<UpgradeWeaponSkillAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_ACK,
            (_, p) => NetBus.Send(MsgType.UpdateWeaponSkill, (int)(uint)p[0]!, (int)(uint)p[1]!)
        );
        // The teams go into the profile without a message, so code that needs them has to read
        // them there.
        OnSuccess<GetTeamsAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_ACK,
            (ack, _) => Profile.ParseData(ack.TeamInfoes)
        );
        Announce<UnlockTeamAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_ACK, MsgType.UnlockTeam);
    }

    /// <summary>A reply whose success is announced with the request's first pending parameter.</summary>
    private void Announce<T>(CMD_CS_ID cmd, MsgType msg)
        where T : class, IReply => OnSuccessWithParam<T>(cmd, (_, p) => NetBus.Send(msg, p[0]!));
}
