using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BasicCardConfig")]
public sealed class BasicCardConfig
{
    /// <summary>Card id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Card family; counts of held cards per family give the family bonuses of node cards, and it selects the card's frame.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>How many times one run may hold this card.</summary>
    [ProtoMember(3, Name = "GetMax")]
    public uint GetMax { get; set; }

    /// <summary>Chance in percent that picking the card splits it (a draw of 0 to 99 below this value).</summary>
    [ProtoMember(4, Name = "SplitProp")]
    public uint SplitProp { get; set; }

    /// <summary>Number of uses of the card's effect in a run (remaining = this minus uses).</summary>
    [ProtoMember(5, Name = "UseTimes")]
    public uint UseTimes { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(6, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(7, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Effect parameters as a ';'-separated list of numbers (read with Utils into floats).</summary>
    [ProtoMember(8, Name = "Params")]
    public string Params { get; set; } = "";

    public bool ShouldSerializeParams() => Params.Length > 0;

    /// <summary>Icon item name in the RogueInGameCommon package.</summary>
    [ProtoMember(9, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Card that must already be held before this one can be offered; 0 = none.</summary>
    [ProtoMember(10, Name = "PreCardID")]
    public uint PreCardID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BasicCardConfig_ARRAY")]
public sealed class BasicCardConfigARRAY : IConfigArray<BasicCardConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BasicCardConfig> Items { get; set; } = new();
}
