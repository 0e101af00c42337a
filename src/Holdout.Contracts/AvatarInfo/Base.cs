using System.ComponentModel;
using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>The player's base record: identity, current selections, progress and timed features.</summary>
[ProtoContract(Name = "avatar_base_info")]
public sealed class AvatarBaseInfo : Extensible
{
    /// <summary>Player id; its decimal text prefixes every per-player preference key.</summary>
    [ProtoMember(1, Name = "avatar_id")]
    public ulong AvatarId { get; set; }

    [ProtoMember(2, Name = "avatar_visual_id")]
    public uint AvatarVisualId { get; set; }

    [ProtoMember(3, Name = "nick_name")]
    [DefaultValue("")]
    public string NickName { get; set; } = "";

    /// <summary>A <see cref="AvatarInfo.Gender"/> value.</summary>
    [ProtoMember(4, Name = "gender")]
    public int Gender { get; set; }

    [ProtoMember(5, Name = "head_url")]
    [DefaultValue("")]
    public string HeadUrl { get; set; } = "";

    /// <summary>Login identity (the device identifier of a guest).</summary>
    [ProtoMember(6, Name = "unique_id")]
    [DefaultValue("")]
    public string UniqueId { get; set; } = "";

    [ProtoMember(7, Name = "cur_role_id")]
    public uint CurRoleId { get; set; }

    [ProtoMember(8, Name = "cur_main_weapon_id")]
    public uint CurMainWeaponId { get; set; }

    [ProtoMember(9, Name = "cur_secondary_weapon_id")]
    public uint CurSecondaryWeaponId { get; set; }

    [ProtoMember(10, Name = "last_login_timestamp")]
    public long LastLoginTimestamp { get; set; }

    [ProtoMember(11, Name = "birthday")]
    public uint Birthday { get; set; }

    [ProtoMember(12, Name = "register_time")]
    public long RegisterTime { get; set; }

    /// <summary>Newest campaign level reached (chapter x 100 + index).</summary>
    [ProtoMember(13, Name = "cur_level_id")]
    public uint CurLevelId { get; set; }

    [ProtoMember(14, Name = "last_sign_in_time")]
    public uint LastSignInTime { get; set; }

    [ProtoMember(15, Name = "sign_in_times")]
    public uint SignInTimes { get; set; }

    /// <summary>Seconds; the next energy unit comes 300 s later.</summary>
    [ProtoMember(16, Name = "energy_add_timestamp")]
    public long EnergyAddTimestamp { get; set; }

    [ProtoMember(17, Name = "cur_pre_battle_gacha_id")]
    public uint CurPreBattleGachaId { get; set; }

    /// <summary>Seconds; the next free roll 1800 s later.</summary>
    [ProtoMember(18, Name = "last_free_pre_battle_gacha_timestamp")]
    public long LastFreePreBattleGachaTimestamp { get; set; }

    [ProtoMember(19, Name = "is_all_level_passed")]
    public bool IsAllLevelPassed { get; set; }

    /// <summary>Seconds, 0 = never; the next change 604800 s later.</summary>
    [ProtoMember(20, Name = "last_set_nickname_timestamp")]
    public long LastSetNicknameTimestamp { get; set; }

    [ProtoMember(21, Name = "open_id")]
    [DefaultValue("")]
    public string OpenId { get; set; } = "";

    [ProtoMember(22, Name = "cur_elite_level_id")]
    public uint CurEliteLevelId { get; set; }

    [ProtoMember(23, Name = "is_all_elite_level_passed")]
    public bool IsAllEliteLevelPassed { get; set; }

    /// <summary>Account kind; 2 = a platform account is bound.</summary>
    [ProtoMember(24, Name = "is_guest")]
    public uint IsGuest { get; set; }

    [ProtoMember(25, Name = "cur_head_icon_id")]
    public uint CurHeadIconId { get; set; }

    [ProtoMember(26, Name = "cur_head_frame_id")]
    public uint CurHeadFrameId { get; set; }

    [ProtoMember(27, Name = "has_new_head_icon")]
    public bool HasNewHeadIcon { get; set; }

    [ProtoMember(28, Name = "has_new_head_frame")]
    public bool HasNewHeadFrame { get; set; }
}
