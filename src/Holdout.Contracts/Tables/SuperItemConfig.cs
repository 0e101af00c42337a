using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SuperItemConfig")]
public sealed class SuperItemConfig
{
    /// <summary>Super item id: 10001 grenade, 10002 the TNT barrels placed in level scenes, 10003 C4 charge, 10004 fire bottle, 10005 drone, 10006 rocket launcher, 10007 drone cannon.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(3, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Damage of the item (C4 charge, rocket, drone, drone cannon and the other damaging items).</summary>
    [ProtoMember(4, Name = "Damage")]
    public uint Damage { get; set; }

    /// <summary>Cool-down in seconds, counted down on the HUD button.</summary>
    [ProtoMember(5, Name = "CD")]
    public float Cd { get; set; }

    /// <summary>Item name of the item's picture: the HUD button image in the "VirtualController" package, and the icon in the "OutGameCommon" package where the sausage mode offers super items.</summary>
    [ProtoMember(6, Name = "Image")]
    public string Image { get; set; } = "";

    public bool ShouldSerializeImage() => Image.Length > 0;

    /// <summary>1: the item is used in two steps (the C4 charge is placed, then set off); the first use leaves the hero in the second-use state and the HUD button shows AgainImage.</summary>
    [ProtoMember(7, Name = "UseAgain")]
    public uint UseAgain { get; set; }

    /// <summary>Item name of the HUD button image for the second use, in the "VirtualController" package.</summary>
    [ProtoMember(8, Name = "AgainImage")]
    public string AgainImage { get; set; } = "";

    public bool ShouldSerializeAgainImage() => AgainImage.Length > 0;

    /// <summary>1: the item needs a target; the HUD shows NoTargetImage while there is none.</summary>
    [ProtoMember(9, Name = "NeedTarget")]
    public uint NeedTarget { get; set; }

    /// <summary>Item name of the HUD button image without a target, in the "VirtualController" package.</summary>
    [ProtoMember(10, Name = "NoTargetImage")]
    public string NoTargetImage { get; set; } = "";

    public bool ShouldSerializeNoTargetImage() => NoTargetImage.Length > 0;

    /// <summary>Resource path of the item's object template, preloaded into the object pool when the hero gets the item.</summary>
    [ProtoMember(11, Name = "AssetPath")]
    public string AssetPath { get; set; } = "";

    public bool ShouldSerializeAssetPath() => AssetPath.Length > 0;

    /// <summary>Per item: the fire bottle's buff kind (a BuffType, whole number); the drones' bullet speed.</summary>
    [ProtoMember(12, Name = "ParamA")]
    public float ParamA { get; set; }

    /// <summary>Per item: the drones' duration.</summary>
    [ProtoMember(13, Name = "ParamB")]
    public float ParamB { get; set; }

    /// <summary>Per item: the drone cannon's range.</summary>
    [ProtoMember(14, Name = "ParamC")]
    public float ParamC { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SuperItemConfig_ARRAY")]
public sealed class SuperItemConfigARRAY : IConfigArray<SuperItemConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SuperItemConfig> Items { get; set; } = new();
}
