using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "GachaConfig")]
public sealed class GachaConfig
{
    /// <summary>Outcome id; ids run 1 to the row count without gaps (the roll screen's idle animation steps through them).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Effect kind: 1 = extra grenades, Values[0] added to the hero's grenade count; 2 = max HP raised by Values[0] percent (added to the hero's other max-HP percentage bonus; HP starts full); 3 = extra magazines, Values[0] for the main gun and Values[1] for the secondary gun; 4 = one free revive: the first death of the hero in that campaign battle revives it at once and uses the outcome up.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(3, Name = "Prop")]
    public uint Prop { get; set; }

    /// <summary>Effect amounts, by Type.</summary>
    [ProtoMember(4, Name = "Value", IsPacked = true)]
    public List<uint> Values { get; set; } = new();

    public bool ShouldSerializeValues() => Values.Count > 0;

    /// <summary>Text id describing the effect.</summary>
    [ProtoMember(5, Name = "TextID")]
    public uint TextID { get; set; }

    /// <summary>Icon item name in the LevelSelect package.</summary>
    [ProtoMember(6, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>1 = ordinary outcome; any other value shows the highlighted colour.</summary>
    [ProtoMember(7, Name = "Rank")]
    public uint Rank { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "GachaConfig_ARRAY")]
public sealed class GachaConfigARRAY : IConfigArray<GachaConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<GachaConfig> Items { get; set; } = new();
}
