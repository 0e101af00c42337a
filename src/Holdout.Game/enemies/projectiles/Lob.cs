using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The launch of a thrown enemy projectile: the velocity that reaches a point after a flight time under gravity.</summary>
public static class Lob
{
    /// <summary>(d.x / t, (d.y − ½ g.y t²) / t, d.z / t) for the offset d and the physics gravity g.</summary>
    public static Vector3 Velocity(Vector3 from, Vector3 to, float time)
    {
        var d = to - from;
        var g = Physics.Gravity.Y;
        return new Vector3(d.X / time, (d.Y - 0.5f * g * time * time) / time, d.Z / time);
    }

    /// <summary>Starts the flight of <paramref name="missile"/>: its lifetime count, gravity on, the lob's velocity.</summary>
    public static void Launch(EnemyMissile missile, Vector3 targetPos, float time) =>
        Launch(missile, Velocity(missile.Transform.Position, targetPos, time));

    /// <summary>Starts the flight of <paramref name="missile"/> under gravity with a launch velocity already worked out.</summary>
    public static void Launch(EnemyMissile missile, Vector3 velocity)
    {
        missile.lifeTime = 0f;
        missile.isFree = false;
        if (missile.body is not { } body)
            return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = velocity;
    }
}
