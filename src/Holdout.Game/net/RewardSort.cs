using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

/// <summary>
/// The order purchased rewards are shown in: weapons first, higher rank first; items by their table order. Other
/// pairs keep the server's order (the sort is stable).
/// </summary>
public static class RewardSort
{
    /// <summary>
    /// A stable insertion sort: the rule is no total order (gold against an item has no preference), so an entry
    /// moves only past entries it strictly precedes. The lists hold a handful of rewards.
    /// </summary>
    public static void SortInPlace(List<CommodityInfo> rewards)
    {
        for (var i = 1; i < rewards.Count; i++)
        {
            var entry = rewards[i];
            var j = i;
            for (; j > 0 && Compare(entry, rewards[j - 1]) < 0; j--)
                rewards[j] = rewards[j - 1];
            rewards[j] = entry;
        }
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
