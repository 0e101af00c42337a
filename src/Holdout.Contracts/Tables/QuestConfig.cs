using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "QuestConfig")]
public sealed class QuestConfig
{
    /// <summary>Quest id, as in the profile's quest records.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(2, Name = "Title")]
    public uint Title { get; set; }

    /// <summary>Text id of the quest text.</summary>
    [ProtoMember(3, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(4, Name = "PreID")]
    public uint PreID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "PostID")]
    public uint PostID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(6, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Display order (the quest screen's sort also weighs the quest status).</summary>
    [ProtoMember(7, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>AvatarInfo.QuestCondition values; server only.</summary>
    [ProtoMember(8, Name = "ConditionType", IsPacked = true)]
    public List<uint> ConditionTypes { get; set; } = new();

    public bool ShouldSerializeConditionTypes() => ConditionTypes.Count > 0;

    /// <summary>Server only.</summary>
    [ProtoMember(9, Name = "ConditionValue", IsPacked = true)]
    public List<uint> ConditionValues { get; set; } = new();

    public bool ShouldSerializeConditionValues() => ConditionValues.Count > 0;

    /// <summary>AvatarInfo.QuestTarget values; server only.</summary>
    [ProtoMember(10, Name = "TargetType", IsPacked = true)]
    public List<uint> TargetTypes { get; set; } = new();

    public bool ShouldSerializeTargetTypes() => TargetTypes.Count > 0;

    /// <summary>Server only.</summary>
    [ProtoMember(11, Name = "TargetID", IsPacked = true)]
    public List<uint> TargetIDs { get; set; } = new();

    public bool ShouldSerializeTargetIDs() => TargetIDs.Count > 0;

    /// <summary>Goal amounts; the first is the progress maximum shown.</summary>
    [ProtoMember(12, Name = "TargetValue", IsPacked = true)]
    public List<uint> TargetValues { get; set; } = new();

    public bool ShouldSerializeTargetValues() => TargetValues.Count > 0;

    /// <summary>Server only.</summary>
    [ProtoMember(13, Name = "InOneBattle")]
    public uint InOneBattle { get; set; }

    /// <summary>RewardPoolConfig id of the reward; its first entry is shown when there is no display item, and the quest screen's bottom reward uses it too.</summary>
    [ProtoMember(14, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Display item id; 0 = none.</summary>
    [ProtoMember(15, Name = "FakeItemID")]
    public uint FakeItemID { get; set; }

    /// <summary>Count of the display item.</summary>
    [ProtoMember(16, Name = "FakeItemQuantity")]
    public uint FakeItemQuantity { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(17, Name = "QuestType")]
    public uint QuestType { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(18, Name = "ParamA")]
    public uint ParamA { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(19, Name = "ParamB")]
    public uint ParamB { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(20, Name = "ParamC")]
    public uint ParamC { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "QuestConfig_ARRAY")]
public sealed class QuestConfigARRAY : IConfigArray<QuestConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<QuestConfig> Items { get; set; } = new();
}
