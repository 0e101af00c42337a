using System.ComponentModel;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Keep-alive, sent every 180 s with message id 1.</summary>
[ProtoContract(Name = "keep_live_req")]
public sealed class KeepLiveReq : Extensible { }

[ProtoContract(Name = "keep_live_ack")]
public sealed class KeepLiveAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Never sent by the client.</summary>
[ProtoContract(Name = "logout_req")]
public sealed class LogoutReq : Extensible { }

[ProtoContract(Name = "logout_ack")]
public sealed class LogoutAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Guest or silent login, command 32.</summary>
[ProtoContract(Name = "login_req")]
public sealed class LoginReq : Extensible
{
    /// <summary>The login identity; the only credential.</summary>
    [ProtoMember(1, Name = "unique_id")]
    [DefaultValue("")]
    public string UniqueId { get; set; } = "";

    /// <summary>A platform token; always empty.</summary>
    [ProtoMember(2, Name = "token")]
    [DefaultValue("")]
    public string Token { get; set; } = "";

    /// <summary>Automatic (silent) login.</summary>
    [ProtoMember(3, Name = "autoLogin")]
    public bool autoLogin { get; set; }

    [ProtoMember(4, Name = "is_register")]
    public bool IsRegister { get; set; }

    /// <summary>The application's version string.</summary>
    [ProtoMember(5, Name = "cur_client_ver")]
    [DefaultValue("")]
    public string CurClientVer { get; set; } = "";

    [ProtoMember(6, Name = "force_login")]
    public bool ForceLogin { get; set; }

    /// <summary>Device language code ("en", "cn", "jp", ...).</summary>
    [ProtoMember(7, Name = "lang")]
    [DefaultValue("")]
    public string Lang { get; set; } = "";

    [ProtoMember(8, Name = "is_guest")]
    public bool IsGuest { get; set; }
}

/// <summary>Login reply: 0 success, 4 update forced, 5 update offered.</summary>
[ProtoContract(Name = "login_ack")]
public sealed class LoginAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "is_new")]
    public bool IsNew { get; set; }

    [ProtoMember(3, Name = "is_new_day")]
    public bool IsNewDay { get; set; }

    /// <summary>Id of the answering server.</summary>
    [ProtoMember(4, Name = "server_id")]
    public uint ServerId { get; set; }
}

/// <summary>Push 4096.</summary>
[ProtoContract(Name = "server_kick_ntf")]
public sealed class ServerKickNtf : Extensible
{
    /// <summary>A <see cref="KickReason"/> value; 1 makes the client quit.</summary>
    [ProtoMember(1, Name = "reason")]
    public int Reason { get; set; }
}

/// <summary>Push 4097; the client registers no handler.</summary>
[ProtoContract(Name = "server_common_info_ntf")]
public sealed class ServerCommonInfoNtf : Extensible
{
    [ProtoMember(1, Name = "share_icon")]
    [DefaultValue("")]
    public string ShareIcon { get; set; } = "";

    [ProtoMember(2, Name = "share_image")]
    [DefaultValue("")]
    public string ShareImage { get; set; } = "";

    [ProtoMember(3, Name = "share_download")]
    [DefaultValue("")]
    public string ShareDownload { get; set; } = "";
}

/// <summary>Command 42; never sent by the client.</summary>
[ProtoContract(Name = "delete_avatar_req")]
public sealed class DeleteAvatarReq : Extensible { }

[ProtoContract(Name = "delete_avatar_ack")]
public sealed class DeleteAvatarAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 142; never sent by the client.</summary>
[ProtoContract(Name = "bind_account_req")]
public sealed class BindAccountReq : Extensible { }

[ProtoContract(Name = "bind_account_ack")]
public sealed class BindAccountAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
