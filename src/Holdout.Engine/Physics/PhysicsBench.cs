using System.Diagnostics;
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Measures the physics step on a crowd of zombies. Resets the world before and after.</summary>
public static class PhysicsBench
{
    /// <summary>Steps before the clock starts: long enough for the crowd to have closed up into a press.</summary>
    private const int WarmSteps = 400;

    /// <summary>
    /// Milliseconds per fixed step for <paramref name="capsules"/> upright capsules on bodies with frozen rotation,
    /// walked by code every step into a press, on a floor between four walls.
    /// </summary>
    public static double CrowdStepMs(int capsules, int steps)
    {
        World.Reset();
        try
        {
            var crowd = BuildCrowd(Math.Max(1, capsules));
            var world = PhysicsWorld.Instance;
            return MsPerStep(() => Walk(crowd, world), steps);
        }
        finally
        {
            World.Reset();
        }
    }

    /// <summary>
    /// The same crowd in Jitter alone, with none of this layer: a world of its own, the floor and walls as
    /// static boxes, and the capsules on bodies that may only move, each given its walk as a velocity every step.
    /// </summary>
    public static double BareJitterStepMs(int capsules, int steps)
    {
        var world = new Jitter2.World
        {
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
            AllowDeactivation = true,
        };
        try
        {
            BareSolid(world, new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
            BareSolid(world, new Vector3(0, 2, 20), new Vector3(40, 4, 1));
            BareSolid(world, new Vector3(0, 2, -20), new Vector3(40, 4, 1));
            BareSolid(world, new Vector3(20, 2, 0), new Vector3(1, 4, 40));
            BareSolid(world, new Vector3(-20, 2, 0), new Vector3(1, 4, 40));
            var count = Math.Max(1, capsules);
            var side = (int)MathF.Ceiling(MathF.Sqrt(count));
            var crowd = new Jitter2.Dynamics.RigidBody[count];
            for (var i = 0; i < count; i++)
            {
                var body = world.CreateRigidBody();
                body.AddShape(new Jitter2.Collision.Shapes.CapsuleShape(0.5f, 4.75f - 1f));
                body.Position = new Jitter2.LinearMath.JVector(
                    i % side * 1.02f - side * 0.51f,
                    2.38f,
                    i / side * 1.02f - side * 0.51f
                );
                body.AllowedMotion =
                    Jitter2.Dynamics.MotionAxes.LinearX
                    | Jitter2.Dynamics.MotionAxes.LinearY
                    | Jitter2.Dynamics.MotionAxes.LinearZ;
                crowd[i] = body;
            }
            return MsPerStep(() => BareWalk(world, crowd), steps);
        }
        finally
        {
            world.Dispose();
        }
    }

    /// <summary>Milliseconds a step over <paramref name="steps"/>, timed once the crowd is packed and every pool and tree warm.</summary>
    private static double MsPerStep(Action step, int steps)
    {
        for (var i = 0; i < WarmSteps; i++)
            step();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
            step();
        return clock.Elapsed.TotalMilliseconds / Math.Max(1, steps);
    }

    private static void BareSolid(Jitter2.World world, Vector3 position, Vector3 size)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new Jitter2.Collision.Shapes.BoxShape(size.X, size.Y, size.Z));
        body.Position = new Jitter2.LinearMath.JVector(position.X, position.Y, position.Z);
        body.MotionType = Jitter2.Dynamics.MotionType.Static;
    }

    /// <summary>The walk of <see cref="Walk"/>, given as a velocity.</summary>
    private static void BareWalk(Jitter2.World world, Jitter2.Dynamics.RigidBody[] crowd)
    {
        foreach (var body in crowd)
        {
            var p = body.Position;
            var walk = WalkVelocity(p.X, p.Z);
            body.Velocity = new Jitter2.LinearMath.JVector(walk.X, body.Velocity.Y, walk.Y);
        }
        world.Step(GameTime.FixedDeltaTime, multiThread: false);
    }

    /// <summary>Bytes allocated on this thread over <paramref name="steps"/> warmed-up crowd steps.</summary>
    internal static long CrowdStepAllocations(int capsules, int steps)
    {
        World.Reset();
        try
        {
            var crowd = BuildCrowd(capsules);
            var world = PhysicsWorld.Instance;
            for (var i = 0; i < WarmSteps; i++)
                Walk(crowd, world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < steps; i++)
                Walk(crowd, world);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            World.Reset();
        }
    }

    private static Transform[] BuildCrowd(int count)
    {
        Solid("Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
        Solid("North", new Vector3(0, 2, 20), new Vector3(40, 4, 1));
        Solid("South", new Vector3(0, 2, -20), new Vector3(40, 4, 1));
        Solid("East", new Vector3(20, 2, 0), new Vector3(1, 4, 40));
        Solid("West", new Vector3(-20, 2, 0), new Vector3(1, 4, 40));
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var crowd = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("Zombie") { Tag = "Enemy" };
            o.Transform.Position = new Vector3(
                i % side * 1.02f - side * 0.51f,
                2.38f,
                i / side * 1.02f - side * 0.51f
            );
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 4.75f;
            var body = o.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            crowd[i] = o.Transform;
        }
        return crowd;
    }

    private static void Solid(string name, Vector3 position, Vector3 size)
    {
        var o = new SceneObject(name) { Tag = "Wall" };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Each zombie walks toward the centre while the crowd circles it, moved by code, as zombies close on the
    /// hero: once packed they press on each other and walk all the time.
    /// </summary>
    private static void Walk(Transform[] crowd, PhysicsWorld world)
    {
        var dt = GameTime.FixedDeltaTime;
        foreach (var t in crowd)
        {
            var p = t.Position;
            var v = WalkVelocity(p.X, p.Z);
            t.Position = new Vector3(p.X + v.X * dt, p.Y, p.Z + v.Y * dt);
        }
        world.FixedStep();
    }

    /// <summary>Toward the centre at a walking pace, and round it at 0.1 radians a second (x and z).</summary>
    private static Vector2 WalkVelocity(float x, float z)
    {
        const float Turn = 0.1f;
        const float Pace = 1f;
        var length = MathF.Sqrt(x * x + z * z);
        var inward = length > 0.5f ? new Vector2(-x, -z) * (Pace / length) : Vector2.Zero;
        return inward + new Vector2(-z * Turn, x * Turn);
    }
}
