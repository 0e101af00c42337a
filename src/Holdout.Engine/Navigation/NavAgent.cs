using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A walker's path planner: plans from where its object stands. It only plans; the walker's own code moves
/// the transform along the corners.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Corners from this object's position to <paramref name="target"/>; none (and false) when there is no way.</summary>
    public bool CalculatePath(Vector3 target, NavPath path) =>
        PathFinder.CalculatePath(Transform.Position, target, path);
}
