namespace Holdout.Contracts.Tables;

/// <summary>The weighted pick shared by the game and the server.</summary>
public static class WeightedPick
{
    /// <summary>Answered when nothing can be chosen: every weight 0, or no entries.</summary>
    public const uint None = uint.MaxValue;

    /// <summary>
    /// Draws r uniformly in [0, sum) and answers the first index with a weight above 0 whose running range
    /// holds r, so an index is chosen with probability weight / sum.
    /// </summary>
    public static uint Pick(IReadOnlyList<uint> weights, Random random)
    {
        ulong sum = 0;
        foreach (var w in weights)
            sum += w;
        if (sum == 0)
            return None;
        var r = (ulong)random.NextInt64((long)sum);
        ulong total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] == 0)
                continue;
            if (r < total + weights[i])
                return (uint)i;
            total += weights[i];
        }
        return None;
    }
}
