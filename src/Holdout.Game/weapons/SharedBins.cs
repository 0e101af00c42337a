using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Pool bins that several live guns draw from (bullets, bombs, muzzle flashes). Each user takes the bin by
/// name and gives it back when it goes; the bin is removed only when its last user gives it back.
/// </summary>
public static class SharedBins
{
    private static readonly Dictionary<string, int> Users = new();

    /// <summary>The pool's bin of <paramref name="name"/>, made by <paramref name="make"/> when there is none.</summary>
    public static PoolBin? Take(string name, Func<PoolBin?> make)
    {
        var bin = Pools.GetBin(name);
        if (bin is null)
        {
            bin = make();
            if (bin is null)
                return null;
            Users[name] = 0; // a fresh bin: counts left from an earlier pool are void
        }
        Users[name] = Users.GetValueOrDefault(name) + 1;
        return bin;
    }

    /// <summary>One user fewer; the last one removes the bin (and its copies).</summary>
    public static void GiveBack(string name)
    {
        var left = Users.GetValueOrDefault(name) - 1;
        if (left > 0)
        {
            Users[name] = left;
            return;
        }
        Users.Remove(name);
        Pools.RemoveBin(name);
    }
}
