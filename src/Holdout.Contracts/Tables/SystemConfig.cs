using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SystemConfig")]
public sealed class SystemConfig
{
    /// <summary>Parameter id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text value.</summary>
    [ProtoMember(2, Name = "StringParam")]
    public string StringParam { get; set; } = "";

    public bool ShouldSerializeStringParam() => StringParam.Length > 0;

    /// <summary>Number value.</summary>
    [ProtoMember(3, Name = "UintParam")]
    public uint UintParam { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(4, Name = "FloatParam")]
    public float FloatParam { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SystemConfig_ARRAY")]
public sealed class SystemConfigARRAY : IConfigArray<SystemConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SystemConfig> Items { get; set; } = new();
}
