using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>The state pushes that many rules send ahead of their replies.</summary>
internal static class Pushes
{
    public static void FullProfile(this RequestContext context) =>
        context.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, context.Player.Profile);

    /// <summary>The whole base record; the client moves its last-level marker on each one.</summary>
    public static void BaseInfo(this RequestContext context) =>
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF,
            new AvatarBaseInfoNtf { Info = context.Player.Profile.BaseInfo }
        );

    /// <summary>All currencies, energy and items.</summary>
    public static void Money(this RequestContext context) =>
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF,
            new MoneyInfoNtf { Info = context.Player.Profile.MoneyInfo }
        );
}
