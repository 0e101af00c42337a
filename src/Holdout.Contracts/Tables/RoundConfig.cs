using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RoundConfig")]
public sealed class RoundConfig
{
    /// <summary>Board id.</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Lap count at which this milestone is reached, shown on it; the rows of a board are in ascending order, and the last row is the board's best milestone.</summary>
    [ProtoMember(2, Name = "reward")]
    public uint Reward { get; set; }

    /// <summary>RewardPoolConfig id of the milestone reward; its first entry is shown when there is no display item (a weapon reward is shown as a picture of the gun).</summary>
    [ProtoMember(3, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Display item of the milestone; 0 = none.</summary>
    [ProtoMember(4, Name = "FakeItemID")]
    public uint FakeItemID { get; set; }

    /// <summary>Count of the display item.</summary>
    [ProtoMember(5, Name = "FakeNumber")]
    public uint FakeNumber { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RoundConfig_ARRAY")]
public sealed class RoundConfigARRAY : IConfigArray<RoundConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RoundConfig> Items { get; set; } = new();
}
