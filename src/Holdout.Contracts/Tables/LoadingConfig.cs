using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "LoadingConfig")]
public sealed class LoadingConfig
{
    /// <summary>Picture id n; its pictures live in the UI package "Loading_" followed by n in two digits (UIPackageType value n + 2; packages exist for n = 1 to 41), which the loading screen loads.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Layout: 1 = picture and description; any other value = picture, title and description.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Text id of the title (second layout only).</summary>
    [ProtoMember(3, Name = "TitieID")]
    public uint TitieID { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(4, Name = "DescID")]
    public uint DescID { get; set; }

    /// <summary>Name of the UI package that holds the item "Loading_pic" shown as the picture.</summary>
    [ProtoMember(5, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Loading situations the picture may be drawn for: 0 = ordinary loading, 1 = loading of a roguelike battle.</summary>
    [ProtoMember(6, Name = "Mode", IsPacked = true)]
    public List<uint> Modes { get; set; } = new();

    public bool ShouldSerializeModes() => Modes.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "LoadingConfig_ARRAY")]
public sealed class LoadingConfigARRAY : IConfigArray<LoadingConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<LoadingConfig> Items { get; set; } = new();
}
