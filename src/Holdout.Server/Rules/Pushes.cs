using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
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

    /// <summary>Money, heroes and guns, all complete: the one push of every hero or gun grant.</summary>
    public static void Commodity(this RequestContext context)
    {
        var profile = context.Player.Profile;
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF,
            new CommodityInfoNtf
            {
                MoneyInfo = profile.MoneyInfo,
                RoleInfoes = profile.RoleInfoes,
                WeaponInfoes = profile.WeaponInfoes,
            }
        );
    }

    /// <summary>Changed guns (an upgrade); merged by the client.</summary>
    public static void Weapons(this RequestContext context, params WeaponInfo[] changed) =>
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_WEAPON_INFO_NTF,
            new WeaponInfoNtf { Infoes = [.. changed] }
        );

    public static void Teams(this RequestContext context) =>
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TEAM_INFO_NTF,
            new TeamInfoNtf { Infoes = context.Player.Profile.TeamInfoes }
        );

    /// <summary>Purchase states; merged unless <paramref name="all"/>.</summary>
    public static void Shop(
        this RequestContext context,
        IEnumerable<ShopInfo> states,
        bool all = false
    ) =>
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF,
            new ShopInfoNtf { Infoes = [.. states], IsAllUpdate = all }
        );
}
