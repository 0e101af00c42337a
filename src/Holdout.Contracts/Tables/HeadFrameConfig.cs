using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "HeadFrameConfig")]
public sealed class HeadFrameConfig
{
    /// <summary>Head or frame id, as stored in the profile and shown in rankings.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Display order in the chooser, ascending.</summary>
    [ProtoMember(2, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>1 = listed in the chooser.</summary>
    [ProtoMember(3, Name = "PutIn")]
    public uint PutIn { get; set; }

    /// <summary>PropConfig item whose Icon (Common package) is the picture; owning the item unlocks the head or frame.</summary>
    [ProtoMember(4, Name = "PropID")]
    public uint PropID { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(5, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description (how to unlock it).</summary>
    [ProtoMember(6, Name = "UnlockID")]
    public uint UnlockID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "HeadFrameConfig_ARRAY")]
public sealed class HeadFrameConfigARRAY : IConfigArray<HeadFrameConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<HeadFrameConfig> Items { get; set; } = new();
}
