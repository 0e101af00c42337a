using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "MonthlySignInConfig")]
public sealed class MonthlySignInConfig
{
    /// <summary>Day id; the calendar shows the rows in table order as day 1, 2, ….</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>RewardPoolConfig id of the day's reward, listed with when there is no display item.</summary>
    [ProtoMember(2, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Display item of the day; 0 = none.</summary>
    [ProtoMember(3, Name = "FakeItemID")]
    public uint FakeItemID { get; set; }

    /// <summary>Count of the display item.</summary>
    [ProtoMember(4, Name = "FakeItemNum")]
    public uint FakeItemNum { get; set; }

    /// <summary>2 = a highlighted day (a star on it until it is signed).</summary>
    [ProtoMember(5, Name = "Rank")]
    public uint Rank { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(6, Name = "Remind")]
    public uint Remind { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "MonthlySignInConfig_ARRAY")]
public sealed class MonthlySignInConfigARRAY : IConfigArray<MonthlySignInConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<MonthlySignInConfig> Items { get; set; } = new();
}
