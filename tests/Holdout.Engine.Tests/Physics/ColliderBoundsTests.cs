using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>A collider's world box holds its shape wherever its object stands, turns and is scaled.</summary>
public sealed class ColliderBoundsTests : PhysicsTest
{
    public static TheoryData<string, float, float, float, float, float, float> Shapes =>
        new()
        {
            // shape; then the box's least and greatest x, y and z for an object at (10, 0, 5), scaled 2 and
            // turned a quarter about y (its x along world -z), with the shape's centre at (1, 1, 0)
            { "box 2x4x6", 4f, -2f, 16f, 6f, 1f, 5f },
            { "sphere r1", 8f, 0f, 12f, 4f, 1f, 5f },
            { "capsule r1 h6", 8f, -4f, 12f, 8f, 1f, 5f },
            { "capsule r2 h1", 6f, -2f, 14f, 6f, -1f, 7f },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_world_box_follows_the_object(
        string shape,
        float minX,
        float minY,
        float maxX,
        float maxY,
        float minZ,
        float maxZ
    )
    {
        var o = new SceneObject("shape");
        o.Transform.Position = new Vector3(10f, 0f, 5f);
        o.Transform.LocalScale = new Vector3(2f);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Collider c = shape.Split(' ')[0] switch
        {
            "box" => o.AddComponent<BoxCollider>(),
            "sphere" => o.AddComponent<SphereCollider>(),
            _ => o.AddComponent<CapsuleCollider>(),
        };
        c.Center = new Vector3(1f, 1f, 0f);
        switch (c)
        {
            case BoxCollider box:
                box.Size = new Vector3(2f, 4f, 6f);
                break;
            case SphereCollider sphere:
                sphere.Radius = 1f;
                break;
            case CapsuleCollider capsule when shape.EndsWith("h6"):
                (capsule.Radius, capsule.Height) = (1f, 6f);
                break;
            case CapsuleCollider capsule:
                (capsule.Radius, capsule.Height) = (2f, 1f);
                break;
        }

        var b = c.WorldBounds;

        Assert.Equal(minX, b.Min.X, 3);
        Assert.Equal(maxX, b.Max.X, 3);
        Assert.Equal(minY, b.Min.Y, 3);
        Assert.Equal(maxY, b.Max.Y, 3);
        Assert.Equal(minZ, b.Min.Z, 3);
        Assert.Equal(maxZ, b.Max.Z, 3);
    }
}
