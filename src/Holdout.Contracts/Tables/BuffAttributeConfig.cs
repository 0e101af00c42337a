using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BuffAttributeConfig")]
public sealed class BuffAttributeConfig
{
    /// <summary>Buff kind, a BuffType value.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(2, Name = "Name")]
    public string Name { get; set; } = "";

    public bool ShouldSerializeName() => Name.Length > 0;

    /// <summary>Buff level.</summary>
    [ProtoMember(3, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Category, copied into the buff; read by nothing else.</summary>
    [ProtoMember(4, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Lifetime in seconds; above 0 the buff ends Duration + 0.05 s after it was applied; 0 or less: it lasts until its target dies.</summary>
    [ProtoMember(5, Name = "Duration")]
    public float Duration { get; set; }

    /// <summary>Effect id (VFXConfig) attached to the target's buff anchor while the buff lasts; 0: none.</summary>
    [ProtoMember(6, Name = "Effect")]
    public uint Effect { get; set; }

    /// <summary>Seconds between two damage ticks.</summary>
    [ProtoMember(7, Name = "Gap")]
    public float Gap { get; set; }

    /// <summary>Damage per tick: on an enemy the entry at the index of the enemy's EnemyType (Normal 0, Special 1, Boss 2), on any other target entry 0.</summary>
    [ProtoMember(8, Name = "RP", IsPacked = true)]
    public List<float> Rps { get; set; } = new();

    public bool ShouldSerializeRps() => Rps.Count > 0;

    /// <summary>1: the damage is a percentage of the target's maximum HP.</summary>
    [ProtoMember(9, Name = "Percent")]
    public uint Percent { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BuffAttributeConfig_ARRAY")]
public sealed class BuffAttributeConfigARRAY : IConfigArray<BuffAttributeConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BuffAttributeConfig> Items { get; set; } = new();
}
