using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "GuideConfig")]
public sealed class GuideConfig
{
    /// <summary>Step id, the key; steps from 2000 to 2999 run in battle, steps from 3000 on outside battles.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the tip; 0: no tip.</summary>
    [ProtoMember(2, Name = "Text")]
    public uint Text { get; set; }

    /// <summary>Pointer: -1 hides the pointer and the touch area; 4 leaves them as they are; other values choose the pointer's pose (a page index of the overlay's pointer).</summary>
    [ProtoMember(3, Name = "Hand")]
    public int Hand { get; set; }

    /// <summary>Horizontal offset in UI units added to the position of the control pointed at.</summary>
    [ProtoMember(4, Name = "PosX")]
    public int PosX { get; set; }

    /// <summary>Vertical offset, likewise.</summary>
    [ProtoMember(5, Name = "PosY")]
    public int PosY { get; set; }

    /// <summary>The step that follows; 0: the overlay closes after this step.</summary>
    [ProtoMember(6, Name = "NextID")]
    public uint NextID { get; set; }

    /// <summary>The event that ends the step and shows NextID (table below).</summary>
    [ProtoMember(7, Name = "End")]
    public uint End { get; set; }

    /// <summary>Item name of the tip's icon in the "GuideUI" package.</summary>
    [ProtoMember(8, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "GuideConfig_ARRAY")]
public sealed class GuideConfigARRAY : IConfigArray<GuideConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<GuideConfig> Items { get; set; } = new();
}
