using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class CrowdTests : PhysicsTest
{
    [Fact]
    public void A_crowd_step_allocates_nothing_once_warm()
    {
        // Our passes make nothing; the solver may now and then make a contact record when a pair of
        // neighbours parts and meets again. Anything made per capsule or per pair would show as thousands
        // of bytes a step.
        const int steps = 200;
        var bytes = PhysicsBench.CrowdStepAllocations(capsules: 200, steps);
        Assert.True(bytes / steps < 64, $"{bytes} bytes over {steps} steps");
    }

    [Fact]
    public void Zombies_walked_by_code_onto_one_point_stay_upright_grounded_and_apart()
    {
        Ground();
        var crowd = new List<Transform>();
        for (var i = 0; i < 30; i++)
        {
            var zombie = Capsule(
                $"Z{i}",
                new Vector3(i % 6 * 2f - 5f, 2.4f, i / 6 * 2f - 5f),
                height: 4.75f
            );
            zombie.Owner.AddComponent<Rigidbody>().Constraints =
                RigidbodyConstraints.FreezeRotation;
            crowd.Add(zombie.Transform);
        }
        for (var step = 0; step < 150; step++)
        {
            foreach (var t in crowd)
            {
                var flat = new Vector3(-t.Position.X, 0, -t.Position.Z);
                if (flat.Length() > 0.3f)
                    t.Position += Vector3.Normalize(flat) * 4f * Step;
            }
            Steps(1);
        }

        foreach (var t in crowd)
        {
            Assert.True(t.Up.Y > 0.999f, $"{t.Name} tipped over");
            Assert.InRange(t.Position.Y, 2.3f, 2.5f);
        }
        var closest = float.MaxValue;
        for (var i = 0; i < crowd.Count; i++)
        for (var j = i + 1; j < crowd.Count; j++)
            closest = MathF.Min(closest, Vector3.Distance(crowd[i].Position, crowd[j].Position));
        Assert.True(closest > 0.85f, $"two zombies {closest} apart");
    }
}
