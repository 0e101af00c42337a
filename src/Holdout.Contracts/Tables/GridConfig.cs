using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "GridConfig")]
public sealed class GridConfig
{
    /// <summary>Board id (the profile's dice-board record names the current board).</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Square number on the board; the number of squares of the board is its lap length.</summary>
    [ProtoMember(2, Name = "GridID")]
    public uint GridID { get; set; }

    /// <summary>Square kind, an index into the board's square pictures; 8 = a rescue square that holds one of three rescue characters (character RewardID % 3), shown until the rescue of the current lap is recorded in the preference RollGameGetKidCurRound.</summary>
    [ProtoMember(3, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>RewardPoolConfig id of the square's reward.</summary>
    [ProtoMember(4, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "FakeItemID")]
    public uint FakeItemID { get; set; }

    /// <summary>Count written on the square; 0 = the count of the first entry of the reward pool.</summary>
    [ProtoMember(6, Name = "FakeNumber")]
    public uint FakeNumber { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "GridConfig_ARRAY")]
public sealed class GridConfigARRAY : IConfigArray<GridConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<GridConfig> Items { get; set; } = new();
}
