using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SausageGameConfig")]
public sealed class SausageGameConfig
{
    /// <summary>Mode id, as in the profile's sausage records and the start and settle requests.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Style of the mode's entry in the mode list, 1-based.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>SausageLevelConfig id of the mode's level.</summary>
    [ProtoMember(3, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Text id of the rules shown in the detail panel.</summary>
    [ProtoMember(4, Name = "DetailID")]
    public uint DetailID { get; set; }

    /// <summary>Picture item name in the SausageGame package.</summary>
    [ProtoMember(5, Name = "BgIcon")]
    public string BgIcon { get; set; } = "";

    public bool ShouldSerializeBgIcon() => BgIcon.Length > 0;

    /// <summary>Text id of the mode name.</summary>
    [ProtoMember(6, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(7, Name = "DailyLimit")]
    public uint DailyLimit { get; set; }

    /// <summary>Favoured gun type, a WeaponType value (shown 1-based on the entry); in the mode the hero's guns of that type deal more damage.</summary>
    [ProtoMember(8, Name = "WeaponType")]
    public uint WeaponType { get; set; }

    /// <summary>That damage bonus in percent, applied when the hero is set up as a multiplying modifier of value / 100 on weapon damage for WeaponType.</summary>
    [ProtoMember(9, Name = "WeaponDamageRate")]
    public uint WeaponDamageRate { get; set; }

    /// <summary>Energy cost of one play; with less energy the mode screen offers energy instead of starting.</summary>
    [ProtoMember(10, Name = "Energy")]
    public uint Energy { get; set; }

    /// <summary>Ascending score thresholds of the ranks; the rank of a score is the index of the last threshold the score reaches (0 when it reaches none).</summary>
    [ProtoMember(11, Name = "RewardValue", IsPacked = true)]
    public List<uint> RewardValues { get; set; } = new();

    public bool ShouldSerializeRewardValues() => RewardValues.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(12, Name = "RewardID", IsPacked = true)]
    public List<uint> RewardIDs { get; set; } = new();

    public bool ShouldSerializeRewardIDs() => RewardIDs.Count > 0;

    /// <summary>SausageGameFakeItemConfig id of the mode's reward display.</summary>
    [ProtoMember(13, Name = "FakeItemID")]
    public uint FakeItemID { get; set; }

    /// <summary>Days of the week the mode is open, 0 = Sunday to 6 = Saturday, taken from the server clock in local time.</summary>
    [ProtoMember(14, Name = "OpenDays", IsPacked = true)]
    public List<uint> OpenDays { get; set; } = new();

    public bool ShouldSerializeOpenDays() => OpenDays.Count > 0;

    /// <summary>Start of the mode's window as yyyyMMddHHmmss.</summary>
    [ProtoMember(15, Name = "OpenTime")]
    public long OpenTime { get; set; }

    /// <summary>End of the window, same form; both are compared with the server clock through TimeUtils.GetTimeStamp and the window includes both ends.</summary>
    [ProtoMember(16, Name = "EndTime")]
    public long EndTime { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SausageGameConfig_ARRAY")]
public sealed class SausageGameConfigARRAY : IConfigArray<SausageGameConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SausageGameConfig> Items { get; set; } = new();
}
