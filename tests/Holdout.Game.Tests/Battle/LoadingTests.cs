/*
 * Follows a scene load frame by frame, from the loading window through the progress messages to
 * the actions that run at the end. A fake scene source spreads the build over four steps, and the
 * director runs the load as a task that moves on only as Frames steps the world. Progress messages
 * collect in Heard and window calls in Front.Calls.
 */
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

public class LoadingTests : BattleTest
{
    private sealed class SlowScenes : ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            // Yields 0.25, 0.5, 0.75 and 1; the float divisor matters, since i / 4 in integers
            // would give 0 until the last step.
            for (var i = 1; i <= 4; i++)
                yield return i / 4f;
        }
    }

    private readonly List<string> done = new();

    public LoadingTests()
    {
        SceneLoader.Source = new SlowScenes();
        LevelManager.CreateInstance();
        LevelManager.Instance!.Init();
        Listen(MsgType.UpdateSceneLoadProgress);
    }

    [Fact]
    public void A_load_reports_progress_each_frame_and_then_runs_its_actions_in_order()
    {
        LevelManager.Instance!.Load(
            "Street",
            true,
            () => done.Add("action"),
            () => done.Add("immediate")
        );
        // No frame has run yet, so the window is opened inside the Load call itself.
        Assert.Equal(["show Loading"], Front.Calls);
        Frames(1);
        Assert.Single(Heard); // the first step reports
        Frames(12);
        // The last argument of Load runs before the third, the reverse of the order they are
        // passed in.
        Assert.Equal(["immediate", "action"], done);
        Assert.True(Heard.Count > 2);
        Assert.Equal("UpdateSceneLoadProgress 1", Heard[^1]);
    }

    [Fact]
    public void The_actions_run_two_frames_after_the_last_progress_report_which_sees_the_load_done()
    {
        // The lambda captures frame itself, so it stores the loop's value at the moment it runs.
        int? actionFrame = null;
        var reportFrames = new List<int>();
        var frame = 0;
        LevelManager.Instance!.Load("Street", false, () => actionFrame = frame, null);
        // The limit of 20 makes a load that never finishes fail the assertion below instead of
        // looping forever.
        for (; frame < 20 && actionFrame is null; frame++)
        {
            var heard = Heard.Count;
            Frames(1);
            if (Heard.Count > heard)
                reportFrames.Add(frame);
        }
        Assert.Equal(reportFrames[^1] + 2, actionFrame);
        Assert.Equal(Enumerable.Range(reportFrames[0], reportFrames.Count), reportFrames); // one a frame
        Assert.Equal("UpdateSceneLoadProgress 1", Heard[^1]);
    }

    [Fact]
    public void A_load_stopped_from_outside_runs_no_action()
    {
        var task = LevelManager.Instance!.Load("Street", false, () => done.Add("action"), null);
        Frames(1);
        TaskManager.Instance!.StopTask(task);
        Frames(12);
        Assert.Empty(done);
        Assert.Empty(Front.Calls);
    }
}
