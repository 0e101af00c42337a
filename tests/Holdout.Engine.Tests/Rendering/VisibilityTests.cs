/*
 * Checks when a renderer counts as seen by a camera, and when the behaviours beside it hear of a
 * change. The tests place SceneKit cameras and cubes, let the headless host step frames, and then
 * compare IsVisible and the notices a Watcher gathered. A change made between steps reaches the
 * notices in the next step, so the placing of the steps is part of each test. Script plays one
 * scene with FeedsDrawing on and then off, and the two logs must match.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class VisibilityTests : WorldTest
{
    /// <summary>
    /// Keeps the notices in the order they came, so a repeated, missing or swapped one makes the
    /// list differ from the expected one.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Heard = new();

        protected internal override void OnBecameVisible() => Heard.Add("visible");

        protected internal override void OnBecameInvisible() => Heard.Add("invisible");
    }

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The watcher sits on the renderer's own object, which is how it comes to hear about that
    /// renderer.
    /// </summary>
    private static (MeshRenderer, Watcher) WatchedCube(Vector3 at)
    {
        var r = SceneKit.CubeAt(at);
        return (r, r.Owner.AddComponent<Watcher>());
    }

    [Fact]
    public void Notices_come_once_for_each_change_of_sight()
    {
        // Far from the world's origin, so sight has to be judged relative to the camera's
        // position.
        var origin = new Vector3(4000, 0, -6000);
        SceneKit.CameraAt(origin);
        var (r, w) = WatchedCube(origin + new Vector3(0, 0, 10));

        // Three frames in view must give one notice: it marks the change, not the state.
        _host.Run(3);
        Assert.True(r.IsVisible);
        Assert.Equal(new[] { "visible" }, w.Heard);

        r.Transform.Position = origin + new Vector3(0, 0, -10); // behind the camera
        _host.Run(3);
        Assert.False(r.IsVisible);
        Assert.Equal(new[] { "visible", "invisible" }, w.Heard);

        r.Transform.Position = origin + new Vector3(0, 0, 10);
        _host.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible" }, w.Heard);
    }

    [Fact]
    public void Hiding_the_renderer_or_its_object_counts_as_leaving_the_view()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var (r, w) = WatchedCube(new Vector3(0, 0, 10));
        _host.Step();
        // A step follows each switch, since switching off and on again between two frames would
        // leave no change to report.
        r.Enabled = false;
        _host.Step();
        r.Enabled = true;
        _host.Step();
        r.Owner.SetActive(false);
        _host.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, w.Heard);
        Assert.False(r.IsVisible);
    }

    [Fact]
    public void A_layer_outside_every_camera_mask_is_never_seen_and_a_texture_camera_sees_its_own()
    {
        var main = SceneKit.CameraAt(Vector3.Zero);
        // The main camera takes every layer but 5, the layer the cube is put on below, so the cube
        // stands in front of it unseen.
        main.CullingMask = ~(1 << 5);
        var (r, w) = WatchedCube(new Vector3(0, 0, 10));
        r.Owner.Layer = 5;
        _host.Run(2);
        Assert.Empty(w.Heard);

        var preview = SceneKit.CameraAt(Vector3.Zero);
        // This mask is the exact opposite: layer 5 and nothing else. The notice that follows can
        // therefore come only from the camera drawing to a texture.
        preview.CullingMask = 1 << 5;
        preview.Target = new RenderTexture(200, 138);
        _host.Step();
        Assert.Equal(new[] { "visible" }, w.Heard);
    }

    [Fact]
    public void A_render_once_camera_sees_only_in_the_frame_it_draws()
    {
        var preview = SceneKit.CameraAt(Vector3.Zero);
        preview.Target = new RenderTexture(400, 280);
        // With no request pending this camera draws nothing, so the first step leaves the cube
        // unseen although it stands straight ahead.
        preview.RenderEveryFrame = false;
        var (_, w) = WatchedCube(new Vector3(0, 0, 10));
        _host.Step();
        Assert.Empty(w.Heard);

        // One request lasts for one frame: the first step draws and gives "visible", the second
        // has no camera drawing and gives "invisible".
        preview.RenderOnce();
        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "visible", "invisible" }, w.Heard);
    }

    [Fact]
    public void A_destroyed_renderer_hears_nothing_and_a_throwing_hook_is_logged()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var (r, w) = WatchedCube(new Vector3(0, 0, 10));
        _host.Step();
        // Leaving the view by destruction gives no "invisible"; the list keeps just the notice
        // from the first step.
        EngineObject.Destroy(r.Owner);
        _host.Step();
        Assert.Equal(new[] { "visible" }, w.Heard);

        var thrower = SceneKit.CubeAt(new Vector3(0, 0, 12)).Owner.AddComponent<Thrower>();
        // The exception must not escape the step. It is counted as one error, and the renderer
        // still ends up marked as visible.
        _host.Step();
        Assert.Equal(1, Log.ErrorCount);
        // The counters belong to the static Log, so the expected error is cleared once it has been
        // checked.
        Log.ResetCounters();
        Assert.True(thrower.Owner.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void A_quiet_cull_between_frames_shows_the_world_as_it_stands_and_no_one_hears_of_it()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var (r, w) = WatchedCube(new Vector3(0, 0, 10));
        _host.Step();
        var culling = World.GetSystem<ViewCulling>()!;
        // Reads the views afresh on each call and copies them, so an assertion sees the latest
        // cull and not a list taken earlier.
        List<MeshRenderer> Drawn() => culling.Views[^1].Renderers.ToList();

        using (World.Suspend())
        {
            // Hidden and culled while the world is suspended: the view's list must drop the cube
            // at once, without a frame being stepped.
            r.Owner.SetActive(false);
            culling.CullQuietly();
        }
        Assert.DoesNotContain(r, Drawn());
        using (World.Suspend())
        {
            r.Owner.SetActive(true);
            culling.CullQuietly();
        }
        Assert.Contains(r, Drawn());
        // The cube is again as the last full frame left it, so these frames find no change. Had a
        // quiet cull sent notices or altered the sight they are compared with, "invisible" and a
        // second "visible" would follow.
        _host.Run(2);
        Assert.Equal(new[] { "visible" }, w.Heard);
        Assert.True(r.IsVisible);
    }

    [Fact]
    public void A_renderer_follows_a_moved_parent_and_a_mesh_that_grew_into_view()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var holder = new SceneObject("holder");
        var (r, w) = WatchedCube(new Vector3(0, 0, 10));
        // A mesh of its own, because SceneKit.Cube is shared by all cubes and the later Set would
        // stretch every one of them.
        var own = new Mesh();
        var cube = SceneKit.Cube;
        own.Set(cube.Positions, cube.Normals, cube.Colors, cube.Indices);
        r.Mesh = own;
        r.Transform.SetParent(holder.Transform);
        _host.Step();
        // The holder was at the origin, so the cube goes from z 10 to 10 - 30 = -20 while its own
        // local position stays the same. Sight that watched only the renderer's own transform
        // would miss this.
        holder.Transform.Position = new Vector3(0, 0, -30); // the cube behind the camera, moved only from above
        _host.Step();
        Assert.False(r.IsVisible);

        // The same mesh stretched along its length until the box reaches past the camera into its view again.
        own.Set(
            cube.Positions.Select(p => p with { Z = p.Z * 60f }).ToArray(),
            cube.Normals,
            cube.Colors,
            cube.Indices
        );
        // No transform has changed since the last step. The cube's centre is at z -20 and its half
        // length is now 0.5 * 60 = 30, so its box runs from -50 to 10 and reaches past the near
        // plane at 0.3.
        _host.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible" }, w.Heard);
    }

    /// <summary>
    /// A scripted run of cubes sliding across the view, hidden, shown, moved to a masked layer and seen by a
    /// draw-once texture camera, as the notices and each cube's sight read them frame by frame.
    /// </summary>
    private List<string> Script(bool feedsDrawing)
    {
        // The one setting in which the two runs differ; it is made before the first step so that
        // it holds for the whole log.
        World.GetSystem<ViewCulling>()!.FeedsDrawing = feedsDrawing;
        var main = SceneKit.CameraAt(Vector3.Zero);
        main.CullingMask = ~(1 << 6);
        var preview = SceneKit.CameraAt(Vector3.Zero);
        preview.Target = new RenderTexture(64, 64);
        preview.RenderEveryFrame = false;
        // The two masks share no layer 6: the main camera leaves it out and this one takes nothing
        // else. A cube moved there is seen only in a frame this camera draws.
        preview.CullingMask = 1 << 6;
        // These start at x -8, -6 and -4. Forty frames of 0.5 carry each 20 units to the right, so
        // the first ends at 12 and all of them enter and leave the view.
        var watched = Enumerable
            .Range(0, 3)
            .Select(i => WatchedCube(new(-8 + 2 * i, 0, 10)))
            .ToList();
        var plain = Enumerable
            .Range(0, 3)
            .Select(i => SceneKit.CubeAt(new(-6 + 4 * i, 0, 12)))
            .ToList();
        var late = WatchedCube(new Vector3(0, 0, 10));
        late.Item1.Owner.SetActive(false);
        var log = new List<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            foreach (var (r, _) in watched)
                r.Transform.Position += new Vector3(0.5f, 0, 0);
            foreach (var r in plain)
                r.Transform.Position += new Vector3(0.4f, 0, 0);
            // After ten moves the middle cube is at -6 + 10 * 0.5 = -1, well inside the view. It
            // is shown again at 0.5, so hiding and showing both cause notices of their own.
            if (frame == 9)
                watched[1].Item1.Owner.SetActive(false);
            if (frame == 12)
                watched[1].Item1.Owner.SetActive(true);
            if (frame == 10)
                late.Item1.Owner.SetActive(true); // a watcher made in the frame its object first shows
            // At x -1 this cube drops out of the main camera's sight. The draw request at frame 7
            // brings it back for that frame alone.
            if (frame == 5)
                watched[2].Item1.Owner.Layer = 6;
            if (frame == 7)
                preview.RenderOnce();
            _host.Step();
            // The first plain cube is left out until frame 6, so its sight is first asked for
            // midway. Reading IsVisible is itself part of what is tested, which is why both runs
            // must ask in the same frames.
            var sight = string.Concat(
                watched
                    .Select(w => w.Item1)
                    .Concat(plain.Skip(frame < 6 ? 1 : 0))
                    .Select(r => r.IsVisible ? '1' : '0')
            );
            // The late watcher is appended last and so is the fourth entry, index 3. The notices
            // hold no spaces, which lets a log line be split at spaces into frame, sight and
            // notices.
            var heard = string.Join(
                ";",
                watched.Append(late).Select(w => string.Join(",", w.Item2.Heard))
            );
            log.Add($"{frame} {sight} {heard}");
        }
        return log;
    }

    [Fact]
    public void Without_a_window_the_notices_and_sights_are_those_of_a_full_cull()
    {
        var full = Script(feedsDrawing: true);
        // Empties the world so the second run does not also contain the cubes and cameras of the
        // first.
        World.Reset();
        var wanted = Script(feedsDrawing: false);
        Assert.Equal(full, wanted);
        // Two logs with nothing in them would be equal too, so this makes sure that the script
        // really caused repeated changes.
        Assert.Contains(full, line => line.Contains("visible,invisible,visible,invisible"));
        Assert.Contains("visible", full[^1].Split(' ')[2].Split(';')[3]); // the late watcher heard it come in
    }

    [Fact]
    public void Without_a_window_a_renderer_first_asked_about_is_answered_and_then_followed()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var r = SceneKit.CubeAt(new Vector3(-60, 0, 10)); // no one hears it: not tested at the frame's end
        _host.Step();
        // The first question about this renderer. From here on its answer must keep up with each
        // move, though it has no watcher.
        Assert.False(r.IsVisible);
        r.Transform.Position = new Vector3(0, 0, 10);
        _host.Step();
        Assert.True(r.IsVisible); // true in the very frame it came into view
        r.Transform.Position = new Vector3(0, 0, -10);
        _host.Step();
        Assert.False(r.IsVisible);

        var q = SceneKit.CubeAt(new Vector3(0, 0, 10));
        _host.Run(2);
        Assert.True(q.IsVisible); // first asked long after it came into view
    }

    [Fact]
    public void Without_a_window_the_views_are_worked_out_when_read_and_a_read_spends_no_draw_request()
    {
        SceneKit.CameraAt(Vector3.Zero);
        var preview = SceneKit.CameraAt(Vector3.Zero);
        preview.Target = new RenderTexture(64, 64);
        preview.RenderEveryFrame = false;
        var r = SceneKit.CubeAt(new Vector3(0, 0, 10));
        var w = r.Owner.AddComponent<Watcher>();
        var culling = World.GetSystem<ViewCulling>()!;
        _host.Step();
        Assert.Contains(r, culling.Views[^1].Renderers);
        Assert.Contains(r, culling.AllRenderers);

        preview.RenderOnce();
        // Reading the views makes them be worked out, and that must not use up the request made
        // just above.
        _ = culling.Views.Length; // read between frames
        r.Owner.Layer = 3;
        // The cube is now on a layer the main camera leaves out, so it stays in sight only if the
        // texture camera draws in the next step. A spent request would show as one view and an
        // added "invisible".
        Camera.Main!.CullingMask = ~(1 << 3);
        _host.Step();
        Assert.Equal(2, culling.Views.Length); // the texture camera drew this frame
        Assert.Equal(new[] { "visible" }, w.Heard);
        Assert.True(r.IsVisible);
    }

    /// <summary>
    /// Throws from inside the notice, to show that a failing hook does not stop the frame.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnBecameVisible() =>
            throw new InvalidOperationException("boom");
    }
}
