using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BattlePassQuestConfig")]
public sealed class BattlePassQuestConfig
{
    /// <summary>Quest id, as in the profile's battle-pass quest records.</summary>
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

    /// <summary>Not read by the client.</summary>
    [ProtoMember(7, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Server only.</summary>
    [ProtoMember(8, Name = "ConditionType", IsPacked = true)]
    public List<uint> ConditionTypes { get; set; } = new();

    public bool ShouldSerializeConditionTypes() => ConditionTypes.Count > 0;

    /// <summary>Server only.</summary>
    [ProtoMember(9, Name = "ConditionValue", IsPacked = true)]
    public List<uint> ConditionValues { get; set; } = new();

    public bool ShouldSerializeConditionValues() => ConditionValues.Count > 0;

    /// <summary>Server only.</summary>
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

    /// <summary>Battle-pass experience the quest grants, shown on the quest.</summary>
    [ProtoMember(14, Name = "BPEXP")]
    public uint Bpexp { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(15, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(16, Name = "FakeItemID", IsPacked = true)]
    public List<uint> FakeItemIDs { get; set; } = new();

    public bool ShouldSerializeFakeItemIDs() => FakeItemIDs.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(17, Name = "FakeItemQuantity", IsPacked = true)]
    public List<uint> FakeItemQuantities { get; set; } = new();

    public bool ShouldSerializeFakeItemQuantities() => FakeItemQuantities.Count > 0;

    /// <summary>BattlePassQuestType: DailyQuest 1, WeeklyQuest 2; the profile files each received quest record into its daily or weekly list by this value and drops records of other values.</summary>
    [ProtoMember(18, Name = "QuestType")]
    public uint QuestType { get; set; }

    /// <summary>1 = the quest counts only for holders of the battle-pass token: without the token it shows locked, and its finished state raises the screen's red point only with the token.</summary>
    [ProtoMember(19, Name = "TokenType")]
    public uint TokenType { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(20, Name = "ParamA")]
    public uint ParamA { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(21, Name = "ParamB")]
    public uint ParamB { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(22, Name = "ParamC")]
    public uint ParamC { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BattlePassQuestConfig_ARRAY")]
public sealed class BattlePassQuestConfigARRAY : IConfigArray<BattlePassQuestConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BattlePassQuestConfig> Items { get; set; } = new();
}
