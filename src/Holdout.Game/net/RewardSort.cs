using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

/// <summary>
/// The order purchased rewards are shown in: weapons first, higher rank first; items by their table order. Other
/// pairs keep the server's order as far as the rule allows.
/// </summary>
public static class RewardSort
{
    /// <summary>
    /// The rule is a partial order (gold against an item has no preference), so no comparison sort can take it:
    /// an item behind gold would never meet the item ahead of it. Each place takes the next reward in line, or the
    /// remaining one that precedes it, and so on until none does. The lists hold a handful of rewards.
    /// </summary>
    public static void SortInPlace(List<CommodityInfo> rewards)
    {
        for (var place = 0; place < rewards.Count - 1; place++)
        {
            var pick = place;
            while (FirstAhead(rewards, place, pick) is { } ahead)
                pick = ahead;
            var entry = rewards[pick];
            rewards.RemoveAt(pick);
            rewards.Insert(place, entry);
        }
    }

    /// <summary>A remaining reward that precedes the one at <paramref name="at"/>, or none.</summary>
    private static int? FirstAhead(List<CommodityInfo> rewards, int from, int at)
    {
        for (var i = from; i < rewards.Count; i++)
            if (i != at && Compare(rewards[i], rewards[at]) < 0)
                return i;
        return null;
    }

    public static int Compare(CommodityInfo a, CommodityInfo b)
    {
        var tables = GameTables.Current;
        var aWeapon = a.Type == (uint)CommodityType.Weapon;
        var bWeapon = b.Type == (uint)CommodityType.Weapon;
        if (aWeapon != bWeapon)
            return aWeapon ? -1 : 1;
        if (aWeapon)
            return (tables.WeaponRank(b.Id) ?? 0).CompareTo(tables.WeaponRank(a.Id) ?? 0);
        if (a.Type == (uint)CommodityType.Prop && b.Type == (uint)CommodityType.Prop)
            return (tables.PropOrder(a.Id) ?? 0).CompareTo(tables.PropOrder(b.Id) ?? 0);
        return 0;
    }
}
