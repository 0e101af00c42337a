using System.Numerics;

namespace Holdout.Engine;

/// <summary>One live particle; positions are world or emitter-local as its emitter says.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector4 Color;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Life;
}
