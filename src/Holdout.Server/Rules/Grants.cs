using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Contracts.Tables;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// Every grant: currencies, items, energy, heroes, guns and boxes. A box is opened and its
/// contents granted; a gun already owned is kept and pays its resolve items instead. The caller
/// sends one commodity push for the whole grant (a second would hide the new-gun marks).
/// </summary>
internal static class Grants
{
    /// <summary>Boxes inside boxes are opened this deep at most.</summary>
    private const int MaxBoxDepth = 3;

    /// <summary>Grants every item and returns what the player is shown (box contents in place of the box).</summary>
    public static List<CommodityInfo> Give(
        RequestContext context,
        IEnumerable<CommodityInfo> items,
        int depth = 0
    )
    {
        var shown = new List<CommodityInfo>();
        foreach (var item in items)
        {
            if (
                item.Count == 0
                && item.Type is not ((uint)CommodityType.Role or (uint)CommodityType.Weapon)
            )
                continue;
            if (item.Type == (uint)CommodityType.Box)
            {
                if (depth < MaxBoxDepth)
                    for (var i = 0; i < Math.Max(1, item.Count); i++)
                        shown.AddRange(Give(context, OpenBox(context, item.Id), depth + 1));
                continue;
            }
            GiveOne(context, item);
            shown.Add(item);
        }
        return shown;
    }

    /// <summary>A reward pool's roll; an unknown pool gives nothing.</summary>
    public static List<CommodityInfo> Roll(RequestContext context, uint poolId) =>
        context.Tables.Pools.TryGetValue(poolId, out var pool)
            ? RewardPoolRoll.Roll(pool, context.Random)
            : [];

    public static List<CommodityInfo> OpenBox(RequestContext context, uint boxId) =>
        context.Tables.Boxes.TryGetValue(boxId, out var box) ? Roll(context, box.RewardID) : [];

    private static void GiveOne(RequestContext context, CommodityInfo item)
    {
        var profile = context.Player.Profile;
        var money = profile.MoneyInfo!;
        switch ((CommodityType)item.Type)
        {
            case CommodityType.Gold:
                money.Gold = Wallet.Add(money.Gold, item.Count);
                break;
            case CommodityType.Diamond:
                money.Diamond = Wallet.Add(money.Diamond, item.Count);
                break;
            case CommodityType.Prop when context.Tables.Props.ContainsKey(item.Id):
                Wallet.AddProp(money, item.Id, item.Count);
                break;
            case CommodityType.Energy:
                money.Energy = Wallet.Add(money.Energy, item.Count);
                Energy.Push(context);
                break;
            case CommodityType.Role when context.Tables.Heroes.ContainsKey(item.Id):
                if (!profile.RoleInfoes.Exists(r => r.Id == item.Id))
                    profile.RoleInfoes.Add(new RoleInfo { Id = item.Id, Level = 1 });
                break;
            case CommodityType.Weapon when context.Tables.Weapons.TryGetValue(item.Id, out var gun):
                if (!profile.WeaponInfoes.Exists(w => w.Id == item.Id))
                    profile.WeaponInfoes.Add(NewProfile.Weapon(item.Id));
                else
                    Resolve(context, gun);
                break;
        }
    }

    /// <summary>A duplicate gun pays its resolve lists (types, ids, counts in parallel).</summary>
    private static void Resolve(RequestContext context, Run.Res.WeaponConfig gun)
    {
        var n = Math.Min(gun.ResolveItemIDs.Count, gun.ResolveItemNums.Count);
        for (var i = 0; i < n; i++)
        {
            var type =
                i < gun.ResolveItemTypes.Count ? gun.ResolveItemTypes[i] : (uint)CommodityType.Prop;
            if (
                type
                is (uint)CommodityType.Role
                    or (uint)CommodityType.Weapon
                    or (uint)CommodityType.Box
            )
                continue;
            GiveOne(
                context,
                new CommodityInfo
                {
                    Type = type,
                    Id = gun.ResolveItemIDs[i],
                    Count = gun.ResolveItemNums[i],
                    Level = 1,
                }
            );
        }
    }
}
