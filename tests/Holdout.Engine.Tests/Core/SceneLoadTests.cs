/*
 * Checks the order of events in scene loads, using a small source in place of real scene files.
 * Source.Build creates one probe object per pass, and the probes write their hooks into Calls. A
 * load moves on only as the world steps, so the tests run frames and then compare positions in
 * that list.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class SceneLoadTests : WorldTest
{
    private sealed class Source(List<string> calls) : ISceneSource
    {
        public bool Exists(string name) => name.StartsWith("Level");

        /// <summary>
        /// Being an iterator, it creates nothing until enumerated. Each pass yields the share done
        /// so far: 1/3, 2/3, then 1.
        /// </summary>
        public IEnumerable<float> Build(string name)
        {
            for (var i = 0; i < 3; i++)
            {
                var o = new SceneObject($"{name}-{i}");
                o.AddExisting(new Probe { Into = calls, Label = $"{name}{i}" });
                yield return (i + 1) / 3f;
            }
        }
    }

    [Fact]
    public void Replacing_load_destroys_the_old_then_creates_all_then_is_activated_then_starts_then_completes()
    {
        SceneLoader.Source = new Source(Calls);
        var old = new SceneObject("old");
        old.AddExisting(new Probe { Into = Calls, Label = "old" });
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossLoads();
        // Drops the create and enable entries of old, so the list holds only what the load causes.
        Calls.Clear();

        var load = SceneLoader.LoadAsync("LevelA");
        var done = false;
        // Records whether the last object had already started at the moment of completion;
        // checking after the loop could not show that order.
        load.Completed += _ => done = Calls.Contains("LevelA2.start");
        load.Activated += _ => Calls.Add("activated");
        var progress = new List<float>();
        for (var i = 0; i < 10 && !load.IsDone; i++)
        {
            World.Step(1 / 60f);
            progress.Add(load.Progress);
        }
        Assert.True(done);
        Assert.True(load.IsDone);
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        var firstCreate = Calls.IndexOf("LevelA0.create");
        Assert.True(Calls.IndexOf("old.destroy") < firstCreate);
        Assert.True(Calls.IndexOf("LevelA2.create") < Calls.IndexOf("activated"));
        Assert.True(Calls.IndexOf("activated") < Calls.IndexOf("LevelA0.start"));
        Assert.Single(Calls, "activated");
        Assert.True(keeper.Alive());
        Assert.False(old.Alive());
    }

    [Fact]
    public void Additive_load_keeps_the_current_scene_and_unload_destroys_only_the_added_one()
    {
        SceneLoader.Source = new Source(Calls);
        var here = new SceneObject("here");
        var load = SceneLoader.LoadAsync("LevelB", additive: true);
        Frames(6);
        Assert.True(load.IsDone);
        Assert.NotNull(SceneObject.Find("LevelB-1"));
        SceneLoader.Unload("LevelB");
        Assert.Null(SceneObject.Find("LevelB-1"));
        Assert.True(here.Alive());
    }

    [Fact]
    public void A_missing_scene_fails_at_once_with_a_logged_error()
    {
        SceneLoader.Source = new Source(Calls);
        // The source accepts only names starting with "Level", so this load fails before any frame
        // runs.
        var load = SceneLoader.LoadAsync("Nowhere");
        Assert.True(load.Failed);
        Assert.Equal(1, Log.ErrorCount);
        Log.ResetCounters();
    }
}
