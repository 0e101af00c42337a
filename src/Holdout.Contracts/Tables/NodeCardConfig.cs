using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "NodeCardConfig")]
public sealed class NodeCardConfig
{
    /// <summary>Node card id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Card family (BasicCardConfig.Type) this step belongs to; the steps of a family are its rows in table order.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Number of held cards of the family at which this step activates; the last step's value caps how many cards of the family a run may hold.</summary>
    [ProtoMember(3, Name = "UnlockNum")]
    public uint UnlockNum { get; set; }

    /// <summary>Number of uses of the step's effect in a run.</summary>
    [ProtoMember(4, Name = "UseTimes")]
    public uint UseTimes { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(5, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(6, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Effect parameters, ';'-separated numbers.</summary>
    [ProtoMember(7, Name = "Params")]
    public string Params { get; set; } = "";

    public bool ShouldSerializeParams() => Params.Length > 0;

    /// <summary>Icon item name in the RogueInGameCommon package.</summary>
    [ProtoMember(8, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "NodeCardConfig_ARRAY")]
public sealed class NodeCardConfigARRAY : IConfigArray<NodeCardConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<NodeCardConfig> Items { get; set; } = new();
}
