using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Moves its object (usually a <see cref="Camera"/>) along with <see cref="Follow"/>, keeping the offset it
/// had when the target was first met, and turns it toward <see cref="LookAt"/>; after every object has updated.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    [NotAuthored]
    public Transform? Follow;

    [NotAuthored]
    public Transform? LookAt;

    private Transform? _followed;
    private Vector3 _offset;

    protected internal override void OnLateUpdate()
    {
        if (Follow is { } follow && follow.Alive())
        {
            if (!ReferenceEquals(_followed, follow))
                (_followed, _offset) = (follow, Transform.Position - follow.Position);
            Transform.Position = follow.Position + _offset;
        }
        if (LookAt is { } look && look.Alive() && look.Position != Transform.Position)
            Transform.LookAt(look.Position);
    }
}
