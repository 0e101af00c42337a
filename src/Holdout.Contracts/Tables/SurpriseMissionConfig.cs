using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SurpriseMissionConfig")]
public sealed class SurpriseMissionConfig
{
    /// <summary>Mission id; a scene object names it.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Icon item name (Common package), also sent with the found-mission notice.</summary>
    [ProtoMember(2, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(3, Name = "LevelID")]
    public uint LevelID { get; set; }

    /// <summary>SurpriseSystemType: PickUp 1, PreconditionPickUp 2, Trigger 3, Explode 4, Protect 5, KillEnemy 6, ZombieBionic 7, SpecialEvent 8, TimerKill 9; the scene object picks its behaviour by it.</summary>
    [ProtoMember(4, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Mission ids the player must have found before this one can be found.</summary>
    [ProtoMember(5, Name = "Precondition", IsPacked = true)]
    public List<uint> Preconditions { get; set; } = new();

    public bool ShouldSerializePreconditions() => Preconditions.Count > 0;

    /// <summary>Text id of the clue.</summary>
    [ProtoMember(6, Name = "Clue")]
    public uint Clue { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(7, Name = "Desc")]
    public uint Desc { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(8, Name = "SubParamA")]
    public float SubParamA { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(9, Name = "SubParamB")]
    public float SubParamB { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(10, Name = "SubParamC")]
    public float SubParamC { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SurpriseMissionConfig_ARRAY")]
public sealed class SurpriseMissionConfigARRAY : IConfigArray<SurpriseMissionConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SurpriseMissionConfig> Items { get; set; } = new();
}
