using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 52.</summary>
[ProtoContract(Name = "pve_start_game_req")]
public sealed class PveStartGameReq : Extensible
{
    [ProtoMember(1, Name = "level_Id")]
    public int LevelId { get; set; }
}

[ProtoContract(Name = "pve_start_game_ack")]
public sealed class PveStartGameAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    /// <summary>The pre-battle roll the profile holds once the battle has started.</summary>
    [ProtoMember(2, Name = "gacha_id")]
    public uint GachaId { get; set; }
}

/// <summary>One quest counter sent with a settlement.</summary>
[ProtoContract(Name = "quest_data")]
public sealed class QuestData : Extensible
{
    /// <summary>1 kills, 2 boss kills (campaign); 13, 14 (roguelike).</summary>
    [ProtoMember(1, Name = "quest_type")]
    public int QuestType { get; set; }

    [ProtoMember(2, Name = "data")]
    public int Data { get; set; }
}

/// <summary>Command 54, once per ended campaign battle.</summary>
[ProtoContract(Name = "pve_settle_req")]
public sealed class PveSettleReq : Extensible
{
    [ProtoMember(1, Name = "level_Id")]
    public int LevelId { get; set; }

    [ProtoMember(2, Name = "is_win")]
    public bool IsWin { get; set; }

    [ProtoMember(3, Name = "data")]
    public List<QuestData> Datas { get; set; } = [];

    /// <summary>Handbook ids of the kinds killed, each once.</summary>
    [ProtoMember(4, Name = "killed_monster_id", IsPacked = true)]
    public uint[]? KilledMonsterIds { get; set; }

    /// <summary>Surprise missions found; absent when none.</summary>
    [ProtoMember(5, Name = "surprise_id", IsPacked = true)]
    public uint[]? SurpriseIds { get; set; }
}

[ProtoContract(Name = "pve_settle_ack")]
public sealed class PveSettleAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "reward_info")]
    public List<CommodityInfo> RewardInfoes { get; set; } = [];

    /// <summary>Candidates of the lucky-box scene: none or three.</summary>
    [ProtoMember(3, Name = "lucky_reward_info")]
    public List<CommodityInfo> LuckyRewardInfoes { get; set; } = [];
}

/// <summary>Command 78.</summary>
[ProtoContract(Name = "revive_req")]
public sealed class ReviveReq : Extensible
{
    [ProtoMember(1, Name = "is_free")]
    public bool IsFree { get; set; }
}

[ProtoContract(Name = "revive_ack")]
public sealed class ReviveAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 100; the box index stays on the client.</summary>
[ProtoContract(Name = "lucky_select_req")]
public sealed class LuckySelectReq : Extensible { }

[ProtoContract(Name = "lucky_select_ack")]
public sealed class LuckySelectAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "info")]
    public CommodityInfo? Info { get; set; }
}

/// <summary>Command 110.</summary>
[ProtoContract(Name = "get_pre_battle_gacha_req")]
public sealed class GetPreBattleGachaReq : Extensible
{
    [ProtoMember(1, Name = "level_id")]
    public uint LevelId { get; set; }
}

[ProtoContract(Name = "get_pre_battle_gacha_ack")]
public sealed class GetPreBattleGachaAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "gacha_id")]
    public uint GachaId { get; set; }

    /// <summary>Copied into a seconds field: send seconds.</summary>
    [ProtoMember(3, Name = "free_gacha_timestamp")]
    public long FreeGachaTimestamp { get; set; }
}

/// <summary>Command 162.</summary>
[ProtoContract(Name = "elite_level_explore_req")]
public sealed class EliteLevelExploreReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "elite_level_explore_ack")]
public sealed class EliteLevelExploreAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "reward")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}

/// <summary>Command 130; never sent by the client.</summary>
[ProtoContract(Name = "query_surprise_info_req")]
public sealed class QuerySurpriseInfoReq : Extensible { }

[ProtoContract(Name = "query_surprise_info_ack")]
public sealed class QuerySurpriseInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 132.</summary>
[ProtoContract(Name = "save_surprise_info_req")]
public sealed class SaveSurpriseInfoReq : Extensible
{
    [ProtoMember(1, Name = "id", IsPacked = true)]
    public uint[]? Ids { get; set; }
}

[ProtoContract(Name = "save_surprise_info_ack")]
public sealed class SaveSurpriseInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
