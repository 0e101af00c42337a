using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Heroes: choosing one, unlocking one with its fragments, and levelling.</summary>
internal static class Heroes
{
    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<ChangeRoleReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ, Change);
        dispatcher.On<UnlockRoleReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ, Unlock);
        dispatcher.On<UpgradeRoleReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ, Upgrade);
    }

    /// <summary>Owned heroes only; the client writes the current hero itself, so no push.</summary>
    private static IReply Change(RequestContext context, ChangeRoleReq request)
    {
        var profile = context.Player.Profile;
        Refused.Unless(
            profile.RoleInfoes.Exists(r => r.Id == request.Id),
            RetCode.RetErrAvatarTargetNotExist
        );
        profile.BaseInfo!.CurRoleId = request.Id;
        return new ChangeRoleAck();
    }

    /// <summary>Spends the hero's unlock items; it joins at level 1, and a team whose members are all owned becomes claimable.</summary>
    private static IReply Unlock(RequestContext context, UnlockRoleReq request)
    {
        var profile = context.Player.Profile;
        Refused.Unless(
            context.Tables.Heroes.TryGetValue(request.RoleId, out var hero) && hero.CanUse == 1,
            RetCode.RetErrAvatarTargetNotExist
        );
        Refused.Unless(
            !profile.RoleInfoes.Exists(r => r.Id == hero!.Id),
            RetCode.RetErrAvatarTargetNotExist
        );
        Wallet.Pay(profile.MoneyInfo!, Cost.Prop(hero!.UnlockItemID, hero.UnlockItemCount));
        profile.RoleInfoes.Add(new Contracts.AvatarInfo.RoleInfo { Id = hero.Id, Level = 1 });
        Teams.Update(context);
        context.Commodity();
        context.Teams();
        return new UnlockRoleAck();
    }

    /// <summary>
    /// Pays the current level's row: below its stage cap the training kits and gold, at the cap
    /// the enhancement material; refused at the last level.
    /// </summary>
    private static IReply Upgrade(RequestContext context, UpgradeRoleReq request)
    {
        var profile = context.Player.Profile;
        var role = profile.RoleInfoes.Find(r => r.Id == request.RoleId);
        Refused.Unless(role is not null, RetCode.RetErrAvatarTargetNotExist);
        Refused.Unless(
            context.Tables.HeroLevels.TryGetValue((role!.Id, role.Level), out var row),
            RetCode.RetErrConfigNotExist
        );
        Refused.Unless(
            role.Level < row!.IntensifiedMaxLevel,
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        Refused.Unless(
            context.Tables.HeroLevels.ContainsKey((role.Id, role.Level + 1)),
            RetCode.RetErrAvatarWeaponReachTopLevel
        );
        if (role.Level < row.MaxLevel)
            Wallet.Pay(
                profile.MoneyInfo!,
                Cost.Prop(Items.HeroMaterial, row.ItemCost),
                Cost.Gold(row.GoldCost)
            );
        else
            Wallet.Pay(
                profile.MoneyInfo!,
                Cost.Prop(row.IntensifiedMaterialID, row.IntensifiedMaterialNum)
            );
        role.Level++;
        Teams.Update(context);
        context.Commodity();
        context.Teams();
        Gifts.AfterHeroUpgrade(context, role);
        return new UpgradeRoleAck();
    }
}
