using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The thrown flight of grenades and fire bottles: a launch velocity that reaches the aim point after the
/// distance over the throw speed, under a gravity of its own, the object pitched along its path.
/// </summary>
public struct Ballistic
{
    public const float ShotSpeed = 10f;
    public const float G = -10f;

    public Vector3 speed;
    public Vector3 Gravity;
    public Vector3 currentAngle;
    public float time;
    public float dTime;

    public void Launch(Vector3 from, Vector3 aim)
    {
        dTime = 0f;
        time = MathF.Max(Vector3.Distance(from, aim) / ShotSpeed, 1e-3f);
        speed = new Vector3(
            (aim.X - from.X) / time,
            (aim.Y - from.Y) / time - 0.5f * G * time,
            (aim.Z - from.Z) / time
        );
        Gravity = Vector3.Zero;
        currentAngle = Vector3.Zero;
    }

    /// <summary>One fixed step of <paramref name="step"/> seconds.</summary>
    public void Step(Transform transform, float step)
    {
        dTime += step;
        Gravity.Y = G * dTime;
        transform.Position += (speed + Gravity) * step;
        // A throw straight along x has no forward speed to pitch against; it keeps its angle.
        if (speed.Z != 0f)
            currentAngle.X = MathF.Atan((speed.Y + Gravity.Y) / speed.Z) * -57.29578f;
        transform.EulerAngles = currentAngle;
    }
}
