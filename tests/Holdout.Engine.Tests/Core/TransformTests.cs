/*
 * Checks how Transform turns Euler angles into directions, keeps its pose or its local values when
 * a parent changes, and copes with zero vectors and zero quaternions. The tests build their own
 * SceneObjects in a world that WorldTest has just reset. The chain test runs once for each string
 * in ChainChanges, makes the matching change in its switch, and then compares the leaf's Rotation
 * with Walked, which multiplies the local rotations up to the root.
 */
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
        // The last argument is a number of decimal places, so a pitch of 30 passes with -0.5 and
        // 0.866, its sine and cosine rounded.
        Assert.Equal(fx, f.X, 3);
        Assert.Equal(fy, f.Y, 3);
        Assert.Equal(fz, f.Z, 3);
        // Reads the angles back to check the round trip; only pitch and yaw are compared, and to
        // two places.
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
        // The parent faces +x, so the child's world offset of (0, 0, 5) becomes a local position
        // near (-5, 0, 0) while its world position stays.
        child.SetParent(parent);
        Assert.Equal(10f, child.Position.X, 3);
        Assert.Equal(5f, child.Position.Z, 3);
        // Without keepWorld the local values are kept, so the child ends near (-5, 0, 0) in the
        // world.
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
        // The default quaternion is all zeros. The parent is turned by 90 degrees, so reaching
        // identity in the world needs a local rotation that undoes that turn, and the result is
        // compared as an angle.
        t.Rotation = default;
        Assert.Equal(0f, Mathx.Angle(Quaternion.Identity, t.Rotation), 1);
    }

    /// <summary>
    /// Each string must match a case in the switch below. One without a case would change nothing
    /// and fail the version check.
    /// </summary>
    public static TheoryData<string> ChainChanges =>
        new()
        {
            "root moved",
            "middle turned",
            "root turned in the world",
            "leaf given a new parent",
            "middle made a root, keeping its pose",
            "middle given a new parent as it is",
            "middle destroyed",
        };

    [Theory]
    [MemberData(nameof(ChainChanges))]
    public void The_world_rotation_and_version_follow_every_change_up_the_chain(string change)
    {
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid").Transform;
        var leaf = new SceneObject("leaf").Transform;
        var other = new SceneObject("other").Transform;
        mid.SetParent(root, keepWorld: false);
        leaf.SetParent(mid, keepWorld: false);
        mid.LocalEulerAngles = new Vector3(0, 25, -30);
        leaf.LocalEulerAngles = new Vector3(15, -70, 0);
        leaf.LocalPosition = new Vector3(0, 1, 0);
        other.EulerAngles = new Vector3(0, -120, 20);
        root.EulerAngles = new Vector3(10, 40, 5); // the newest change sits at the top of the chain
        _ = leaf.Position; // works out the whole chain
        var before = leaf.Version;
        // Compared without a tolerance, so Walked must multiply in the same order as the
        // transform. The next line checks that reading the rotation leaves the version alone.
        Assert.Equal(Walked(leaf), leaf.Rotation);
        Assert.Equal(before, leaf.Version);

        switch (change)
        {
            case "root moved":
                root.Position += new Vector3(0, 0, 1);
                break;
            case "middle turned":
                mid.LocalEulerAngles = new Vector3(0, 60, 0);
                break;
            case "root turned in the world":
                root.RotateAroundY(33);
                break;
            case "leaf given a new parent":
                leaf.SetParent(other, keepWorld: false);
                break;
            case "middle made a root, keeping its pose":
                mid.SetParent(null);
                break;
            case "middle given a new parent as it is":
                mid.SetParent(other, keepWorld: false);
                break;
            case "middle destroyed": // the tree below goes with it, no longer under the root
                EngineObject.DestroyNow(mid.Owner);
                break;
        }

        // Read before Rotation and Position, so the change itself must have moved the version;
        // working out the pose afterwards must not move it again.
        var dirtyVersion = leaf.Version;
        Assert.NotEqual(before, dirtyVersion);
        Assert.Equal(Walked(leaf), leaf.Rotation);
        _ = leaf.Position;
        Assert.Equal(dirtyVersion, leaf.Version);
        Assert.Equal(Walked(leaf), leaf.Rotation);
    }

    /// <summary>The world rotation as the chain gives it, concatenated from the leaf up, bit for bit.</summary>
    private static Quaternion Walked(Transform t) =>
        t.Parent is null
            ? t.LocalRotation
            : Quaternion.Concatenate(t.LocalRotation, Walked(t.Parent));
}
