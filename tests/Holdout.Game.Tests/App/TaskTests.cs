using System.Collections;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class TaskTests : GameTest
{
    private readonly List<string> _done = new();
    private readonly TaskManager _tasks;

    public TaskTests()
    {
        PersistentSingleton<TaskManager>.CreateInstance();
        _tasks = PersistentSingleton<TaskManager>.Instance!;
        _tasks.Init();
    }

    private void Finished(bool stopped, FrameTask task) =>
        _done.Add($"{task.id}:{(stopped ? "stopped" : "ran")}");

    [Fact]
    public void A_zero_delay_ends_in_the_next_frame_and_ids_keep_rising_across_pooled_reuse()
    {
        FrameTask? first = null;
        var id = _tasks.CreateTask(0f, (s, t) => first = t, startNow: true);
        Assert.Null(first);
        Frames(1);
        Assert.NotNull(first);
        Assert.Equal(id, first!.id);

        FrameTask? second = null;
        var next = _tasks.CreateTask(0f, (s, t) => second = t, startNow: true);
        Frames(1);
        Assert.Same(first, second); // the pooled object came back
        Assert.True(next > id);
    }

    [Fact]
    public void Pausing_freezes_a_delay_and_releasing_continues_from_the_time_counted()
    {
        var id = _tasks.CreateTask(1f, Finished, startNow: true);
        Frames(31); // about half a second counted
        _tasks.PauseTask(id, true);
        Frames(120);
        Assert.Empty(_done);
        _tasks.PauseTask(id, false);
        Frames(25);
        Assert.Empty(_done);
        Frames(10);
        Assert.Equal([$"{id}:ran"], _done);
    }

    [Fact]
    public void A_stop_takes_effect_after_the_wait_the_task_is_in()
    {
        var id = _tasks.CreateTask(Wait(5f), Finished, startNow: true);
        Frames(2);
        _tasks.StopTask(id);
        Frames(60);
        Assert.Empty(_done);
        Frames(5 * 60);
        Assert.Equal([$"{id}:stopped"], _done);
        _tasks.StopTask(id); // ended: no longer registered, nothing happens
    }

    [Fact]
    public void A_task_created_stopped_runs_only_when_started_and_a_second_start_does_not_run_it_twice()
    {
        var steps = 0;
        var id = _tasks.CreateTask(Count(() => steps++), Finished, startNow: false);
        Frames(3);
        Assert.Equal(0, steps);
        _tasks.StartTask(id);
        _tasks.StartTask(id);
        Frames(10);
        Assert.Equal(3, steps);
        Assert.Equal([$"{id}:ran"], _done);
    }

    [Fact]
    public void A_task_keeps_running_across_a_scene_load()
    {
        SceneLoader.Source = new EmptyScenes();
        var id = _tasks.CreateTask(2f, Finished, startNow: true);
        Frames(10);
        SceneLoader.LoadAsync("Next");
        Frames(3 * 60);
        Assert.Equal([$"{id}:ran"], _done);
    }

    [Fact]
    public void An_update_timer_fires_once_and_only_above_its_trigger_time()
    {
        var fired = 0;
        var timer = new UpdateTimer(3f);
        timer.tick += _ => fired++;
        timer.Start();
        timer.Update(1.5f);
        timer.Update(1.5f);
        Assert.Equal(0, fired);
        timer.Update(0.01f);
        timer.Update(5f);
        Assert.Equal(1, fired);
        timer.Restart();
        timer.Update(3.5f);
        Assert.Equal(2, fired);
    }

    // Waits through the engine's own wait: the step after it runs once the seconds are over.
    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    private static IEnumerator Count(Action step)
    {
        for (var i = 0; i < 3; i++)
        {
            step();
            yield return null;
        }
    }

    private sealed class EmptyScenes : ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            yield return 1f;
        }
    }
}
