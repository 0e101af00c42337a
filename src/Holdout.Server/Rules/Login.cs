using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Login and keep-alive.</summary>
internal static class Login
{
    /// <summary>Longest login identity kept; device identifiers are far shorter.</summary>
    public const int MaxUniqueIdLength = 128;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<LoginReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, LogIn, needsLogin: false);
        dispatcher.On<KeepLiveReq>(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, (_, _) => new KeepLiveAck());
    }

    /// <summary>
    /// Finds or creates the account by its identity alone: the silent re-login sends the same
    /// identity with other flags, often on the same connection, and must land on the same player.
    /// The full profile goes out before the reply, and before any other push.
    /// </summary>
    private static IReply LogIn(RequestContext context, LoginReq request)
    {
        var uniqueId = request.UniqueId;
        if (uniqueId.Length is 0 or > MaxUniqueIdLength)
            return new LoginAck
            {
                RetCode = (int)RetCode.RetErrInternal,
                ServerId = (uint)ServerId.ServerIdTest,
            };
        if (UpdateFirst(context, request) is { } update)
            return new LoginAck { RetCode = (int)update, ServerId = (uint)ServerId.ServerIdTest };
        var account = context.Store.FindByUniqueId(uniqueId);
        var isNew = account is null;
        account ??= context.Store.Create(
            uniqueId,
            context.NowMilliseconds,
            avatarId => NewProfile.Make(context.Tables, avatarId, uniqueId, context.NowSeconds)
        );
        context.LogIn(account);
        Repeats.AfterLogin(context, request.autoLogin);
        var profile = account.Profile;
        Energy.Recover(context);
        Resets.Apply(context, push: false);
        Shop.KeepCycles(context);
        profile.BaseInfo!.LastLoginTimestamp = context.NowSeconds;
        context.FullProfile();
        return new LoginAck
        {
            RetCode = (int)RetCode.RetOk,
            IsNew = isNew,
            ServerId = (uint)ServerId.ServerIdTest,
        };
    }

    /// <summary>
    /// An old client must update and logs in not at all. A client behind the latest version is offered an
    /// update once a connection, since its "continue" repeats the same login; a silent re-login never is, as
    /// it would drop the request it was sent for.
    /// </summary>
    private static RetCode? UpdateFirst(RequestContext context, LoginReq request)
    {
        var version = request.CurClientVer;
        if (context.Versions.MustUpdate(version))
            return RetCode.RetErrClientNeedForceUpdate;
        if (
            request.autoLogin
            || context.Session.UpdateOffered
            || !context.Versions.MayUpdate(version)
        )
            return null;
        context.Session.UpdateOffered = true;
        return RetCode.RetErrClientNeedUnforceUpdate;
    }
}
