/*
 * Checks how a camera maps world points to screen pixels and which boxes its view takes in. The
 * tests place a camera through SceneKit.CameraAt and compare WorldToScreenPoint or SeesBounds with
 * worked values. Without a target the picture is 1080 by 1920 pixels, so its centre is (540, 960),
 * and Z carries the signed distance along the view.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class CameraProjectionTests : WorldTest
{
    [Fact]
    public void A_point_ahead_lands_at_the_centre_with_its_distance_as_depth()
    {
        var cam = SceneKit.CameraAt(new Vector3(5000, 10, -3000));
        var p = cam.WorldToScreenPoint(new Vector3(5000, 10, -2990));
        Assert.Equal(540f, p.X, 1);
        Assert.Equal(960f, p.Y, 1);
        Assert.Equal(10f, p.Z, 2);
    }

    [Theory]
    [InlineData(-1f, 1f, true, false)] // up and left: small x, large y (origin bottom left)
    [InlineData(1f, -1f, false, true)]
    public void The_origin_is_at_the_bottom_left(float x, float y, bool left, bool below)
    {
        var cam = SceneKit.CameraAt(Vector3.Zero);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, 10));
        Assert.Equal(left, p.X < 540f);
        Assert.Equal(below, p.Y < 960f);
    }

    [Fact]
    public void Behind_the_camera_the_depth_is_negative_and_the_picture_mirrored()
    {
        var cam = SceneKit.CameraAt(Vector3.Zero);
        cam.Transform.EulerAngles = new Vector3(0, 90, 0); // facing +x
        var ahead = cam.WorldToScreenPoint(new Vector3(10, 1, 0));
        // This point is one unit above the camera, just as the one ahead is, yet dividing by a
        // negative depth flips it below the centre. Check the sign of Z before using X and Y.
        var behind = cam.WorldToScreenPoint(new Vector3(-10, 1, 0));
        Assert.Equal(10f, ahead.Z, 2);
        Assert.Equal(-10f, behind.Z, 2);
        Assert.True(ahead.Y > 960f);
        Assert.True(behind.Y < 960f);
    }

    [Fact]
    public void A_camera_with_a_target_measures_in_the_target_pixels()
    {
        var cam = SceneKit.CameraAt(Vector3.Zero);
        cam.Target = new RenderTexture(400, 280);
        var p = cam.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(200f, p.X, 1);
        Assert.Equal(140f, p.Y, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, false)] // behind
    [InlineData(0f, 0f, 150f, false)] // past the far plane
    [InlineData(-40f, 0f, 10f, false)] // far off to the left
    [InlineData(0f, 6.2f, 10f, true)] // pokes into the top edge
    [InlineData(0f, 6.7f, 10f, false)] // just above it
    [InlineData(0f, 0f, 0.1f, true)] // straddles the near plane
    public void The_frustum_keeps_boxes_that_reach_into_the_view(
        float x,
        float y,
        float z,
        bool seen
    )
    {
        var cam = SceneKit.CameraAt(new Vector3(-2500, 0, 4000));
        // The offsets count from the camera. At y 6.2 the unit box spans 5.7 to 6.7 and its lower
        // part is still in view; at 6.7 it starts at 6.2 and is out.
        var c = new Vector3(-2500 + x, y, 4000 + z);
        var box = new Bounds(c - Vector3.One * 0.5f, c + Vector3.One * 0.5f);
        Assert.Equal(seen, cam.SeesBounds(box));
    }
}
