using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "AssetConfig")]
public sealed class AssetConfig
{
    /// <summary>Asset id; ids from 1000001 up are groups.</summary>
    [ProtoMember(1, Name = "AssetID")]
    public int AssetID { get; set; }

    /// <summary>For an ordinary id, the resource path of an enemy template; for a group, a ';'-separated list of ordinary asset ids.</summary>
    [ProtoMember(2, Name = "Path")]
    public string Path { get; set; } = "";

    public bool ShouldSerializePath() => Path.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "AssetConfig_ARRAY")]
public sealed class AssetConfigARRAY : IConfigArray<AssetConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<AssetConfig> Items { get; set; } = new();
}
