using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A walker's path planner: plans from where its object stands, keeping its body clear of walls and props.
/// It only plans; the walker's own code moves the transform along the corners.
/// </summary>
public sealed class NavAgent : Component
{
    [Authored]
    private float _radius;

    /// <summary>How far paths keep from obstacles; 0 (the default) takes the radius of the object's solid capsule.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>Corners from this object's position to <paramref name="target"/>; none (and false) when there is no way.</summary>
    public bool CalculatePath(Vector3 target, NavPath path) =>
        PathFinder.CalculatePath(Transform.Position, target, path, Clearance());

    /// <summary>Builds the grids this walker plans on now, while a level loads, rather than at its first path.</summary>
    public void PrepareGrids() => PathFinder.Prepare(Clearance());

    /// <summary>How far this walker's paths keep from obstacles: <see cref="Radius"/>, else its widest solid capsule's radius.</summary>
    public float Clearance()
    {
        if (_radius > 0f)
            return _radius;
        var widest = 0f;
        var list = Owner.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is CapsuleCollider { IsTrigger: false, Enabled: true } c)
                widest = MathF.Max(widest, c.WorldSize(Transform.LossyScale).Radius);
        return widest;
    }
}
