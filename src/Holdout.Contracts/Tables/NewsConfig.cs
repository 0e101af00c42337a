using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "NewsConfig")]
public sealed class NewsConfig
{
    /// <summary>News id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>When the news screen opens by itself because the server's news check asked for it, the unread entry of the highest priority (the first of equals, and only above 0) opens its detail at once.</summary>
    [ProtoMember(2, Name = "Priority")]
    public uint Priority { get; set; }

    /// <summary>List order, higher first.</summary>
    [ProtoMember(3, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Text id of the title.</summary>
    [ProtoMember(4, Name = "Title")]
    public uint Title { get; set; }

    /// <summary>Text id of the body.</summary>
    [ProtoMember(5, Name = "Content")]
    public uint Content { get; set; }

    /// <summary>Picture item name in the News package.</summary>
    [ProtoMember(6, Name = "Pic")]
    public string Pic { get; set; } = "";

    public bool ShouldSerializePic() => Pic.Length > 0;

    /// <summary>Style of the list entry, 1-based.</summary>
    [ProtoMember(7, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Buttons of the detail view (at most two are used), each a NewsButtonType: Link 1 opens the button's web address in the browser; Redirect 2 with the parameter "1" closes the news and sends MsgType.MainRedirect with RedirectType.BattlePass, any other parameter does nothing; NewUI 3 does nothing.</summary>
    [ProtoMember(8, Name = "Button", IsPacked = true)]
    public List<uint> Buttons { get; set; } = new();

    public bool ShouldSerializeButtons() => Buttons.Count > 0;

    /// <summary>Parameter of the first button: for a link the web address, for a redirect the target.</summary>
    [ProtoMember(9, Name = "Param1")]
    public string Param1 { get; set; } = "";

    public bool ShouldSerializeParam1() => Param1.Length > 0;

    /// <summary>Parameter of the second button, the same way.</summary>
    [ProtoMember(10, Name = "Param2")]
    public string Param2 { get; set; } = "";

    public bool ShouldSerializeParam2() => Param2.Length > 0;

    /// <summary>Publication date as yyyyMMddHHmmss; the list shows how many whole days ago it was.</summary>
    [ProtoMember(11, Name = "OpenTime")]
    public long OpenTime { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(12, Name = "EndTime")]
    public long EndTime { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "NewsConfig_ARRAY")]
public sealed class NewsConfigARRAY : IConfigArray<NewsConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<NewsConfig> Items { get; set; } = new();
}
