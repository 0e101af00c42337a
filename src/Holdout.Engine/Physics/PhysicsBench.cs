using System.Diagnostics;
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Measures the physics step on a crowd of zombies. Resets the world before and after.</summary>
public static class PhysicsBench
{
    /// <summary>
    /// Milliseconds per fixed step for <paramref name="capsules"/> upright capsules on bodies with frozen rotation,
    /// packed shoulder to shoulder and walked by code every step, on a floor between four walls.
    /// </summary>
    public static double CrowdStepMs(int capsules, int steps)
    {
        World.Reset();
        try
        {
            var crowd = BuildCrowd(Math.Max(1, capsules));
            var world = PhysicsWorld.Instance;
            for (var i = 0; i < 20; i++)
                Walk(crowd, world); // warm up pools and the tree
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < steps; i++)
                Walk(crowd, world);
            return clock.Elapsed.TotalMilliseconds / Math.Max(1, steps);
        }
        finally
        {
            World.Reset();
        }
    }

    /// <summary>Bytes allocated on this thread over <paramref name="steps"/> warmed-up crowd steps.</summary>
    internal static long CrowdStepAllocations(int capsules, int steps)
    {
        World.Reset();
        try
        {
            var crowd = BuildCrowd(capsules);
            var world = PhysicsWorld.Instance;
            for (var i = 0; i < 100; i++)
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
    /// The crowd circles the centre at 0.1 radians a second, each zombie moved by code, as zombies circle the
    /// hero: they press on each other and walk all the time, but neighbours stay neighbours.
    /// </summary>
    private static void Walk(Transform[] crowd, PhysicsWorld world)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * GameTime.FixedDeltaTime);
        foreach (var t in crowd)
            t.Position = Vector3.Transform(t.Position, turn);
        world.FixedStep();
    }
}
