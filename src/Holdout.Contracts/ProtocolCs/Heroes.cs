/*
 * Carries role, weapon and team actions between client and server as protobuf-net messages, each
 * request paired with an acknowledgement of the matching name. The classes hold no command number,
 * so the code that sends them has to supply it. Fields are matched by ProtoMember number and not
 * by name, so a property may be renamed, but a changed number breaks the exchange with the other
 * side. The Extensible base keeps unknown fields, which lets a message be read and written again
 * without losing them.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 46.</summary>
[ProtoContract(Name = "change_role_req")]
public sealed class ChangeRoleReq : Extensible
{
    /// <summary>
    /// Field 1 here is called id, while the unlock and upgrade requests call theirs role_id; the
    /// encoding is the same. An Id of 300 becomes the bytes 08 AC 02: tag (1 &lt;&lt; 3) + 0, then
    /// 300 as a varint.
    /// </summary>
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

/// <summary>
/// Reports only the outcome. Role data is not part of it, so a caller that needs the new state must
/// take it from a message that carries RoleInfo, such as RoleInfoNtf.
/// </summary>
[ProtoContract(Name = "change_role_ack")]
public sealed class ChangeRoleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 88.</summary>
[ProtoContract(Name = "unlock_role_req")]
public sealed class UnlockRoleReq : Extensible
{
    [ProtoMember(1, Name = "role_id")]
    public uint RoleId { get; set; }
}

[ProtoContract(Name = "unlock_role_ack")]
public sealed class UnlockRoleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 90.</summary>
[ProtoContract(Name = "upgrade_role_req")]
public sealed class UpgradeRoleReq : Extensible
{
    [ProtoMember(1, Name = "role_id")]
    public uint RoleId { get; set; }
}

[ProtoContract(Name = "upgrade_role_ack")]
public sealed class UpgradeRoleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 48.</summary>
[ProtoContract(Name = "change_weapon_req")]
public sealed class ChangeWeaponReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "change_weapon_ack")]
public sealed class ChangeWeaponAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 80.</summary>
[ProtoContract(Name = "upgrade_weapon_req")]
public sealed class UpgradeWeaponReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "upgrade_weapon_ack")]
public sealed class UpgradeWeaponAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 164.</summary>
[ProtoContract(Name = "upgrade_weapon_skill_req")]
public sealed class UpgradeWeaponSkillReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>
    /// By default protobuf-net leaves out a zero value, so the receiver cannot tell index 0 from an
    /// index that was not set.
    /// </summary>
    [ProtoMember(2, Name = "index")]
    public uint Index { get; set; }
}

[ProtoContract(Name = "upgrade_weapon_skill_ack")]
public sealed class UpgradeWeaponSkillAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 82.</summary>
[ProtoContract(Name = "get_teams_req")]
public sealed class GetTeamsReq : Extensible { }

/// <summary>
/// Unlike the other acknowledgements here, this one returns data along with the code.
/// </summary>
[ProtoContract(Name = "get_teams_ack")]
public sealed class GetTeamsAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Starts as an empty list because a repeated field without entries leaves no trace on the
    /// wire. A failed reply and a player without teams therefore both give a count of 0, and only
    /// RetCode tells them apart.
    /// </summary>
    [ProtoMember(2, Name = "team_info")]
    public List<TeamInfo> TeamInfoes { get; set; } = [];
}

/// <summary>Command 84.</summary>
[ProtoContract(Name = "unlock_team_req")]
public sealed class UnlockTeamReq : Extensible
{
    [ProtoMember(1, Name = "team_id")]
    public uint TeamId { get; set; }
}

[ProtoContract(Name = "unlock_team_ack")]
public sealed class UnlockTeamAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 86; never sent by the client.</summary>
[ProtoContract(Name = "team_grow_req")]
public sealed class TeamGrowReq : Extensible { }

[ProtoContract(Name = "team_grow_ack")]
public sealed class TeamGrowAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
