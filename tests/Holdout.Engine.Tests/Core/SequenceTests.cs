/*
 * Checks routines and delayed calls: when they advance, and that they end with the component or
 * object that owns them.
 */
using System.Collections;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class SequenceTests : WorldTest
{
    private sealed class Host : Behaviour { }

    /// <summary>
    /// One wait object serves both routines, so elapsed time has to be kept per routine and not in
    /// here.
    /// </summary>
    private static readonly WaitSeconds Shared = new(0.5f);

    private IEnumerator Steps(string label)
    {
        Calls.Add($"{label}0");
        yield return Shared;
        Calls.Add($"{label}1");
        yield return null;
        Calls.Add($"{label}2");
    }

    [Fact]
    public void A_shared_wait_object_holds_no_progress_and_sequences_run_to_their_first_wait_at_once()
    {
        var h = new SceneObject("h").AddComponent<Host>();
        h.StartRoutine(Steps("a"));
        Assert.Equal(new[] { "a0" }, Calls);
        Frames(15); // 0.25 s
        h.StartRoutine(Steps("b"));
        // Routine a has now waited 31 frames (about 0.52 s) and b only 16 (about 0.27 s).
        Frames(16); // a is past 0.5 s, b is not
        Assert.Contains("a1", Calls);
        Assert.DoesNotContain("b1", Calls);
        // This brings b to 36 frames: past its wait at about 30, plus one more frame for the null.
        Frames(20);
        Assert.Contains("b2", Calls);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_sequences()
    {
        var h = new SceneObject("h").AddComponent<Host>();
        var r = h.StartRoutine(Steps("a"));
        h.Owner.SetActive(false);
        Assert.False(r.IsRunning);
        Frames(60);
        Assert.Equal(new[] { "a0" }, Calls);
    }

    [Fact]
    public void Delayed_calls_stack_follow_scaled_time_and_die_with_the_owner()
    {
        var h = new SceneObject("h").AddComponent<Host>();
        void Tick() => Calls.Add("tick");
        h.Delay(0.1f, Tick);
        h.Delay(0.1f, Tick);
        // At scale zero even 30 frames bring the 0.1 s delay no closer. At scale 1, ten frames are
        // enough.
        GameTime.TimeScale = 0f;
        Frames(30);
        Assert.Empty(Calls);
        GameTime.TimeScale = 1f;
        Frames(10);
        Assert.Equal(2, Calls.Count);
        h.Delay(0.1f, Tick);
        EngineObject.Destroy(h.Owner);
        Frames(30);
        Assert.Equal(2, Calls.Count);
    }
}
