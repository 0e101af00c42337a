using ProtoBuf;

namespace Run.Res;

/// <summary>A row of the table set that no table file carries; kept so that the schema stays whole.</summary>
[ProtoContract(Name = "VehicleConfig")]
public sealed class VehicleConfig
{
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    [ProtoMember(3, Name = "Desc")]
    public uint Desc { get; set; }

    [ProtoMember(4, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    [ProtoMember(5, Name = "Speed")]
    public float Speed { get; set; }

    [ProtoMember(6, Name = "ZSpeed")]
    public float ZSpeed { get; set; }

    [ProtoMember(7, Name = "ZSpeedMax")]
    public float ZSpeedMax { get; set; }

    [ProtoMember(8, Name = "BeatBack", IsPacked = true)]
    public List<uint> BeatBacks { get; set; } = new();

    public bool ShouldSerializeBeatBacks() => BeatBacks.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "VehicleConfig_ARRAY")]
public sealed class VehicleConfigARRAY : IConfigArray<VehicleConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<VehicleConfig> Items { get; set; } = new();
}
