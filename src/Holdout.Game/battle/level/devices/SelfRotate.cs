using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Spins its object by the three speeds, in degrees per second, about its own or the world's axes.</summary>
public sealed class SelfRotate : Behaviour
{
    public float rotateSpeedX;
    public float rotateSpeedY;
    public float rotateSpeedZ;
    public bool isLocal = true;

    protected override void OnUpdate()
    {
        var dt = GameTime.DeltaTime;
        var turn = Mathx.Euler(rotateSpeedX * dt, rotateSpeedY * dt, rotateSpeedZ * dt);
        Transform.Rotation = isLocal
            ? Quaternion.Normalize(Transform.Rotation * turn)
            : Quaternion.Normalize(turn * Transform.Rotation);
    }
}
