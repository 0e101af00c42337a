using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SausageGameFakeItemConfig")]
public sealed class SausageGameFakeItemConfig
{
    /// <summary>Display id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Items shown on the mode's entry in the mode list (without counts).</summary>
    [ProtoMember(2, Name = "FakeItemID", IsPacked = true)]
    public List<uint> FakeItemIDs { get; set; } = new();

    public bool ShouldSerializeFakeItemIDs() => FakeItemIDs.Count > 0;

    /// <summary>Items of rank D in the detail panel.</summary>
    [ProtoMember(3, Name = "RankD", IsPacked = true)]
    public List<uint> RankDs { get; set; } = new();

    public bool ShouldSerializeRankDs() => RankDs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(4, Name = "RankDNum", IsPacked = true)]
    public List<uint> RankDNums { get; set; } = new();

    public bool ShouldSerializeRankDNums() => RankDNums.Count > 0;

    /// <summary>Items of rank C.</summary>
    [ProtoMember(5, Name = "RankC", IsPacked = true)]
    public List<uint> RankCs { get; set; } = new();

    public bool ShouldSerializeRankCs() => RankCs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(6, Name = "RankCNum", IsPacked = true)]
    public List<uint> RankCNums { get; set; } = new();

    public bool ShouldSerializeRankCNums() => RankCNums.Count > 0;

    /// <summary>Items of rank B.</summary>
    [ProtoMember(7, Name = "RankB", IsPacked = true)]
    public List<uint> RankBs { get; set; } = new();

    public bool ShouldSerializeRankBs() => RankBs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(8, Name = "RankBNum", IsPacked = true)]
    public List<uint> RankBNums { get; set; } = new();

    public bool ShouldSerializeRankBNums() => RankBNums.Count > 0;

    /// <summary>Items of rank A.</summary>
    [ProtoMember(9, Name = "RankA", IsPacked = true)]
    public List<uint> RankAs { get; set; } = new();

    public bool ShouldSerializeRankAs() => RankAs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(10, Name = "RankANum", IsPacked = true)]
    public List<uint> RankANums { get; set; } = new();

    public bool ShouldSerializeRankANums() => RankANums.Count > 0;

    /// <summary>Items of rank S.</summary>
    [ProtoMember(11, Name = "RankS", IsPacked = true)]
    public List<uint> RankSs { get; set; } = new();

    public bool ShouldSerializeRankSs() => RankSs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(12, Name = "RankSNum", IsPacked = true)]
    public List<uint> RankSNums { get; set; } = new();

    public bool ShouldSerializeRankSNums() => RankSNums.Count > 0;

    /// <summary>Items of rank SS.</summary>
    [ProtoMember(13, Name = "RankSS", IsPacked = true)]
    public List<uint> RankSSs { get; set; } = new();

    public bool ShouldSerializeRankSSs() => RankSSs.Count > 0;

    /// <summary>Their counts.</summary>
    [ProtoMember(14, Name = "RankSSNum", IsPacked = true)]
    public List<uint> RankSSNums { get; set; } = new();

    public bool ShouldSerializeRankSSNums() => RankSSNums.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SausageGameFakeItemConfig_ARRAY")]
public sealed class SausageGameFakeItemConfigARRAY : IConfigArray<SausageGameFakeItemConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SausageGameFakeItemConfig> Items { get; set; } = new();
}
