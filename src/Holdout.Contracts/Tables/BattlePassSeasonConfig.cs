using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BattlePassSeasonConfig")]
public sealed class BattlePassSeasonConfig
{
    /// <summary>Season id, also shown as the season number.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the season name.</summary>
    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Number of pass levels that carry both a free and a token reward.</summary>
    [ProtoMember(3, Name = "MaxLevel")]
    public uint MaxLevel { get; set; }

    /// <summary>Number of further levels after them that carry only a free reward (shown as one reward box at a time, the first unclaimed one); the pass ends at MaxLevel + ExtraMaxLevel.</summary>
    [ProtoMember(4, Name = "ExtraMaxLevel")]
    public uint ExtraMaxLevel { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "BuyLevelCostType")]
    public uint BuyLevelCostType { get; set; }

    /// <summary>Diamond price of buying one pass level; with fewer diamonds the screen shows the toast of text 5 instead of sending the purchase.</summary>
    [ProtoMember(6, Name = "BuyLevelPrice")]
    public uint BuyLevelPrice { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(7, Name = "BuyLevel")]
    public uint BuyLevel { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(8, Name = "AdvancedTokenLevel")]
    public uint AdvancedTokenLevel { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(9, Name = "AdvancedTokenCoupon")]
    public uint AdvancedTokenCoupon { get; set; }

    /// <summary>Group of the season's rows in BattlePassLevelRewardConfig.</summary>
    [ProtoMember(10, Name = "GroupID")]
    public uint GroupID { get; set; }

    /// <summary>Four item names joined by ';': [0] title background of the battle-pass screen (BattlePass package), [1] picture of the token window, [2] picture of the season-change window, [3] background of the lobby's battle-pass button (MainUI package).</summary>
    [ProtoMember(11, Name = "BgIcon")]
    public string BgIcon { get; set; } = "";

    public bool ShouldSerializeBgIcon() => BgIcon.Length > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(12, Name = "OpenTime")]
    public long OpenTime { get; set; }

    /// <summary>End of the season as yyyyMMddHHmmss; the battle-pass screens count down to it.</summary>
    [ProtoMember(13, Name = "EndTime")]
    public long EndTime { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(14, Name = "DoubleDay", IsPacked = true)]
    public List<uint> DoubleDays { get; set; } = new();

    public bool ShouldSerializeDoubleDays() => DoubleDays.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BattlePassSeasonConfig_ARRAY")]
public sealed class BattlePassSeasonConfigARRAY : IConfigArray<BattlePassSeasonConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BattlePassSeasonConfig> Items { get; set; } = new();
}
