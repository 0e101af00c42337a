/*
 * Carries the player's state in three side games, the dice board, the sausage score mode and the
 * neon turntable, as protobuf messages. The classes hold data only and do not refer to one
 * another. Fields are matched on the wire by their ProtoMember number, so a property can be
 * renamed freely but its number must stay. Deriving from Extensible keeps fields with unknown
 * numbers, so they survive being read and written again.
 */
using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>The dice-board state.</summary>
[ProtoContract(Name = "roll_game_info")]
public sealed class RollGameInfo : Extensible
{
    [ProtoMember(1, Name = "map_id")]
    public uint MapId { get; set; }

    [ProtoMember(2, Name = "grid_id")]
    public uint GridId { get; set; }

    [ProtoMember(3, Name = "round")]
    public uint Round { get; set; }

    /// <summary>Seconds; the board resets 604800 s later.</summary>
    [ProtoMember(4, Name = "last_refresh_timestamp")]
    public long LastRefreshTimestamp { get; set; }
}

/// <summary>One stage of the sausage score mode.</summary>
[ProtoContract(Name = "sausage_game_info")]
public sealed class SausageGameInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "best_score")]
    public uint BestScore { get; set; }

    [ProtoMember(3, Name = "daily_free_play_times")]
    public uint DailyFreePlayTimes { get; set; }
}

/// <summary>The neon turntable state.</summary>
[ProtoContract(Name = "nihon_info")]
public sealed class NihonInfo : Extensible
{
    [ProtoMember(1, Name = "lucky")]
    public uint Lucky { get; set; }

    /// <summary>
    /// Has no initializer, so it is null until assigned or received; check for null before
    /// enumerating. Packed encoding writes the ids as one block instead of repeating the field tag
    /// for each.
    /// </summary>
    [ProtoMember(2, Name = "rewardids", IsPacked = true)]
    public uint[]? Rewardids { get; set; }
}
