using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SeasonQuestConfig")]
public sealed class SeasonQuestConfig
{
    /// <summary>Quest id, as in the profile's quest records.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the title (shown on challenges).</summary>
    [ProtoMember(2, Name = "Title")]
    public uint Title { get; set; }

    /// <summary>Text id of the quest text.</summary>
    [ProtoMember(3, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(4, Name = "PreID")]
    public uint PreID { get; set; }

    /// <summary>Follow-up quest; a finished quest (status 4) with a follow-up is no longer listed.</summary>
    [ProtoMember(5, Name = "PostID")]
    public uint PostID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(6, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Display order within a list (the screen's sort also weighs the quest status).</summary>
    [ProtoMember(7, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Unlock conditions, AvatarInfo.QuestCondition values; evaluated by the server, not read by the client.</summary>
    [ProtoMember(8, Name = "ConditionType", IsPacked = true)]
    public List<uint> ConditionTypes { get; set; } = new();

    public bool ShouldSerializeConditionTypes() => ConditionTypes.Count > 0;

    /// <summary>Values of the conditions, parallel; not read by the client.</summary>
    [ProtoMember(9, Name = "ConditionValue", IsPacked = true)]
    public List<uint> ConditionValues { get; set; } = new();

    public bool ShouldSerializeConditionValues() => ConditionValues.Count > 0;

    /// <summary>Goals, AvatarInfo.QuestTarget values; a first goal of 11 (QuestTargetReachLayer) shows a progress bar of maximum 1.</summary>
    [ProtoMember(10, Name = "TargetType", IsPacked = true)]
    public List<uint> TargetTypes { get; set; } = new();

    public bool ShouldSerializeTargetTypes() => TargetTypes.Count > 0;

    /// <summary>Goal subjects, parallel; not read by the client.</summary>
    [ProtoMember(11, Name = "TargetID", IsPacked = true)]
    public List<uint> TargetIDs { get; set; } = new();

    public bool ShouldSerializeTargetIDs() => TargetIDs.Count > 0;

    /// <summary>Goal amounts; the first is the progress maximum.</summary>
    [ProtoMember(12, Name = "TargetValue", IsPacked = true)]
    public List<uint> TargetValues { get; set; } = new();

    public bool ShouldSerializeTargetValues() => TargetValues.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(13, Name = "InOneBattle")]
    public uint InOneBattle { get; set; }

    /// <summary>RewardPoolConfig id of the reward, listed with for display.</summary>
    [ProtoMember(14, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Display items: when the list is non-empty and its first entry is non-zero, the reward is shown as these items (item goods of level 1) instead of the reward pool.</summary>
    [ProtoMember(15, Name = "FakeItemID", IsPacked = true)]
    public List<uint> FakeItemIDs { get; set; } = new();

    public bool ShouldSerializeFakeItemIDs() => FakeItemIDs.Count > 0;

    /// <summary>Counts of the display items, parallel.</summary>
    [ProtoMember(16, Name = "FakeItemQuantity", IsPacked = true)]
    public List<uint> FakeItemQuantities { get; set; } = new();

    public bool ShouldSerializeFakeItemQuantities() => FakeItemQuantities.Count > 0;

    /// <summary>SeasonQuestType: SeasonQuest 1 (quest list), SeasonChallenge 2 (challenge list); other values are listed nowhere.</summary>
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
[ProtoContract(Name = "SeasonQuestConfig_ARRAY")]
public sealed class SeasonQuestConfigARRAY : IConfigArray<SeasonQuestConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SeasonQuestConfig> Items { get; set; } = new();
}
