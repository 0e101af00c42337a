using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponDPSConfig")]
public sealed class WeaponDPSConfig
{
    /// <summary>Gun rank.</summary>
    [ProtoMember(1, Name = "Rank")]
    public uint Rank { get; set; }

    /// <summary>Gun level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Damage-per-second rating; level select compares the current main gun's rating with the level's recommended values.</summary>
    [ProtoMember(3, Name = "DPS")]
    public uint Dps { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponDPSConfig_ARRAY")]
public sealed class WeaponDPSConfigARRAY : IConfigArray<WeaponDPSConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponDPSConfig> Items { get; set; } = new();
}
