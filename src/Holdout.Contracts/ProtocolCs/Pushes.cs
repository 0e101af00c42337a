/*
 * Brings player state to the client unasked. AvatarInfoNtf holds the full profile, and the other
 * messages mostly carry one section of it, so a section can be refreshed without resending the
 * rest. Pushes have no ret_code and do not implement IReply, so they cannot go through code that
 * expects a reply. Single sections are nullable and stay null when absent; list sections start
 * empty. protobuf-net appends to a list that already has entries, so deserialise into a new
 * instance, not one that is being reused.
 */
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Push 4128: the whole profile, sent before the login reply.</summary>
[ProtoContract(Name = "avatar_info_ntf")]
public sealed class AvatarInfoNtf : Extensible
{
    /// <summary>
    /// Needs 64 bits: narrowing it to uint in a consumer would cut off larger ids.
    /// RankInfo.AvatarId has the same type, so the two can be compared directly.
    /// </summary>
    [ProtoMember(1, Name = "avatar_id")]
    public ulong AvatarId { get; set; }

    /// <summary>
    /// Null means the section was not sent, which differs from a section that is present with
    /// default values. Check before copying it into stored state.
    /// </summary>
    [ProtoMember(2, Name = "base_info")]
    public AvatarBaseInfo? BaseInfo { get; set; }

    [ProtoMember(3, Name = "money_info")]
    public MoneyInfo? MoneyInfo { get; set; }

    /// <summary>
    /// Each role is a separate field 4 entry. An empty list can mean either no roles or a section
    /// that was left out, as the wire format does not distinguish them.
    /// </summary>
    [ProtoMember(4, Name = "role_info")]
    public List<RoleInfo> RoleInfoes { get; set; } = [];

    [ProtoMember(5, Name = "weapon_info")]
    public List<WeaponInfo> WeaponInfoes { get; set; } = [];

    [ProtoMember(6, Name = "haven_info")]
    public List<HavenInfo> HavenInfoes { get; set; } = [];

    [ProtoMember(7, Name = "shop_info")]
    public List<ShopInfo> ShopInfoes { get; set; } = [];

    [ProtoMember(8, Name = "team_info")]
    public List<TeamInfo> TeamInfoes { get; set; } = [];

    [ProtoMember(9, Name = "chapter_info")]
    public List<ChapterInfo> ChapterInfoes { get; set; } = [];

    /// <summary>
    /// The same type arrives alone as field 1 of AchievementInfoNtf, so both paths can share one
    /// update routine.
    /// </summary>
    [ProtoMember(10, Name = "achievement_info")]
    public AchievementInfo? AchievementInfo { get; set; }

    [ProtoMember(11, Name = "data_info")]
    public List<DataInfo> DataInfoes { get; set; } = [];

    [ProtoMember(12, Name = "secret_market_info")]
    public SecretMarketInfo? SecretMarketInfo { get; set; }

    /// <summary>
    /// Packed: the ids share one tag and one length instead of repeating the tag. Ids 1, 2 and 300
    /// become 6A 04 01 02 AC 02, where 6A is (13 &lt;&lt; 3) + 2 and 04 is the byte count. The
    /// array is null when the field is absent, unlike the lists around it.
    /// </summary>
    [ProtoMember(13, Name = "unlocked_surprise_id", IsPacked = true)]
    public uint[]? UnlockedSurpriseIds { get; set; }

    [ProtoMember(14, Name = "rogue_info")]
    public RogueInfo? RogueInfo { get; set; }

    /// <summary>
    /// SeasonQuestInfoNtf is documented as having no client handler, which leaves this field and
    /// the season quest replies to deliver these entries.
    /// </summary>
    [ProtoMember(15, Name = "season_quest_info")]
    public List<QuestInfo> SeasonQuestInfoes { get; set; } = [];

    /// <summary>
    /// From field 16 on the tag takes two bytes, here 82 01. The cost is small, but the numbers are
    /// fixed by the protocol and cannot be reordered to save it.
    /// </summary>
    [ProtoMember(16, Name = "roll_game_info")]
    public RollGameInfo? RollGameInfo { get; set; }

    [ProtoMember(17, Name = "sausage_info")]
    public List<SausageGameInfo> SausageInfoes { get; set; } = [];

    [ProtoMember(18, Name = "news_info")]
    public List<NewsInfo> NewsInfoes { get; set; } = [];

    /// <summary>
    /// Battle pass state is split over this field, BpItemInfoes and BpQuestInfoes, each with its
    /// own later push. An update to one leaves the other two as they were.
    /// </summary>
    [ProtoMember(19, Name = "bp_info")]
    public BattlepassInfo? BpInfo { get; set; }

    [ProtoMember(20, Name = "bp_item_info")]
    public List<BattlepassItemInfo> BpItemInfoes { get; set; } = [];

    [ProtoMember(21, Name = "bp_quest_info")]
    public List<BattlepassQuestInfo> BpQuestInfoes { get; set; } = [];

    [ProtoMember(22, Name = "gift_info")]
    public List<GiftInfo> GiftInfoes { get; set; } = [];

    [ProtoMember(23, Name = "mail_info")]
    public List<MailInfo> MailInfoes { get; set; } = [];

    [ProtoMember(24, Name = "nihon_info")]
    public NihonInfo? NihonInfo { get; set; }

    /// <summary>
    /// Sits beside BpInfo at the top level. BattlePassInfoNtf declares no such flag, so replacing
    /// the stored battle pass section from that push must not reset this value.
    /// </summary>
    [ProtoMember(25, Name = "is_bp_double")]
    public bool IsBpDouble { get; set; }
}

/// <summary>Push 4140.</summary>
[ProtoContract(Name = "achievement_info_ntf")]
public sealed class AchievementInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public AchievementInfo? Info { get; set; }
}

/// <summary>Push 4129.</summary>
[ProtoContract(Name = "avatar_base_info_ntf")]
public sealed class AvatarBaseInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public AvatarBaseInfo? Info { get; set; }
}

/// <summary>Push 8192.</summary>
[ProtoContract(Name = "battle_pass_info_ntf")]
public sealed class BattlePassInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public BattlepassInfo? Info { get; set; }
}

/// <summary>Push 8193.</summary>
[ProtoContract(Name = "battle_pass_item_info_ntf")]
public sealed class BattlePassItemInfoNtf : Extensible
{
    /// <summary>
    /// Wrapped in a message because protobuf has no bare list at top level; the same holds for the
    /// other pushes with a single list.
    /// </summary>
    [ProtoMember(1, Name = "info")]
    public List<BattlepassItemInfo> Infoes { get; set; } = [];
}

/// <summary>Push 8194.</summary>
[ProtoContract(Name = "battle_pass_quest_info_ntf")]
public sealed class BattlePassQuestInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<BattlepassQuestInfo> Infoes { get; set; } = [];
}

/// <summary>Same layout as <see cref="BattlePassQuestInfoNtf"/>; no command of its own.</summary>
[ProtoContract(Name = "battlepass_quest_info_ntf")]
public sealed class BattlepassQuestInfoNtf : Extensible
{
    /// <summary>
    /// This type differs from BattlePassQuestInfoNtf only in the case of one letter. Mixing them up
    /// still parses, as field and element type agree, but a lookup by type would find the wrong one
    /// or nothing.
    /// </summary>
    [ProtoMember(1, Name = "info")]
    public List<BattlepassQuestInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4139.</summary>
[ProtoContract(Name = "chapter_info_ntf")]
public sealed class ChapterInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<ChapterInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4134: money, heroes and weapons, all complete.</summary>
[ProtoContract(Name = "commodity_info_ntf")]
public sealed class CommodityInfoNtf : Extensible
{
    /// <summary>
    /// Despite the message name, there is no CommodityInfo here: the three sections use the same
    /// types as the full profile, under other numbers (1, 2 and 3 in place of 3, 4 and 5).
    /// </summary>
    [ProtoMember(1, Name = "money_info")]
    public MoneyInfo? MoneyInfo { get; set; }

    [ProtoMember(2, Name = "role_info")]
    public List<RoleInfo> RoleInfoes { get; set; } = [];

    /// <summary>
    /// Complete, so a weapon missing from this list is no longer held. WeaponInfoNtf has the same
    /// element type but is merged, and the two must not share a replace routine.
    /// </summary>
    [ProtoMember(3, Name = "weapon_info")]
    public List<WeaponInfo> WeaponInfoes { get; set; } = [];
}

/// <summary>Push 4138.</summary>
[ProtoContract(Name = "energy_info_ntf")]
public sealed class EnergyInfoNtf : Extensible
{
    /// <summary>
    /// Zero is omitted on the wire and reads back as 0, so an empty body is a valid push meaning no
    /// energy.
    /// </summary>
    [ProtoMember(1, Name = "energy")]
    public uint Energy { get; set; }

    /// <summary>Seconds.</summary>
    [ProtoMember(2, Name = "energy_add_timestamp")]
    public long EnergyAddTimestamp { get; set; }
}

/// <summary>Push 8195.</summary>
[ProtoContract(Name = "gift_info_ntf")]
public sealed class GiftInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<GiftInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4133.</summary>
[ProtoContract(Name = "haven_info_ntf")]
public sealed class HavenInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<HavenInfo> Infoes { get; set; } = [];
}

/// <summary>Push 8196.</summary>
[ProtoContract(Name = "mail_info_ntf")]
public sealed class MailInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<MailInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4130.</summary>
[ProtoContract(Name = "money_info_ntf")]
public sealed class MoneyInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public MoneyInfo? Info { get; set; }
}

/// <summary>Push 8197.</summary>
[ProtoContract(Name = "nihon_info_ntf")]
public sealed class NihonInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public NihonInfo? Info { get; set; }
}

/// <summary>Push 4141.</summary>
[ProtoContract(Name = "pve_ranking_ntf")]
public sealed class PveRankingNtf : Extensible
{
    /// <summary>
    /// RankInfo belongs to this namespace, not to AvatarInfo. The player's own position is not
    /// among these fields; it comes in GetPveRankingAck.MyRank.
    /// </summary>
    [ProtoMember(1, Name = "info")]
    public List<RankInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4136; the client registers no handler.</summary>
[ProtoContract(Name = "quest_info_ntf")]
public sealed class QuestInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<QuestInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4144.</summary>
[ProtoContract(Name = "rogue_info_ntf")]
public sealed class RogueInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public RogueInfo? Info { get; set; }
}

/// <summary>Push 4132.</summary>
[ProtoContract(Name = "role_info_ntf")]
public sealed class RoleInfoNtf : Extensible
{
    /// <summary>
    /// The same role entries also come in CommodityInfoNtf and the full profile, so a change to how
    /// roles are stored has to cover three messages.
    /// </summary>
    [ProtoMember(1, Name = "info")]
    public List<RoleInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4146.</summary>
[ProtoContract(Name = "roll_game_info_ntf")]
public sealed class RollGameInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public RollGameInfo? Info { get; set; }
}

/// <summary>Push 4147.</summary>
[ProtoContract(Name = "sausage_game_info_ntf")]
public sealed class SausageGameInfoNtf : Extensible
{
    /// <summary>
    /// Keeps the name sausage_info where most single-section pushes use info; both are field 1, so
    /// decoding is unaffected.
    /// </summary>
    [ProtoMember(1, Name = "sausage_info")]
    public List<SausageGameInfo> SausageInfoes { get; set; } = [];
}

/// <summary>Push 4143; the client registers no handler.</summary>
[ProtoContract(Name = "season_quest_info_ntf")]
public sealed class SeasonQuestInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<QuestInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4142.</summary>
[ProtoContract(Name = "secret_market_info_ntf")]
public sealed class SecretMarketInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public SecretMarketInfo? Info { get; set; }
}

/// <summary>Push 4135.</summary>
[ProtoContract(Name = "shop_info_ntf")]
public sealed class ShopInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<ShopInfo> Infoes { get; set; } = [];

    /// <summary>
    /// Absent reads as false, so the sender must set it explicitly for true to arrive. Read it
    /// together with Infoes, since the list alone does not show which kind of update this is.
    /// </summary>
    [ProtoMember(2, Name = "is_all_update")]
    public bool IsAllUpdate { get; set; }
}

/// <summary>Push 4145.</summary>
[ProtoContract(Name = "surprise_info_ntf")]
public sealed class SurpriseInfoNtf : Extensible
{
    /// <summary>
    /// Packed like the profile's field of the same name, but numbered 1 there 13. Null, not empty,
    /// when the field is missing, so test it before enumerating.
    /// </summary>
    [ProtoMember(1, Name = "unlocked_surprise_id", IsPacked = true)]
    public uint[]? UnlockedSurpriseIds { get; set; }
}

/// <summary>Push 4137.</summary>
[ProtoContract(Name = "team_info_ntf")]
public sealed class TeamInfoNtf : Extensible
{
    [ProtoMember(1, Name = "info")]
    public List<TeamInfo> Infoes { get; set; } = [];
}

/// <summary>Push 4131: merged by id.</summary>
[ProtoContract(Name = "weapon_info_ntf")]
public sealed class WeaponInfoNtf : Extensible
{
    /// <summary>
    /// Merging means a missing weapon is unchanged, not removed. If the client holds 1, 2 and 3 and
    /// a push lists only 2, then 1 and 3 stay as they are.
    /// </summary>
    [ProtoMember(1, Name = "info")]
    public List<WeaponInfo> Infoes { get; set; } = [];
}
