using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "PlayerLevelConfig")]
public sealed class PlayerLevelConfig
{
    /// <summary>Hero id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Hero level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Level cap of the hero's current stage; a hero at or above it must be strengthened before it can level on.</summary>
    [ProtoMember(3, Name = "MaxLevel")]
    public uint MaxLevel { get; set; }

    /// <summary>The final level; a hero at this level can go no further.</summary>
    [ProtoMember(4, Name = "IntensifiedMaxLevel")]
    public uint IntensifiedMaxLevel { get; set; }

    /// <summary>Count of the hero upgrade material (item 18) to level up from this level.</summary>
    [ProtoMember(5, Name = "ItemCost")]
    public uint ItemCost { get; set; }

    /// <summary>Gold to level up from this level.</summary>
    [ProtoMember(6, Name = "GoldCost")]
    public uint GoldCost { get; set; }

    /// <summary>Item needed to strengthen the hero at the cap.</summary>
    [ProtoMember(7, Name = "IntensifiedMaterialID")]
    public uint IntensifiedMaterialID { get; set; }

    /// <summary>How many of that item.</summary>
    [ProtoMember(8, Name = "IntensifiedMaterialNum")]
    public uint IntensifiedMaterialNum { get; set; }

    /// <summary>The hero's maximum HP at this level.</summary>
    [ProtoMember(9, Name = "MaxHP")]
    public float MaxHP { get; set; }

    /// <summary>Permanent maximum-HP factor that owning the hero at this level gives to every hero: the profile sums it over all owned heroes, rounding to 3 decimals after each addition, and battles use maximum HP × (1 + the sum).</summary>
    [ProtoMember(10, Name = "StaticMaxHP")]
    public float StaticMaxHP { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "PlayerLevelConfig_ARRAY")]
public sealed class PlayerLevelConfigARRAY : IConfigArray<PlayerLevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<PlayerLevelConfig> Items { get; set; } = new();
}
