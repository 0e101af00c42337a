using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "ChapterConfig")]
public sealed class ChapterConfig
{
    /// <summary>Chapter number (campaign level ids are chapter × 100 + index).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Energy shown on the chapter's explore button (cost of an expedition).</summary>
    [ProtoMember(2, Name = "EnergyCost")]
    public uint EnergyCost { get; set; }

    /// <summary>1 = the chapter can be sent on an expedition.</summary>
    [ProtoMember(3, Name = "Explore")]
    public uint Explore { get; set; }

    /// <summary>Expedition duration in milliseconds; an expedition in progress is finished once its start time plus this duration is not after now (server clock, milliseconds).</summary>
    [ProtoMember(4, Name = "TimeCost")]
    public uint TimeCost { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Preview rewards of the expedition: ProtocolCs.CommodityType of each; the expedition cell has four preview places.</summary>
    [ProtoMember(6, Name = "ShowRewardType", IsPacked = true)]
    public List<uint> ShowRewardTypes { get; set; } = new();

    public bool ShouldSerializeShowRewardTypes() => ShowRewardTypes.Count > 0;

    /// <summary>Ids of the preview rewards, parallel to ShowRewardTypes; each is shown as a reward cell of level 1 and count 1.</summary>
    [ProtoMember(7, Name = "ShowRewardID", IsPacked = true)]
    public List<uint> ShowRewardIDs { get; set; } = new();

    public bool ShouldSerializeShowRewardIDs() => ShowRewardIDs.Count > 0;

    /// <summary>Text id of the chapter title.</summary>
    [ProtoMember(8, Name = "TitleID")]
    public uint TitleID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "ChapterConfig_ARRAY")]
public sealed class ChapterConfigARRAY : IConfigArray<ChapterConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<ChapterConfig> Items { get; set; } = new();
}
