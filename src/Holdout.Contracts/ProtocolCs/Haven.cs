/*
 * Carries the haven commands, from unlocking and activating to claiming rewards, as pairs of
 * protobuf messages matched by the command id in the frame head. The types hold data only: the
 * claim replies add a commodity list to the return code, and the others carry the code alone.
 * Field numbers are the wire contract, and a field unknown to a type is kept by the Extensible
 * base and written back when the object is serialized again.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 114.</summary>
[ProtoContract(Name = "get_haven_info_req")]
public sealed class GetHavenInfoReq : Extensible { }

/// <summary>
/// No haven state travels in this reply, only the return code, so a caller cannot read the haven's
/// condition from it.
/// </summary>
[ProtoContract(Name = "get_haven_info_ack")]
public sealed class GetHavenInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 56.</summary>
[ProtoContract(Name = "unlock_haven_req")]
public sealed class UnlockHavenReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>
    /// Zero is left off the wire, so index 0 and a missing index look the same to the receiver.
    /// </summary>
    [ProtoMember(2, Name = "index")]
    public uint Index { get; set; }
}

[ProtoContract(Name = "unlock_haven_ack")]
public sealed class UnlockHavenAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 64.</summary>
[ProtoContract(Name = "active_haven_item_req")]
public sealed class ActiveHavenItemReq : Extensible
{
    [ProtoMember(1, Name = "haven_id")]
    public uint HavenId { get; set; }

    [ProtoMember(2, Name = "item_id")]
    public uint ItemId { get; set; }
}

[ProtoContract(Name = "active_haven_item_ack")]
public sealed class ActiveHavenItemAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 66.</summary>
[ProtoContract(Name = "active_haven_npc_req")]
public sealed class ActiveHavenNpcReq : Extensible
{
    [ProtoMember(1, Name = "haven_id")]
    public uint HavenId { get; set; }

    /// <summary>
    /// Same wire shape as the item request: haven 2 with id 7 encodes as 08 02 10 07 in both, and
    /// either type would decode it without error. Only the command id, 64 or 66, tells them apart.
    /// </summary>
    [ProtoMember(2, Name = "npc_id")]
    public uint NpcId { get; set; }
}

[ProtoContract(Name = "active_haven_npc_ack")]
public sealed class ActiveHavenNpcAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 68.</summary>
[ProtoContract(Name = "claim_haven_reward_req")]
public sealed class ClaimHavenRewardReq : Extensible
{
    [ProtoMember(1, Name = "haven_id")]
    public uint HavenId { get; set; }
}

[ProtoContract(Name = "claim_haven_reward_ack")]
public sealed class ClaimHavenRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Decoding appends to the list the initializer made, so a reply without commodities yields an
    /// empty list, not null.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 72.</summary>
[ProtoContract(Name = "claim_haven_hangup_reward_req")]
public sealed class ClaimHavenHangupRewardReq : Extensible
{
    /// <summary>Floor id, or 0 with npc 0 for all.</summary>
    [ProtoMember(1, Name = "haven_id")]
    public uint HavenId { get; set; }

    /// <summary>
    /// For the claim-all form both ids are 0 and neither is written, so the request payload is
    /// empty. A receiver must accept zero bytes here as a valid request.
    /// </summary>
    [ProtoMember(2, Name = "npc_id")]
    public uint NpcId { get; set; }
}

[ProtoContract(Name = "claim_haven_hangup_reward_ack")]
public sealed class ClaimHavenHangupRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Same layout as the reply to command 68, so the command id is needed to know which claim was
    /// answered.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}
