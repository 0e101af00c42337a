using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Orders the enemies a device sees nearest first. Equal distances answer 0, as a sort requires, and an
/// insertion sort keeps such enemies in the order they were listed, so the order never flips between two sorts.
/// </summary>
internal static class NearestFirst
{
    /// <summary>Squared 3D distances to <paramref name="from"/>; enemies that are gone or dead sort last.</summary>
    public static int Compare(Enemy? a, Enemy? b, Vector3 from)
    {
        var aLive = a.Alive() && !a!.IsDeath;
        var bLive = b.Alive() && !b!.IsDeath;
        if (!aLive || !bLive)
            return aLive == bLive ? 0
                : aLive ? -1
                : 1;
        return Vector3
            .DistanceSquared(a!.Transform.Position, from)
            .CompareTo(Vector3.DistanceSquared(b!.Transform.Position, from));
    }

    public static void Sort(List<Enemy> list, Comparison<Enemy> compare)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
