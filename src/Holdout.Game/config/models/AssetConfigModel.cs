using System.Globalization;
using Run.Res;

namespace Holdout.Game;

/// <summary>Enemy template paths by asset id; ids from 1000001 up are groups that draw one member per lookup.</summary>
public sealed class AssetConfigModel()
    : KeyedConfigModel<AssetConfigARRAY, AssetConfig, int>(static r => r.AssetID)
{
    private const int FirstGroup = 1000001;

    /// <summary>
    /// The row of an ordinary id; for a group, the row of one member drawn uniformly. Null when the row, the
    /// group or the drawn member is missing, or when the group lists nothing that is a number.
    /// </summary>
    public AssetConfig? GetConfig(int id)
    {
        if (id < FirstGroup)
            return Find(id);
        var members = Members(Find(id));
        return members.Count == 0 ? null : Find(members[Utils.SharedRandom.Next(members.Count)]);
    }

    private static List<int> Members(AssetConfig? group)
    {
        var list = new List<int>();
        if (group is null)
            return list;
        foreach (var part in group.Path.Split(';'))
            if (
                uint.TryParse(
                    part,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var member
                )
            )
                list.Add((int)member);
        return list;
    }
}
