using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class TransformTests : WorldTest
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw 90 faces +x
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.866f)] // positive pitch looks down
    public void Euler_angles_follow_the_left_handed_convention(
        float x,
        float y,
        float z,
        float fx,
        float fy,
        float fz
    )
    {
        var t = new SceneObject("a").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var f = t.Forward;
        Assert.Equal(fx, f.X, 3);
        Assert.Equal(fy, f.Y, 3);
        Assert.Equal(fz, f.Z, 3);
        var back = t.EulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(10, 0, 5);
        child.SetParent(parent);
        Assert.Equal(10f, child.Position.X, 3);
        Assert.Equal(5f, child.Position.Z, 3);
        child.SetParent(null, keepWorld: false);
        Assert.Equal(child.LocalPosition, child.Position);
    }

    [Fact]
    public void Degenerate_inputs_are_harmless()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, Mathx.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Mathx.SafeNormalize(default));
        var t = new SceneObject("a").Transform;
        t.Forward = Vector3.Zero;
        Assert.Equal(Quaternion.Identity, t.Rotation);
        var parent = new SceneObject("p").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        t.SetParent(parent);
        t.Rotation = default;
        Assert.Equal(0f, Mathx.Angle(Quaternion.Identity, t.Rotation), 1);
    }
}
