/*
 * Carries the quest and battle pass commands as pairs of protobuf messages: a request, and a reply
 * whose field 1 holds the return code. Nothing is computed here; ProtoWire can turn these objects
 * into payload bytes and back, and a Frame carries the bytes with the command id in its head. A
 * message does not name its own command, so the receiver has to pick the type from that id. Field
 * numbers and types are the wire contract and must stay put, while C# property names do not reach
 * the wire.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 76.</summary>
[ProtoContract(Name = "get_quest_list_req")]
public sealed class GetQuestListReq : Extensible { }

[ProtoContract(Name = "get_quest_list_ack")]
public sealed class GetQuestListAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// An empty list writes no bytes, so a reader cannot tell "no quests" from a missing field; the
    /// initializer keeps the property non-null in both cases.
    /// </summary>
    [ProtoMember(2, Name = "quest_info")]
    public List<QuestInfo> QuestInfoes { get; set; } = [];
}

/// <summary>Command 74.</summary>
[ProtoContract(Name = "get_quest_reward_req")]
public sealed class GetQuestRewardReq : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }
}

[ProtoContract(Name = "get_quest_reward_ack")]
public sealed class GetQuestRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "quest_info")]
    public List<QuestInfo> QuestInfoes { get; set; } = [];

    /// <summary>
    /// Field 3 here because the quests take field 2; the other replies in this namespace that list
    /// commodities have their own numbering, so check it before copying code between them.
    /// </summary>
    [ProtoMember(3, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 2048.</summary>
[ProtoContract(Name = "query_battle_pass_info_req")]
public sealed class QueryBattlePassInfoReq : Extensible { }

/// <summary>
/// With code 0 the payload is empty, since protobuf-net leaves out zero scalars; a plain frame for
/// it is then only the 32-byte head. An empty payload is therefore a valid success reply, not an
/// error.
/// </summary>
[ProtoContract(Name = "query_battle_pass_info_ack")]
public sealed class QueryBattlePassInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 2050.</summary>
[ProtoContract(Name = "purchase_battle_pass_exp_req")]
public sealed class PurchaseBattlePassExpReq : Extensible { }

[ProtoContract(Name = "purchase_battle_pass_exp_ack")]
public sealed class PurchaseBattlePassExpAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 2052.</summary>
[ProtoContract(Name = "claim_battle_pass_level_reward_req")]
public sealed class ClaimBattlePassLevelRewardReq : Extensible
{
    /// <summary>
    /// Written as a varint under tag 08: level 5 on the free track is the two bytes 08 05, because
    /// index 0 is left out.
    /// </summary>
    [ProtoMember(1, Name = "level")]
    public uint Level { get; set; }

    /// <summary>0 free track, 1 token track.</summary>
    [ProtoMember(2, Name = "index")]
    public uint Index { get; set; }
}

[ProtoContract(Name = "claim_battle_pass_level_reward_ack")]
public sealed class ClaimBattlePassLevelRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}

/// <summary>Command 2054.</summary>
[ProtoContract(Name = "get_bp_quest_list_req")]
public sealed class GetBpQuestListReq : Extensible { }

[ProtoContract(Name = "get_bp_quest_list_ack")]
public sealed class GetBpQuestListAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// The elements are BattlepassQuestInfo, not the QuestInfo that command 76 returns, so the two
    /// lists cannot be swapped although both use field 2.
    /// </summary>
    [ProtoMember(2, Name = "quest_info")]
    public List<BattlepassQuestInfo> QuestInfoes { get; set; } = [];

    /// <summary>
    /// False is not written, so an absent field reads back as false.
    /// </summary>
    [ProtoMember(3, Name = "is_new_season")]
    public bool IsNewSeason { get; set; }

    /// <summary>1 = double experience.</summary>
    [ProtoMember(4, Name = "is_double")]
    public int IsDouble { get; set; }
}

/// <summary>Command 2056.</summary>
[ProtoContract(Name = "get_bp_quest_reward_req")]
public sealed class GetBpQuestRewardReq : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }
}

/// <summary>
/// Unlike the reply to command 74, this one has no quest or commodity list, so it alone does not
/// tell the caller what was granted.
/// </summary>
[ProtoContract(Name = "get_bp_quest_reward_ack")]
public sealed class GetBpQuestRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 2058.</summary>
[ProtoContract(Name = "refresh_bp_quest_req")]
public sealed class RefreshBpQuestReq : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }
}

[ProtoContract(Name = "refresh_bp_quest_ack")]
public sealed class RefreshBpQuestAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// A single message rather than a list: null is left off the wire and reads back as null, so
    /// check it before use.
    /// </summary>
    [ProtoMember(2, Name = "quest_info")]
    public BattlepassQuestInfo? QuestInfo { get; set; }
}
