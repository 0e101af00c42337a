/*
 * Covers daily sign-in, news, chapter exploration and mail as protobuf-net request and reply
 * pairs. Replies to actions that can grant items return a CommodityInfo list beside the code, and
 * CheckNewsAck returns the news entries. The two query replies hold a code alone; chapter and mail
 * state travels as ChapterInfo and MailInfo in ChapterInfoNtf, MailInfoNtf and the full profile
 * push. Since protobuf does not write a type name, several requests here look identical on the
 * wire and are told apart only by the command number sent with them.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 98.</summary>
[ProtoContract(Name = "daily_sign_in_req")]
public sealed class DailySignInReq : Extensible
{
    /// <summary>
    /// False is the default and is not written, so an ordinary sign-in has an empty body, while an
    /// extra one is the two bytes 08 01.
    /// </summary>
    [ProtoMember(1, Name = "is_extra_sign")]
    public bool IsExtraSign { get; set; }
}

[ProtoContract(Name = "daily_sign_in_ack")]
public sealed class DailySignInAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// The wire name is info, but the mail replies call the same kind of list rewards. The number 2
    /// is what matters to the reader, so the differing names do no harm.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 158.</summary>
[ProtoContract(Name = "check_news_req")]
public sealed class CheckNewsReq : Extensible
{
    /// <summary>1 = automatic check, 0 = opened by the player.</summary>
    [ProtoMember(1, Name = "taptap")]
    public int Taptap { get; set; }
}

[ProtoContract(Name = "check_news_ack")]
public sealed class CheckNewsAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// One field 2 entry per news item. The list is empty, not null, when the reply has none, so it
    /// can be enumerated without a null check.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<NewsInfo> Infoes { get; set; } = [];

    /// <summary>Above 0 opens the news screen unasked.</summary>
    [ProtoMember(3, Name = "show")]
    public int Show { get; set; }
}

/// <summary>Command 160.</summary>
[ProtoContract(Name = "read_news_req")]
public sealed class ReadNewsReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

/// <summary>
/// Returns no updated NewsInfo, so a caller that tracks which items were read has to remember the
/// Id it sent.
/// </summary>
[ProtoContract(Name = "read_news_ack")]
public sealed class ReadNewsAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 102.</summary>
[ProtoContract(Name = "chapter_explore_req")]
public sealed class ChapterExploreReq : Extensible
{
    /// <summary>
    /// The explore, complete and claim requests share this one-field layout. For chapter 7 each
    /// serialises to 08 07, so sending the body under the wrong command still parses and asks for a
    /// different step.
    /// </summary>
    [ProtoMember(1, Name = "chapter_id")]
    public uint ChapterId { get; set; }
}

[ProtoContract(Name = "chapter_explore_ack")]
public sealed class ChapterExploreAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 104.</summary>
[ProtoContract(Name = "complete_chapter_explore_req")]
public sealed class CompleteChapterExploreReq : Extensible
{
    [ProtoMember(1, Name = "chapter_id")]
    public uint ChapterId { get; set; }
}

/// <summary>
/// Carries no items. The reward list comes with ClaimChapterExploreRewardAck, which answers a
/// separate request.
/// </summary>
[ProtoContract(Name = "complete_chapter_explore_ack")]
public sealed class CompleteChapterExploreAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 106.</summary>
[ProtoContract(Name = "claim_chapter_explore_reward_req")]
public sealed class ClaimChapterExploreRewardReq : Extensible
{
    [ProtoMember(1, Name = "chapter_id")]
    public uint ChapterId { get; set; }
}

[ProtoContract(Name = "claim_chapter_explore_reward_ack")]
public sealed class ClaimChapterExploreRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Stays empty when nothing was granted, as in a failed claim. Check RetCode first, because an
    /// empty list does not show the reason.
    /// </summary>
    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 108.</summary>
[ProtoContract(Name = "query_chapter_explore_info_req")]
public sealed class QueryChapterExploreInfoReq : Extensible { }

/// <summary>
/// Success means only that the query was accepted; the chapter entries themselves have no field
/// here.
/// </summary>
[ProtoContract(Name = "query_chapter_explore_info_ack")]
public sealed class QueryChapterExploreInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 144.</summary>
[ProtoContract(Name = "mail_reward_req")]
public sealed class MailRewardReq : Extensible
{
    /// <summary>
    /// Signed, unlike the uint Id of ReadMailReq. The plain int encoding writes 1 as 01 but -1 as
    /// ten bytes, and switching to a zigzag format would write 1 as 02, which the other side would
    /// misread.
    /// </summary>
    [ProtoMember(1, Name = "reward_id")]
    public int RewardId { get; set; }
}

[ProtoContract(Name = "mail_reward_ack")]
public sealed class MailRewardAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Same element type and number as in ReadMailAck, so one routine can show the items from
    /// either reply.
    /// </summary>
    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}

/// <summary>Command 2064.</summary>
[ProtoContract(Name = "query_mail_info_req")]
public sealed class QueryMailInfoReq : Extensible { }

/// <summary>
/// The mails are not in this reply; MailInfoNtf and AvatarInfoNtf are the messages with MailInfo
/// lists.
/// </summary>
[ProtoContract(Name = "query_mail_info_ack")]
public sealed class QueryMailInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 2062.</summary>
[ProtoContract(Name = "read_mail_req")]
public sealed class ReadMailReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "read_mail_ack")]
public sealed class ReadMailAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>
    /// Reading a mail has a reward list of its own, so a caller must handle items here as well as
    /// after MailRewardReq.
    /// </summary>
    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}
