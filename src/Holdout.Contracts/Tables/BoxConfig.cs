using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "BoxConfig")]
public sealed class BoxConfig
{
    /// <summary>Box id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Resource path of the opening scene object that the box-opening window creates; empty = the box has no opening animation and its rewards are shown in the ordinary reward windows.</summary>
    [ProtoMember(2, Name = "Anim")]
    public string Anim { get; set; } = "";

    public bool ShouldSerializeAnim() => Anim.Length > 0;

    /// <summary>Text id of the box name.</summary>
    [ProtoMember(3, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>RewardPoolConfig id of the box contents, rolled or listed with for previews.</summary>
    [ProtoMember(4, Name = "RewardID")]
    public uint RewardID { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(5, Name = "FirstRewardID")]
    public uint FirstRewardID { get; set; }

    /// <summary>Ascending open counts at which a guaranteed reward comes.</summary>
    [ProtoMember(6, Name = "GuaranteeTimes", IsPacked = true)]
    public List<uint> GuaranteeTimes { get; set; } = new();

    public bool ShouldSerializeGuaranteeTimes() => GuaranteeTimes.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(7, Name = "GuaranteeRewardID", IsPacked = true)]
    public List<uint> GuaranteeRewardIDs { get; set; } = new();

    public bool ShouldSerializeGuaranteeRewardIDs() => GuaranteeRewardIDs.Count > 0;

    /// <summary>Icon item name; for gift packs two item names separated by ';': part 0 is the gift item's picture in the shop, part 1 the icon of the lobby's gift button.</summary>
    [ProtoMember(8, Name = "BoxIcon")]
    public string BoxIcon { get; set; } = "";

    public bool ShouldSerializeBoxIcon() => BoxIcon.Length > 0;

    /// <summary>Resource path of an effect shown on the lobby's gift button; empty = none.</summary>
    [ProtoMember(9, Name = "MainBtnPs")]
    public string MainBtnPs { get; set; } = "";

    public bool ShouldSerializeMainBtnPs() => MainBtnPs.Length > 0;

    /// <summary>Quality step of the item cell that shows the box (background and frame).</summary>
    [ProtoMember(10, Name = "Quality")]
    public uint Quality { get; set; }

    /// <summary>Text id of the box description; 0 = no description.</summary>
    [ProtoMember(11, Name = "BoxDes")]
    public uint BoxDes { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "BoxConfig_ARRAY")]
public sealed class BoxConfigARRAY : IConfigArray<BoxConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<BoxConfig> Items { get; set; } = new();
}
