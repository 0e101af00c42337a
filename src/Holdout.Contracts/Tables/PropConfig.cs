using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "PropConfig")]
public sealed class PropConfig
{
    /// <summary>Item id (ProtocolCs.CommodityType 4 goods use it).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Item kind: 3 = piece (cells show the piece mark and no star); 4 = key that pays for the box goods listed in EffectValues; other values carry no client rule.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(3, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Text id of the description.</summary>
    [ProtoMember(4, Name = "Desc")]
    public uint Desc { get; set; }

    /// <summary>Icon item name (OutGameCommon package for item cells; Common package for profile heads and frames).</summary>
    [ProtoMember(5, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    /// <summary>For keys (Type 4): the ShopConfig ids of the goods this key pays for.</summary>
    [ProtoMember(6, Name = "EffectValue", IsPacked = true)]
    public List<uint> EffectValues { get; set; } = new();

    public bool ShouldSerializeEffectValues() => EffectValues.Count > 0;

    /// <summary>Sound id played when an item cell with sound shows this item.</summary>
    [ProtoMember(7, Name = "SfxId")]
    public string SfxId { get; set; } = "";

    public bool ShouldSerializeSfxId() => SfxId.Length > 0;

    /// <summary>Sort rank of items in reward lists, ascending (rogue results break ties by descending Id).</summary>
    [ProtoMember(8, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Quality step: background item "icon_bg_" followed by the number; above 3 a star is shown on non-piece items.</summary>
    [ProtoMember(9, Name = "IconBg")]
    public uint IconBg { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "PropConfig_ARRAY")]
public sealed class PropConfigARRAY : IConfigArray<PropConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<PropConfig> Items { get; set; } = new();
}
