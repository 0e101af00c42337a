using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>One daily or season quest.</summary>
[ProtoContract(Name = "quest_info")]
public sealed class QuestInfo : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }

    [ProtoMember(2, Name = "quest_progress")]
    public uint QuestProgress { get; set; }

    /// <summary>A <see cref="AvatarInfo.QuestStatus"/> value; 3 = claimable.</summary>
    [ProtoMember(3, Name = "quest_status")]
    public uint QuestStatus { get; set; }
}

/// <summary>One daily or weekly battle-pass quest.</summary>
[ProtoContract(Name = "battlepass_quest_info")]
public sealed class BattlepassQuestInfo : Extensible
{
    [ProtoMember(1, Name = "quest_id")]
    public uint QuestId { get; set; }

    [ProtoMember(2, Name = "quest_progress")]
    public uint QuestProgress { get; set; }

    [ProtoMember(3, Name = "quest_status")]
    public uint QuestStatus { get; set; }

    /// <summary>0 = the quest can still be refreshed.</summary>
    [ProtoMember(4, Name = "refresh_times")]
    public uint RefreshTimes { get; set; }
}

/// <summary>The battle-pass season state.</summary>
[ProtoContract(Name = "battlepass_info")]
public sealed class BattlepassInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>Non-zero when the token track is owned.</summary>
    [ProtoMember(2, Name = "cur_battlepass")]
    public uint CurBattlepass { get; set; }

    [ProtoMember(3, Name = "exp")]
    public uint Exp { get; set; }

    [ProtoMember(4, Name = "level")]
    public uint Level { get; set; }

    [ProtoMember(5, Name = "prev_id")]
    public uint PrevId { get; set; }
}

/// <summary>The claim state of one battle-pass level.</summary>
[ProtoContract(Name = "battlepass_item_info")]
public sealed class BattlepassItemInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "normal_reward_times")]
    public uint NormalRewardTimes { get; set; }

    [ProtoMember(3, Name = "loken_reward_times")]
    public uint LokenRewardTimes { get; set; }
}
