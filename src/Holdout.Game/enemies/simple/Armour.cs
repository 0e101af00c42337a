using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Worn armour that comes off: it leaves the body where it is and falls to the ground.</summary>
public static class Armour
{
    /// <summary>Size in units of the box a fallen helmet rolls on.</summary>
    private static readonly Vector3 HelmetBox = new(0.9f, 0.6f, 0.9f);

    public static void Drop(Transform? worn)
    {
        if (!worn.Alive() || worn!.Parent is null)
            return;
        worn.SetParent(null, keepWorld: true);
        worn.Owner.AddComponent<BoxCollider>().Size = HelmetBox;
        worn.Owner.AddComponent<Rigidbody>();
    }

    /// <summary>The blast of an ice bomb: [centre, radius]; true when <paramref name="enemy"/> stands strictly inside.</summary>
    public static bool InBlast(Enemy enemy, List<object> paramList) =>
        paramList.Count > 1
        && paramList[0] is Vector3 centre
        && paramList[1] is float radius
        && Vector3.Distance(centre, enemy.Transform.Position) < radius;
}
