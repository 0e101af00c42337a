/*
 * Carries the roguelike mode's data: RogueInfo holds one player's season totals, daily counters
 * and best results, and RoguePlayerInfo describes one hero of a line-up with two weapons. Neither
 * class refers to the other or computes anything; the counters are independent stored numbers. A
 * numeric field absent from the message stays 0, so 0 cannot be told apart from "not sent".
 */
using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>The roguelike season state of the player.</summary>
[ProtoContract(Name = "rogue_info")]
public sealed class RogueInfo : Extensible
{
    [ProtoMember(1, Name = "season_id")]
    public uint SeasonId { get; set; }

    /// <summary>
    /// Counts down what remains, unlike DailyPlayTimes and DailyPurchasedPlayTimes. Setting one of
    /// the three does not adjust the others, so code that changes several has to set each.
    /// </summary>
    [ProtoMember(2, Name = "daily_left_play_times")]
    public uint DailyLeftPlayTimes { get; set; }

    /// <summary>Heroes already used this season; absent = none.</summary>
    [ProtoMember(3, Name = "used_role_id", IsPacked = true)]
    public uint[]? UsedRoleIds { get; set; }

    [ProtoMember(4, Name = "daily_cap_gain_num")]
    public uint DailyCapGainNum { get; set; }

    [ProtoMember(5, Name = "best_level")]
    public uint BestLevel { get; set; }

    [ProtoMember(6, Name = "best_wave")]
    public uint BestWave { get; set; }

    /// <summary>
    /// A float, unlike the integer results beside it, so its precision is limited to about seven
    /// significant digits; avoid exact equality tests on computed times.
    /// </summary>
    [ProtoMember(7, Name = "best_time")]
    public float BestTime { get; set; }

    /// <summary>
    /// Only 32 bits wide, with a maximum of 4294967295: a Unix time in seconds fits, one in
    /// milliseconds does not. ShopInfo.LastUpdateTime is a long, so copying between the two needs a
    /// cast.
    /// </summary>
    [ProtoMember(8, Name = "last_update_time")]
    public uint LastUpdateTime { get; set; }

    [ProtoMember(9, Name = "match_id")]
    public uint MatchId { get; set; }

    [ProtoMember(10, Name = "kill_monster_num")]
    public uint KillMonsterNum { get; set; }

    [ProtoMember(11, Name = "kill_boss_num")]
    public uint KillBossNum { get; set; }

    [ProtoMember(12, Name = "play_num")]
    public uint PlayNum { get; set; }

    [ProtoMember(13, Name = "total_score")]
    public uint TotalScore { get; set; }

    [ProtoMember(14, Name = "daily_purchased_play_times")]
    public uint DailyPurchasedPlayTimes { get; set; }

    [ProtoMember(15, Name = "daily_play_times")]
    public uint DailyPlayTimes { get; set; }
}

/// <summary>One hero slot of a roguelike line-up.</summary>
[ProtoContract(Name = "rogue_player_info")]
public sealed class RoguePlayerInfo : Extensible
{
    /// <summary>
    /// The hero is given by id and level in flat fields rather than as a nested RoleInfo, so a
    /// line-up entry has to be filled field by field.
    /// </summary>
    [ProtoMember(1, Name = "role_id")]
    public uint RoleId { get; set; }

    [ProtoMember(2, Name = "role_level")]
    public uint RoleLevel { get; set; }

    [ProtoMember(3, Name = "main_weapon_id")]
    public uint MainWeaponId { get; set; }

    /// <summary>
    /// Travels as a bare number next to the weapon id; the four skill levels of WeaponInfo have no
    /// field in this message.
    /// </summary>
    [ProtoMember(4, Name = "main_weapon_level")]
    public uint MainWeaponLevel { get; set; }

    [ProtoMember(5, Name = "secondary_weapon_id")]
    public uint SecondaryWeaponId { get; set; }

    [ProtoMember(6, Name = "secondary_weapon_level")]
    public uint SecondaryWeaponLevel { get; set; }
}
