/*
 * Checks which camera Camera.Main picks as cameras are added, disabled, deactivated and destroyed,
 * with each change seen on the next read.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class MainCameraTests : WorldTest
{
    [Fact]
    public void The_main_camera_is_the_highest_enabled_one_without_a_target_and_the_last_made_wins_a_tie()
    {
        Assert.Null(Camera.Main);
        var low = SceneKit.CameraAt(Vector3.Zero);
        var first = SceneKit.CameraAt(Vector3.Zero);
        first.Depth = 2;
        var second = SceneKit.CameraAt(Vector3.Zero);
        second.Depth = 2;
        // Has the greatest depth, so only its target keeps it from being chosen.
        var preview = SceneKit.CameraAt(Vector3.Zero);
        preview.Depth = 9;
        preview.Target = new RenderTexture(8, 8);
        new SceneObject("holder").AddComponent<Behaviour1>(); // other behaviours do not count
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.Owner.SetActive(false);
        Assert.Same(low, Camera.Main);
        // Enabled again first, so that destruction alone must rule it out. The owner of the other
        // depth 2 camera is still inactive, which leaves the low one.
        second.Enabled = true;
        EngineObject.Destroy(second.Owner);
        Assert.Same(low, Camera.Main); // gone at once, before the frame's end
    }

    private sealed class Behaviour1 : Behaviour;
}
