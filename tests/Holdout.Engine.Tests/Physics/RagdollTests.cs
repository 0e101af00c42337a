using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// A ragdoll made as an enemy makes one at its death, a small ball on each main bone pinned to the bone above
/// it, falls in a heap where the enemy stood: no bone ever flies off.
/// </summary>
public sealed class RagdollTests : PhysicsTest
{
    // A humanoid's main bones as the rig lays them, each at its offset from the bone above, for a figure of
    // scale 1; the enemy's own body turns kinematic as the ragdoll takes over.
    private static readonly (string Name, string Parent, Vector3 Offset)[] Bones =
    [
        ("Hips", "", new(0f, 2.4f, 0f)),
        ("Chest", "Hips", new(0f, 1f, 0f)),
        ("Head", "Chest", new(0f, 0.9f, 0.1f)),
        ("UpperArm_L", "Chest", new(-0.6f, 0.7f, 0f)),
        ("LowerArm_L", "UpperArm_L", new(0f, -0.8f, 0.3f)),
        ("UpperArm_R", "Chest", new(0.6f, 0.7f, 0f)),
        ("LowerArm_R", "UpperArm_R", new(0f, -0.8f, 0.3f)),
        ("UpperLeg_L", "Hips", new(-0.3f, -0.2f, 0f)),
        ("LowerLeg_L", "UpperLeg_L", new(0f, -1f, 0f)),
        ("UpperLeg_R", "Hips", new(0.3f, -0.2f, 0f)),
        ("LowerLeg_R", "UpperLeg_R", new(0f, -1f, 0f)),
    ];

    private static List<Rigidbody> Ragdoll(float scale)
    {
        var enemy = new SceneObject("Enemy");
        enemy.AddComponent<Rigidbody>().IsKinematic = true;
        var at = new Dictionary<string, Transform>();
        foreach (var (name, parent, offset) in Bones)
        {
            var bone = new SceneObject(name);
            bone.Transform.SetParent(parent == "" ? enemy.Transform : at[parent]);
            bone.Transform.LocalPosition = offset * scale;
            at[name] = bone.Transform;
        }
        var bodies = new Dictionary<string, Rigidbody>();
        foreach (var (name, parent, _) in Bones)
        {
            var bone = at[name].Owner;
            bone.AddComponent<SphereCollider>().Radius = 0.22f;
            bodies[name] = bone.AddComponent<Rigidbody>();
            if (parent != "")
                bone.AddComponent<Joint>().ConnectedBody = bodies[parent];
        }
        return [.. bodies.Values];
    }

    [Theory]
    [InlineData(1f)] // a zombie
    [InlineData(1.6f)] // a big one, whose bones lie furthest apart
    public void A_ragdoll_falls_in_a_heap_where_its_enemy_stood(float scale)
    {
        Box("Ground", new Vector3(0f, -0.1f, 0f), new Vector3(200f, 0.2f, 200f), tag: "Ground");
        var bones = Ragdoll(scale);
        var fastest = 0f;
        for (var step = 0; step < 300; step++)
        {
            Steps(1);
            fastest = MathF.Max(fastest, bones.Max(b => b.Velocity.Length()));
        }
        // Falling from its head's height a bone reaches some 10 units a second.
        Assert.True(fastest < 20f, $"a bone flew at {fastest} units a second");
        foreach (var bone in bones)
        {
            var p = bone.Transform.Position;
            Assert.True(
                p.Y is > 0f and < 1.5f && new Vector2(p.X, p.Z).Length() < 3f * scale,
                $"{bone.Owner.Name} lies at {p}"
            );
        }
    }
}
