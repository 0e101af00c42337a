using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>One campaign chapter and its expedition.</summary>
[ProtoContract(Name = "chapter_info")]
public sealed class ChapterInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>A <c>ProtocolCs.ChapterStatus</c> value.</summary>
    [ProtoMember(2, Name = "status")]
    public uint Status { get; set; }

    /// <summary>Start of the running expedition, in milliseconds.</summary>
    [ProtoMember(3, Name = "last_explore_time")]
    public long LastExploreTime { get; set; }
}

/// <summary>The handbook of monsters met.</summary>
[ProtoContract(Name = "achievement_info")]
public sealed class AchievementInfo : Extensible
{
    [ProtoMember(1, Name = "monster_id", IsPacked = true)]
    public uint[]? MonsterIds { get; set; }
}

/// <summary>One client flag kept by the server: a preference number and its value.</summary>
[ProtoContract(Name = "data_info")]
public sealed class DataInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "data")]
    public uint Data { get; set; }
}

/// <summary>One haven floor; the packed lists follow the slot order of the floor's table row.</summary>
[ProtoContract(Name = "haven_info")]
public sealed class HavenInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "status")]
    public uint Status { get; set; }

    /// <summary>Per key lock; 1 = the lock is shown.</summary>
    [ProtoMember(3, Name = "key_status", IsPacked = true)]
    public uint[]? KeyStatus { get; set; }

    [ProtoMember(4, Name = "item_status", IsPacked = true)]
    public uint[]? ItemStatus { get; set; }

    [ProtoMember(5, Name = "npc_status", IsPacked = true)]
    public uint[]? NpcStatus { get; set; }

    /// <summary>Per character, time of the last idle-reward claim, in seconds.</summary>
    [ProtoMember(6, Name = "npc_hangup_reward_timestamp", IsPacked = true)]
    public long[]? NpcHangupRewardTimestamps { get; set; }

    [ProtoMember(7, Name = "npc_hangup_times", IsPacked = true)]
    public int[]? NpcHangupTimes { get; set; }
}
