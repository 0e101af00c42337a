using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "VFXConfig")]
public sealed class VFXConfig
{
    /// <summary>Effect id.</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(2, Name = "Description")]
    public string Description { get; set; } = "";

    public bool ShouldSerializeDescription() => Description.Length > 0;

    /// <summary>1: the effect plays looping.</summary>
    [ProtoMember(3, Name = "Loop")]
    public int Loop { get; set; }

    /// <summary>Seconds after which a shown effect goes back to the pool.</summary>
    [ProtoMember(4, Name = "Duration")]
    public float Duration { get; set; }

    /// <summary>Resource path of the effect's template.</summary>
    [ProtoMember(5, Name = "Path")]
    public string Path { get; set; } = "";

    public bool ShouldSerializePath() => Path.Length > 0;

    /// <summary>Copies made ahead and kept in the effect's pool.</summary>
    [ProtoMember(6, Name = "Count")]
    public int Count { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "VFXConfig_ARRAY")]
public sealed class VFXConfigARRAY : IConfigArray<VFXConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<VFXConfig> Items { get; set; } = new();
}
