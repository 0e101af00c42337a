using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>The read state of one news item; <see cref="Status"/> 0 = unread, 1 = read.</summary>
[ProtoContract(Name = "news_info")]
public sealed class NewsInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "status")]
    public uint Status { get; set; }
}

/// <summary>One mail or system message; title and body are text ids.</summary>
[ProtoContract(Name = "mail_info")]
public sealed class MailInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>A <see cref="MailType"/> value.</summary>
    [ProtoMember(2, Name = "type")]
    public uint Type { get; set; }

    [ProtoMember(3, Name = "title")]
    public uint Title { get; set; }

    [ProtoMember(4, Name = "text")]
    public uint Text { get; set; }

    [ProtoMember(5, Name = "status")]
    public MailStatus Status { get; set; }

    /// <summary>Seconds.</summary>
    [ProtoMember(6, Name = "create_time")]
    public long CreateTime { get; set; }

    [ProtoMember(7, Name = "param", IsPacked = true)]
    public uint[]? Params { get; set; }

    [ProtoMember(8, Name = "str_param")]
    public List<string> StrParams { get; set; } = [];
}
