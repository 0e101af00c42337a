using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RogueSeasonConfig")]
public sealed class RogueSeasonConfig
{
    /// <summary>Season id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the season name.</summary>
    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Season level L: the season's roguelike levels are L × 100 + n.</summary>
    [ProtoMember(3, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Background item name in the RogueHall package.</summary>
    [ProtoMember(4, Name = "BgIcon")]
    public string BgIcon { get; set; } = "";

    public bool ShouldSerializeBgIcon() => BgIcon.Length > 0;

    /// <summary>Title item name in the RogueHall package; the same name followed by "_2" is the glowing variant.</summary>
    [ProtoMember(5, Name = "NameIcon")]
    public string NameIcon { get; set; } = "";

    public bool ShouldSerializeNameIcon() => NameIcon.Length > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(6, Name = "DailyLimit")]
    public uint DailyLimit { get; set; }

    /// <summary>Extra runs a player may buy per day once the daily free runs are used.</summary>
    [ProtoMember(7, Name = "ADLimit")]
    public uint ADLimit { get; set; }

    /// <summary>Diamond price of one extra run.</summary>
    [ProtoMember(8, Name = "DiamondNum")]
    public uint DiamondNum { get; set; }

    /// <summary>The season-limited good's look: [0] style number n of its backgrounds ("img_light_" n, "bg_" n, "bg_name_" n items), [1] hero id of its large picture ("UIHero" followed by the id), [2] text id of its name.</summary>
    [ProtoMember(9, Name = "SeasonLimitInfo", IsPacked = true)]
    public List<uint> SeasonLimitInfoes { get; set; } = new();

    public bool ShouldSerializeSeasonLimitInfoes() => SeasonLimitInfoes.Count > 0;

    /// <summary>ShopConfig ids of the season's goods: [0] the season-limited good, [1] onward the goods of the roguelike shop in display order.</summary>
    [ProtoMember(10, Name = "ShopID", IsPacked = true)]
    public List<uint> ShopIDs { get; set; } = new();

    public bool ShouldSerializeShopIDs() => ShopIDs.Count > 0;

    /// <summary>Three thresholds of the daily count of caps gained; the daily progress bar runs to [2].</summary>
    [ProtoMember(11, Name = "DailyRewardValue", IsPacked = true)]
    public List<uint> DailyRewardValues { get; set; } = new();

    public bool ShouldSerializeDailyRewardValues() => DailyRewardValues.Count > 0;

    /// <summary>Three ShopConfig ids claimed (as purchases) when the thresholds are reached, parallel to DailyRewardValues.</summary>
    [ProtoMember(12, Name = "DailyRewardID", IsPacked = true)]
    public List<uint> DailyRewardIDs { get; set; } = new();

    public bool ShouldSerializeDailyRewardIDs() => DailyRewardIDs.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(13, Name = "OpenTime")]
    public long OpenTime { get; set; }

    /// <summary>End of the season's competition as yyyyMMddHHmmss; the hall sets up its start button (continue a saved run, runs left today, extra-run offer, no runs left) only while the server clock is before it (compared through TimeUtils.GetTimeStamp).</summary>
    [ProtoMember(14, Name = "MatchEndTime")]
    public long MatchEndTime { get; set; }

    /// <summary>End of the season as yyyyMMddHHmmss; the roguelike shop and the season quests count down to it.</summary>
    [ProtoMember(15, Name = "EndTime")]
    public long EndTime { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RogueSeasonConfig_ARRAY")]
public sealed class RogueSeasonConfigARRAY : IConfigArray<RogueSeasonConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RogueSeasonConfig> Items { get; set; } = new();
}
