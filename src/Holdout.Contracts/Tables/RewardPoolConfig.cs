using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RewardPoolConfig")]
public sealed class RewardPoolConfig
{
    /// <summary>Pool id, the key.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Per group, the ';'-separated commodity types of the entries (ProtocolCs.CommodityType values; 999 = nothing).</summary>
    [ProtoMember(2, Name = "RewardType")]
    public string RewardType { get; set; } = "";

    public bool ShouldSerializeRewardType() => RewardType.Length > 0;

    /// <summary>Per group, the ';'-separated item ids of the entries.</summary>
    [ProtoMember(3, Name = "RewardID")]
    public string RewardID { get; set; } = "";

    public bool ShouldSerializeRewardID() => RewardID.Length > 0;

    /// <summary>Per group, the ';'-separated counts of the entries.</summary>
    [ProtoMember(4, Name = "RewardNum")]
    public string RewardNum { get; set; } = "";

    public bool ShouldSerializeRewardNum() => RewardNum.Length > 0;

    /// <summary>Per group, the ';'-separated weights of the entries.</summary>
    [ProtoMember(5, Name = "RewardProp")]
    public string RewardProp { get; set; } = "";

    public bool ShouldSerializeRewardProp() => RewardProp.Length > 0;

    /// <summary>Per group, the number of draws.</summary>
    [ProtoMember(6, Name = "RewardDrawTimes")]
    public string RewardDrawTimes { get; set; } = "";

    public bool ShouldSerializeRewardDrawTimes() => RewardDrawTimes.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RewardPoolConfig_ARRAY")]
public sealed class RewardPoolConfigARRAY : IConfigArray<RewardPoolConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RewardPoolConfig> Items { get; set; } = new();
}
