using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponDummyConfig")]
public sealed class WeaponDummyConfig
{
    /// <summary>Constant number, the key.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>The constant.</summary>
    [ProtoMember(2, Name = "Value")]
    public uint Value { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponDummyConfig_ARRAY")]
public sealed class WeaponDummyConfigARRAY : IConfigArray<WeaponDummyConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponDummyConfig> Items { get; set; } = new();
}
