using ProtoBuf;

namespace Run.Res;

/// <summary>A row of the table set that no table file carries; kept so that the schema stays whole.</summary>
[ProtoContract(Name = "SoundConfig")]
public sealed class SoundConfig
{
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "FileName")]
    public string FileName { get; set; } = "";

    public bool ShouldSerializeFileName() => FileName.Length > 0;

    [ProtoMember(3, Name = "FileNum")]
    public uint FileNum { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SoundConfig_ARRAY")]
public sealed class SoundConfigARRAY : IConfigArray<SoundConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SoundConfig> Items { get; set; } = new();
}
