/*
 * Holds the request and reply messages for the roll game, the sausage game and the nihon draw. The
 * two query replies return only a code; the game state itself is carried by RollGameInfoNtf and
 * SausageGameInfoNtf, and by the login profile. Actions that can grant items return CommodityInfo
 * lists in the reply. The sausage game is spread over start, settle and explore requests linked
 * only by the id the caller puts in each, as the types hold no session and enforce no order.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 146.</summary>
[ProtoContract(Name = "query_roll_game_info_req")]
public sealed class QueryRollGameInfoReq : Extensible { }

[ProtoContract(Name = "query_roll_game_info_ack")]
public sealed class QueryRollGameInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 148.</summary>
[ProtoContract(Name = "roll_dice_req")]
public sealed class RollDiceReq : Extensible
{
    /// <summary>
    /// A value of 0 is left out by default and reads back as 0, so grid 0 and an unset grid are the
    /// same to the receiver.
    /// </summary>
    [ProtoMember(1, Name = "grid_id")]
    public uint GridId { get; set; }

    [ProtoMember(2, Name = "round_id")]
    public uint RoundId { get; set; }
}

[ProtoContract(Name = "roll_dice_ack")]
public sealed class RollDiceAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Kept apart from RoundRewards by field number. A caller that wants everything granted by one
    /// roll must read both lists.
    /// </summary>
    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];

    /// <summary>
    /// Empty when the reply has no field 3, so it can be added to Rewards without a null check.
    /// </summary>
    [ProtoMember(3, Name = "round_rewards")]
    public List<CommodityInfo> RoundRewards { get; set; } = [];
}

/// <summary>Command 150.</summary>
[ProtoContract(Name = "query_sausage_game_info_req")]
public sealed class QuerySausageGameInfoReq : Extensible { }

[ProtoContract(Name = "query_sausage_game_info_ack")]
public sealed class QuerySausageGameInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 152.</summary>
[ProtoContract(Name = "start_sausage_game_req")]
public sealed class StartSausageGameReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

/// <summary>
/// Returns no session or token. The caller has to keep the Id it sent in order to name the same
/// game when settling.
/// </summary>
[ProtoContract(Name = "start_sausage_game_ack")]
public sealed class StartSausageGameAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 154.</summary>
[ProtoContract(Name = "sausage_game_settle_req")]
public sealed class SausageGameSettleReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>
    /// Unsigned, so a negative score has to be ruled out before the assignment: an unchecked cast
    /// would turn -1 into 4294967295.
    /// </summary>
    [ProtoMember(2, Name = "score")]
    public uint Score { get; set; }

    /// <summary>
    /// Omitted when false, so a plain settle of id 2 with score 50 is only 08 02 10 32.
    /// </summary>
    [ProtoMember(3, Name = "is_extra")]
    public bool IsExtra { get; set; }
}

[ProtoContract(Name = "sausage_game_settle_ack")]
public sealed class SausageGameSettleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Filled from the settle reply alone; StartSausageGameAck has no reward field.
    /// </summary>
    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}

/// <summary>Command 156.</summary>
[ProtoContract(Name = "sausage_game_explore_req")]
public sealed class SausageGameExploreReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "sausage_game_explore_ack")]
public sealed class SausageGameExploreAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Called info on the wire, yet it has the same element type and number as the settle reply's
    /// rewards.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 2066.</summary>
[ProtoContract(Name = "nihon_draw_req")]
public sealed class NihonDrawReq : Extensible
{
    /// <summary>1 or 5.</summary>
    [ProtoMember(1, Name = "times")]
    public uint Times { get; set; }
}

[ProtoContract(Name = "nihon_draw_ack")]
public sealed class NihonDrawAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// The items are repeated entries in one reply, so a draw of 5 is answered once and not by five
    /// messages. Do not take the count as proof of success; RetCode is.
    /// </summary>
    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}
