/*
 * Serves the roguelike mode: season quests, the ranking, and a run from start to settlement. A run
 * begins with StartRogueReq and is reported by RogueSettleReq, with a separate request for the
 * extra reward; the caller keeps the level, wave and items between them, as the messages share no
 * state. Levels come in two forms: RankInfo.Layer is a full id, while the settle request sends the
 * id mod 100, so id 1203 is sent as 3. Times differ as well, a uint in the ranking and a float in
 * the settle request, and the two encodings are not interchangeable.
 */
using System.ComponentModel;
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 122.</summary>
[ProtoContract(Name = "get_season_quest_list_req")]
public sealed class GetSeasonQuestListReq : Extensible { }

[ProtoContract(Name = "get_season_quest_list_ack")]
public sealed class GetSeasonQuestListAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// The quest data is in the reply itself, unlike QueryRogueInfoAck, which returns only a code.
    /// </summary>
    [ProtoMember(2, Name = "quest_info")]
    public List<QuestInfo> QuestInfoes { get; set; } = [];
}

/// <summary>Command 120.</summary>
[ProtoContract(Name = "get_season_quest_reward_req")]
public sealed class GetSeasonQuestRewardReq : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }
}

[ProtoContract(Name = "get_season_quest_reward_ack")]
public sealed class GetSeasonQuestRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Quest entries come back with the reward, so the caller can refresh its quests without
    /// sending GetSeasonQuestListReq again.
    /// </summary>
    [ProtoMember(2, Name = "quest_info")]
    public List<QuestInfo> QuestInfoes { get; set; } = [];

    /// <summary>
    /// The granted items, kept apart from the quest entries above by number. Both fields are lists,
    /// so swapping the numbers would decode items as quests.
    /// </summary>
    [ProtoMember(3, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 116.</summary>
[ProtoContract(Name = "get_pve_ranking_req")]
public sealed class GetPveRankingReq : Extensible { }

/// <summary>
/// Has the player's own rank but no rows; those are RankInfo entries in PveRankingNtf. A ranking
/// screen needs both messages.
/// </summary>
[ProtoContract(Name = "get_pve_ranking_ack")]
public sealed class GetPveRankingAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>0-based; 1000 or more for an unranked player.</summary>
    [ProtoMember(2, Name = "my_rank")]
    public int MyRank { get; set; }
}

/// <summary>One row of the season ranking.</summary>
[ProtoContract(Name = "rank_info")]
public sealed class RankInfo : Extensible
{
    [ProtoMember(1, Name = "avatar_id")]
    public ulong AvatarId { get; set; }

    /// <summary>A roguelike level id.</summary>
    [ProtoMember(2, Name = "layer")]
    public uint Layer { get; set; }

    /// <summary>
    /// Progress within the layer's level. It means little without Layer, so compare the two
    /// together and not the wave alone.
    /// </summary>
    [ProtoMember(3, Name = "wave")]
    public uint Wave { get; set; }

    /// <summary>Seconds.</summary>
    [ProtoMember(4, Name = "time")]
    public uint Time { get; set; }

    /// <summary>
    /// Uses the same RoguePlayerInfo type as RogueSettleReq.PlayInfoes, so a change to that type
    /// affects both the ranking and the settlement.
    /// </summary>
    [ProtoMember(5, Name = "lineup")]
    public List<RoguePlayerInfo> Lineups { get; set; } = [];

    /// <summary>
    /// The attribute and the initialiser must agree. protobuf-net skips a value equal to the
    /// declared default, and the reader then keeps what the initialiser set; with two different
    /// values an empty name would come back changed.
    /// </summary>
    [ProtoMember(6, Name = "nickname")]
    [DefaultValue("")]
    public string Nickname { get; set; } = "";

    [ProtoMember(7, Name = "headicon")]
    public uint Headicon { get; set; }

    [ProtoMember(8, Name = "headframe")]
    public uint Headframe { get; set; }
}

/// <summary>Command 128.</summary>
[ProtoContract(Name = "query_rogue_info_req")]
public sealed class QueryRogueInfoReq : Extensible { }

/// <summary>
/// Gives only the outcome. The state is a RogueInfo, which RogueInfoNtf and the login profile
/// carry.
/// </summary>
[ProtoContract(Name = "query_rogue_info_ack")]
public sealed class QueryRogueInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 124.</summary>
[ProtoContract(Name = "start_rogue_req")]
public sealed class StartRogueReq : Extensible
{
    /// <summary>Stored id to continue, + 1 for a new run, 0 for the tutorial.</summary>
    [ProtoMember(1, Name = "match_id")]
    public uint MatchId { get; set; }

    /// <summary>
    /// Packed into one block: roles 3 and 5 become 12 02 03 05. Left null, the field is not written
    /// at all.
    /// </summary>
    [ProtoMember(2, Name = "role_id", IsPacked = true)]
    public uint[]? RoleIds { get; set; }

    /// <summary>
    /// Decides whether StartRogueAck.Level is meaningful, so the caller has to remember what it
    /// sent when the reply arrives. RogueSettleReq repeats the flag.
    /// </summary>
    [ProtoMember(3, Name = "is_quick_mode")]
    public bool IsQuickMode { get; set; }
}

[ProtoContract(Name = "start_rogue_ack")]
public sealed class StartRogueAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>Level number of a quick-mode start.</summary>
    [ProtoMember(2, Name = "level")]
    public uint Level { get; set; }
}

/// <summary>Command 134.</summary>
[ProtoContract(Name = "add_rogue_play_times_req")]
public sealed class AddRoguePlayTimesReq : Extensible
{
    [ProtoMember(1, Name = "num")]
    public uint Num { get; set; }
}

/// <summary>
/// The new number of plays is not returned; a caller must not infer it from this reply beyond the
/// success code.
/// </summary>
[ProtoContract(Name = "add_rogue_play_times_ack")]
public sealed class AddRoguePlayTimesAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 136.</summary>
[ProtoContract(Name = "rogue_settle_req")]
public sealed class RogueSettleReq : Extensible
{
    /// <summary>Level number (id mod 100).</summary>
    [ProtoMember(1, Name = "level")]
    public uint Level { get; set; }

    /// <summary>
    /// Sent next to Level, which holds only the last two digits of the id, so the pair does not
    /// identify a level by itself.
    /// </summary>
    [ProtoMember(2, Name = "wave")]
    public uint Wave { get; set; }

    /// <summary>
    /// Items listed by the client when it settles. The reply has its own list of the same type, so
    /// show RogueSettleAck.Infoes and not this one as the result.
    /// </summary>
    [ProtoMember(3, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];

    /// <summary>Seconds.</summary>
    [ProtoMember(4, Name = "total_time")]
    public float TotalTime { get; set; }

    [ProtoMember(5, Name = "data")]
    public List<QuestData> Datas { get; set; } = [];

    /// <summary>
    /// One entry per RoguePlayerInfo, in the order added; protobuf keeps the order of repeated
    /// entries.
    /// </summary>
    [ProtoMember(6, Name = "play_info")]
    public List<RoguePlayerInfo> PlayInfoes { get; set; } = [];

    [ProtoMember(7, Name = "is_quick_mode")]
    public bool IsQuickMode { get; set; }
}

[ProtoContract(Name = "rogue_settle_ack")]
public sealed class RogueSettleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Separate from the list in the request, and empty when the reply has no items.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];

    /// <summary>
    /// False is also what a failed reply gives by default, so look at RetCode before reading it as
    /// no new record.
    /// </summary>
    [ProtoMember(3, Name = "is_new_record")]
    public bool IsNewRecord { get; set; }
}

/// <summary>Command 138.</summary>
[ProtoContract(Name = "rogue_settle_extra_reward_req")]
public sealed class RogueSettleExtraRewardReq : Extensible
{
    /// <summary>
    /// Fields 1 to 3 match RogueSettleReq in number and type, so the values kept from the
    /// settlement can be copied across unchanged.
    /// </summary>
    [ProtoMember(1, Name = "level")]
    public uint Level { get; set; }

    [ProtoMember(2, Name = "wave")]
    public uint Wave { get; set; }

    /// <summary>
    /// Must be filled again for this request, because nothing in the message refers back to the
    /// earlier settlement.
    /// </summary>
    [ProtoMember(3, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

[ProtoContract(Name = "rogue_settle_extra_reward_ack")]
public sealed class RogueSettleExtraRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Items of the extra reward request only; the ones from the settlement came in RogueSettleAck,
    /// so add to those and do not replace them.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 126.</summary>
[ProtoContract(Name = "reset_rogue_used_role_req")]
public sealed class ResetRogueUsedRoleReq : Extensible { }

/// <summary>
/// Has no list of roles, so on success the caller must refresh its own record of used roles from
/// another message.
/// </summary>
[ProtoContract(Name = "reset_rogue_used_role_ack")]
public sealed class ResetRogueUsedRoleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
