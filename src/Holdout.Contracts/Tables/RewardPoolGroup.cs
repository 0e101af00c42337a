using System.Globalization;

namespace Holdout.Contracts.Tables;

/// <summary>One parsed group of a reward pool: parallel entries and the number of draws.</summary>
internal readonly record struct RewardPoolGroup(
    uint[] Types,
    uint[] Ids,
    uint[] Counts,
    uint[] Weights,
    int Draws
)
{
    /// <summary>
    /// Parses group <paramref name="g"/> of the five split fields; false when its entry counts differ or an
    /// element is not a number (the group is then skipped, the others are still rolled).
    /// </summary>
    public static bool TryParse(string[][] fields, int g, out RewardPoolGroup group)
    {
        group = default;
        var types = fields[0][g].Split(';');
        var ids = fields[1][g].Split(';');
        var counts = fields[2][g].Split(';');
        var weights = fields[3][g].Split(';');
        var n = types.Length;
        if (ids.Length != n || counts.Length != n || weights.Length != n)
            return false;
        if (
            !TryNumbers(types, out var t)
            || !TryNumbers(ids, out var i)
            || !TryNumbers(counts, out var c)
            || !TryNumbers(weights, out var w)
            || !int.TryParse(
                fields[4][g],
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var draws
            )
        )
            return false;
        group = new RewardPoolGroup(t, i, c, w, draws);
        return true;
    }

    private static bool TryNumbers(string[] parts, out uint[] values)
    {
        values = new uint[parts.Length];
        for (var k = 0; k < parts.Length; k++)
            if (
                !uint.TryParse(
                    parts[k],
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out values[k]
                )
            )
                return false;
        return true;
    }
}
