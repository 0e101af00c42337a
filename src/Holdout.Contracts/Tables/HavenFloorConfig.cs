using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "HavenFloorConfig")]
public sealed class HavenFloorConfig
{
    /// <summary>Floor number.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(2, Name = "Key", IsPacked = true)]
    public List<uint> Keys { get; set; } = new();

    public bool ShouldSerializeKeys() => Keys.Count > 0;

    /// <summary>Gold price of each device; its length is the floor's device count.</summary>
    [ProtoMember(3, Name = "ItemPrice", IsPacked = true)]
    public List<uint> ItemPrices { get; set; } = new();

    public bool ShouldSerializeItemPrices() => ItemPrices.Count > 0;

    /// <summary>Character card of each character; its length is the floor's character count.</summary>
    [ProtoMember(4, Name = "NpcCardID", IsPacked = true)]
    public List<uint> NpcCardIDs { get; set; } = new();

    public bool ShouldSerializeNpcCardIDs() => NpcCardIDs.Count > 0;

    /// <summary>Cards needed to activate each character (the profile keeps the cards still missing per character; 0 missing = active).</summary>
    [ProtoMember(5, Name = "NpcCardNum", IsPacked = true)]
    public List<uint> NpcCardNums { get; set; } = new();

    public bool ShouldSerializeNpcCardNums() => NpcCardNums.Count > 0;

    /// <summary>How each character's idle reward is collected: 2 = after a rewarded ad (an ad-skip ticket is offered when owned), any other value = free.</summary>
    [ProtoMember(6, Name = "NpcRewardPriceType", IsPacked = true)]
    public List<uint> NpcRewardPriceTypes { get; set; } = new();

    public bool ShouldSerializeNpcRewardPriceTypes() => NpcRewardPriceTypes.Count > 0;

    /// <summary>Idle production interval of each character in milliseconds: its reward is ready once more than this has passed since the character's last collection.</summary>
    [ProtoMember(7, Name = "NpcRewardPrice", IsPacked = true)]
    public List<uint> NpcRewardPrices { get; set; } = new();

    public bool ShouldSerializeNpcRewardPrices() => NpcRewardPrices.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(8, Name = "NpcRewardDailyLimit", IsPacked = true)]
    public List<int> NpcRewardDailyLimits { get; set; } = new();

    public bool ShouldSerializeNpcRewardDailyLimits() => NpcRewardDailyLimits.Count > 0;

    /// <summary>Idle reward kind of each character: 0 gold, 1 diamonds, 4 the item NpcRewardIDs[i].</summary>
    [ProtoMember(9, Name = "NpcRewardType", IsPacked = true)]
    public List<uint> NpcRewardTypes { get; set; } = new();

    public bool ShouldSerializeNpcRewardTypes() => NpcRewardTypes.Count > 0;

    /// <summary>Item id of each character's idle reward (kind 4).</summary>
    [ProtoMember(10, Name = "NpcRewardID", IsPacked = true)]
    public List<uint> NpcRewardIDs { get; set; } = new();

    public bool ShouldSerializeNpcRewardIDs() => NpcRewardIDs.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(11, Name = "NpcRewardNum", IsPacked = true)]
    public List<uint> NpcRewardNums { get; set; } = new();

    public bool ShouldSerializeNpcRewardNums() => NpcRewardNums.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(12, Name = "NpcRewardNumLimit", IsPacked = true)]
    public List<uint> NpcRewardNumLimits { get; set; } = new();

    public bool ShouldSerializeNpcRewardNumLimits() => NpcRewardNumLimits.Count > 0;

    /// <summary>Floor completion reward: ProtocolCs.CommodityType of each entry; its length is the number of reward cells.</summary>
    [ProtoMember(13, Name = "FloorRewardType", IsPacked = true)]
    public List<uint> FloorRewardTypes { get; set; } = new();

    public bool ShouldSerializeFloorRewardTypes() => FloorRewardTypes.Count > 0;

    /// <summary>Ids of the floor rewards, parallel.</summary>
    [ProtoMember(14, Name = "FloorRewardID", IsPacked = true)]
    public List<uint> FloorRewardIDs { get; set; } = new();

    public bool ShouldSerializeFloorRewardIDs() => FloorRewardIDs.Count > 0;

    /// <summary>Counts of the floor rewards, parallel (shown at level 1).</summary>
    [ProtoMember(15, Name = "FloorRewardNum", IsPacked = true)]
    public List<uint> FloorRewardNums { get; set; } = new();

    public bool ShouldSerializeFloorRewardNums() => FloorRewardNums.Count > 0;

    /// <summary>Non-zero = the floor is open; the number of open floors bounds how far the haven can be entered.</summary>
    [ProtoMember(16, Name = "IsOpen")]
    public uint IsOpen { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "HavenFloorConfig_ARRAY")]
public sealed class HavenFloorConfigARRAY : IConfigArray<HavenFloorConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<HavenFloorConfig> Items { get; set; } = new();
}
