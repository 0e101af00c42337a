using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RankRewardConfig")]
public sealed class RankRewardConfig
{
    /// <summary>Band id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>The ranks of the band: [r] exactly rank r; [lo, 0] every rank from lo up; [lo, hi] ranks lo to hi inclusive (entries after the second are ignored).</summary>
    [ProtoMember(2, Name = "Range", IsPacked = true)]
    public List<uint> Ranges { get; set; } = new();

    public bool ShouldSerializeRanges() => Ranges.Count > 0;

    /// <summary>RewardPoolConfig id of the band's reward, listed with.</summary>
    [ProtoMember(3, Name = "Reward")]
    public uint Reward { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(4, Name = "TitleID")]
    public uint TitleID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "ContentID")]
    public uint ContentID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RankRewardConfig_ARRAY")]
public sealed class RankRewardConfigARRAY : IConfigArray<RankRewardConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RankRewardConfig> Items { get; set; } = new();
}
