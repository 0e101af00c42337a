using System.ComponentModel;
using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 50: a doubled reward after an ad.</summary>
[ProtoContract(Name = "add_commodity_req")]
public sealed class AddCommodityReq : Extensible
{
    /// <summary>The one commodity to grant.</summary>
    [ProtoMember(1, Name = "info")]
    public CommodityInfo? Info { get; set; }
}

[ProtoContract(Name = "add_commodity_ack")]
public sealed class AddCommodityAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 166.</summary>
[ProtoContract(Name = "use_prop_req")]
public sealed class UsePropReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "count")]
    public uint Count { get; set; }
}

[ProtoContract(Name = "use_prop_ack")]
public sealed class UsePropAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 112: a tutorial flag to keep.</summary>
[ProtoContract(Name = "mark_avatar_data_req")]
public sealed class MarkAvatarDataReq : Extensible
{
    /// <summary>A preference number.</summary>
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "data")]
    public uint Data { get; set; }
}

[ProtoContract(Name = "mark_avatar_data_ack")]
public sealed class MarkAvatarDataAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 140.</summary>
[ProtoContract(Name = "token_exchange_req")]
public sealed class TokenExchangeReq : Extensible
{
    /// <summary>The gift code, upper case.</summary>
    [ProtoMember(1, Name = "code")]
    [DefaultValue("")]
    public string Code { get; set; } = "";
}

[ProtoContract(Name = "token_exchange_ack")]
public sealed class TokenExchangeAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "rewards")]
    public List<CommodityInfo> Rewards { get; set; } = [];
}

/// <summary>Command 40.</summary>
[ProtoContract(Name = "set_nickname_req")]
public sealed class SetNicknameReq : Extensible
{
    [ProtoMember(1, Name = "avatar_id")]
    public ulong AvatarId { get; set; }

    [ProtoMember(2, Name = "name")]
    [DefaultValue("")]
    public string Name { get; set; } = "";
}

[ProtoContract(Name = "set_nickname_ack")]
public sealed class SetNicknameAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 168.</summary>
[ProtoContract(Name = "bind_platform_account_req")]
public sealed class BindPlatformAccountReq : Extensible
{
    [ProtoMember(1, Name = "unique_id")]
    [DefaultValue("")]
    public string UniqueId { get; set; } = "";
}

[ProtoContract(Name = "bind_platform_account_ack")]
public sealed class BindPlatformAccountAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 170.</summary>
[ProtoContract(Name = "change_head_icon_req")]
public sealed class ChangeHeadIconReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "change_head_icon_ack")]
public sealed class ChangeHeadIconAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 172.</summary>
[ProtoContract(Name = "change_head_frame_req")]
public sealed class ChangeHeadFrameReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }
}

[ProtoContract(Name = "change_head_frame_ack")]
public sealed class ChangeHeadFrameAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 174.</summary>
[ProtoContract(Name = "mark_new_head_info_req")]
public sealed class MarkNewHeadInfoReq : Extensible
{
    /// <summary>0 = icons seen, 1 = frames seen.</summary>
    [ProtoMember(1, Name = "type")]
    public uint Type { get; set; }
}

[ProtoContract(Name = "mark_new_head_info_ack")]
public sealed class MarkNewHeadInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
