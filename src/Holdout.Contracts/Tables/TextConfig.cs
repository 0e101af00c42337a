using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "TextConfig")]
public sealed class TextConfig
{
    /// <summary>Text id, the key.</summary>
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>A second Chinese column; no reader selects it.</summary>
    [ProtoMember(2, Name = "text_Cns")]
    public string textCns { get; set; } = "";

    public bool ShouldSerializetextCns() => textCns.Length > 0;

    /// <summary>Chinese text, used for every Chinese system language.</summary>
    [ProtoMember(3, Name = "text_Cnt")]
    public string textCnt { get; set; } = "";

    public bool ShouldSerializetextCnt() => textCnt.Length > 0;

    /// <summary>English text.</summary>
    [ProtoMember(4, Name = "text_En")]
    public string textEn { get; set; } = "";

    public bool ShouldSerializetextEn() => textEn.Length > 0;

    /// <summary>Korean text.</summary>
    [ProtoMember(5, Name = "text_Kr")]
    public string textKr { get; set; } = "";

    public bool ShouldSerializetextKr() => textKr.Length > 0;

    /// <summary>Japanese text.</summary>
    [ProtoMember(6, Name = "text_Jpn")]
    public string textJpn { get; set; } = "";

    public bool ShouldSerializetextJpn() => textJpn.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "TextConfig_ARRAY")]
public sealed class TextConfigARRAY : IConfigArray<TextConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<TextConfig> Items { get; set; } = new();
}
