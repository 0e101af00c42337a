using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "IngameItemConfig")]
public sealed class IngameItemConfig
{
    /// <summary>Pickup kind: Caisson 10001, RogueMedkit 10002, Nuclear 10003, Armor 10004, IceBomb 10005.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the name shown in the pickup hint.</summary>
    [ProtoMember(2, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Icon name sent with the pickup hint; for the ammunition crate the hero appends "1" and/or "2" for the guns that were refilled.</summary>
    [ProtoMember(3, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Medkit: healing in percent of maximum HP (whole number); nuclear: damage (whole number); armour: armour in percent of maximum HP; ice bomb: duration of its effect.</summary>
    [ProtoMember(4, Name = "ParamA")]
    public float ParamA { get; set; }

    /// <summary>Nuclear and ice bomb: radius; armour: duration in seconds.</summary>
    [ProtoMember(5, Name = "ParamB")]
    public float ParamB { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(6, Name = "ParamC")]
    public float ParamC { get; set; }

    /// <summary>Resource path of the pickup's object template, dropped by enemies in the roguelike mode.</summary>
    [ProtoMember(7, Name = "Path")]
    public string Path { get; set; } = "";

    public bool ShouldSerializePath() => Path.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "IngameItemConfig_ARRAY")]
public sealed class IngameItemConfigARRAY : IConfigArray<IngameItemConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<IngameItemConfig> Items { get; set; } = new();
}
