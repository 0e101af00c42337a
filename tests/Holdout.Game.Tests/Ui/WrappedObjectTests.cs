/*
 * Checks UIWrappedObject.Framing by rebuilding the camera's axes from the angles passed in and
 * testing the eight corners of a box against the returned position, near and far.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Ui;

public sealed class WrappedObjectTests
{
    /// <summary>Every corner of the framed box lies inside the camera's view and planes, for wide and tall pictures.</summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(0.4f)]
    [InlineData(3f)]
    public void The_camera_sees_all_of_the_wrapped_object(float aspect)
    {
        var box = new Bounds(new Vector3(-1000, -1000.5f, -1001), new Vector3(-998, -998, -999.5f));
        var (position, near, far) = UIWrappedObject.Framing(box, aspect, 20f, 20f);
        // The camera is pitched down 20 degrees with no turn sideways, so its right axis is plain
        // X.
        var down = 20f * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(down), MathF.Cos(down));
        var up = new Vector3(0, MathF.Cos(down), MathF.Sin(down));
        // Half of the 20 degree view angle: at depth 10 the picture reaches 1.76 up or down, and
        // 0.71 sideways at aspect 0.4.
        var tan = MathF.Tan(10f * MathF.PI / 180f);
        for (var c = 0; c < 8; c++)
        {
            var p =
                new Vector3(
                    (c & 1) == 0 ? box.Min.X : box.Max.X,
                    (c & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (c & 4) == 0 ? box.Min.Z : box.Max.Z
                ) - position;
            var depth = Vector3.Dot(p, forward);
            Assert.InRange(depth, near, far);
            Assert.InRange(MathF.Abs(Vector3.Dot(p, up)), 0, depth * tan);
            Assert.InRange(MathF.Abs(p.X), 0, depth * tan * aspect);
        }
    }
}
