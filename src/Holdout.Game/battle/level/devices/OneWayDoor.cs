using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Passable until the hero has gone through its plane (either way), then solid for the rest of the level.</summary>
public sealed class OneWayDoor : Behaviour, IMsgReceiver
{
    public enum Direction
    {
        Forward = 0,
        Back = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Only chooses the axis: local x for Left and Right, local z for Forward and Back.</summary>
    public Direction goDirection;

    [NotAuthored]
    public BoxCollider? boxCollider;

    [NotAuthored]
    public Vector3 enterPos;

    [NotAuthored]
    public Vector3 exitPos;

    protected override void OnStart()
    {
        boxCollider = GetComponent<BoxCollider>();
        if (boxCollider is not null)
            boxCollider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.PlayerTag))
            enterPos = other.Transform.Position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Constant.PlayerTag))
            return;
        exitPos = other.Transform.Position;
        if (WentThrough() && boxCollider is not null)
            boxCollider.IsTrigger = false;
    }

    private bool WentThrough()
    {
        var a = Transform.InverseTransformPoint(enterPos);
        var b = Transform.InverseTransformPoint(exitPos);
        return goDirection is Direction.Left or Direction.Right ? a.X * b.X < 0f : a.Z * b.Z < 0f;
    }
}
