/*
 * Pins down when component hooks run and how destruction, searches and time scale behave around
 * them. Probe components write entries such as "p.update" into the shared Calls list; the tests
 * change objects, advance the world and compare that list. Creation, enabling and disabling show
 * up inside the call that causes them, while start and the updates need a step.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class LifecycleTests : WorldTest
{
    /// <summary>
    /// The label becomes the prefix of each entry, so a probe labelled "saved" writes
    /// "saved.update", which keeps several probes apart in one list.
    /// </summary>
    private Probe AddProbe(SceneObject o, string label = "p")
    {
        var p = new Probe();
        // The list must be set before the hook runs, so add through a template copy or set it first.
        p.Into = Calls;
        p.Label = label;
        o.AddExisting(p);
        return p;
    }

    [Fact]
    public void Hooks_run_in_their_order_and_creation_runs_inside_the_call()
    {
        var o = new SceneObject("a");
        AddProbe(o);
        Assert.Equal(new[] { "p.create", "p.enable" }, Calls);
        // A step of 0.02 s is exactly one fixed step long, so "p.fixed" appears once in this
        // frame.
        World.Step(0.02f);
        Assert.Equal(
            new[] { "p.create", "p.enable", "p.start", "p.fixed", "p.update", "p.late" },
            Calls
        );
    }

    [Fact]
    public void Inactive_object_creates_at_first_activation_and_gets_no_updates()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        // Added while the object is off, so even the create hook waits, and two frames leave no
        // trace.
        AddProbe(o);
        Frames(2);
        Assert.Empty(Calls);
        o.SetActive(true);
        Assert.Equal(new[] { "p.create", "p.enable" }, Calls);
        o.SetActive(false);
        Assert.Equal("p.disable", Calls[^1]);
    }

    [Fact]
    public void Destroy_completes_at_frame_end_and_lookups_skip_the_doomed()
    {
        var o = new SceneObject("a");
        var p = AddProbe(o);
        // Destroy only marks the object: it is no longer Alive and lookups miss it, but
        // IsDestroyed stays false until the frame ends. The probe has not started yet, and being
        // doomed it never does.
        EngineObject.Destroy(o);
        Assert.False(o.Alive());
        Assert.False(o.IsDestroyed);
        Assert.Null(o.GetComponent<Probe>());
        Assert.Null(SceneObject.Find("a"));
        World.Step(0.02f);
        Assert.True(p.IsDestroyed);
        Assert.Contains("p.destroy", Calls);
        Assert.DoesNotContain("p.start", Calls);
    }

    [Fact]
    public void A_child_taken_out_of_a_doomed_parent_lives_on_and_one_put_into_it_goes_with_it()
    {
        var carrier = new SceneObject("carrier");
        var saved = new SceneObject("saved");
        saved.Transform.SetParent(carrier.Transform);
        AddProbe(saved, "saved");
        var joiner = new SceneObject("joiner");
        EngineObject.Destroy(carrier);
        // Being doomed follows from the current parents: saved was not destroyed itself, yet it is
        // not alive while it hangs below carrier.
        Assert.False(saved.Alive());
        saved.Transform.SetParent(null);
        joiner.Transform.SetParent(carrier.Transform);
        Assert.True(saved.Alive());
        Assert.False(joiner.Alive());
        // What goes is settled by where objects hang at the end of the frame, not when Destroy was
        // called, so saved stays and joiner goes.
        World.Step(0.02f);
        Assert.True(carrier.IsDestroyed && joiner.IsDestroyed);
        Assert.False(saved.IsDestroyed);
        Assert.Contains("saved.update", Calls);
        Assert.Same(saved, SceneObject.Find("saved"));
    }

    [Fact]
    public void Searches_below_an_object_take_it_and_its_active_descendants_in_order()
    {
        var root = new SceneObject("root");
        AddProbe(root, "root");
        var shown = new SceneObject("shown");
        shown.Transform.SetParent(root.Transform);
        AddProbe(shown, "shown");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        AddProbe(hidden, "hidden");
        hidden.SetActive(false);
        // Its own switch stays on; only its parent hidden is off. It is therefore left out because
        // of an ancestor, not because of itself.
        var below = new SceneObject("below");
        below.Transform.SetParent(hidden.Transform);
        AddProbe(below, "below");

        string Labels(List<Probe> found) => string.Join(",", found.Select(p => p.Label));
        Assert.Equal("root,shown", Labels(root.GetComponentsInChildren<Probe>()));
        // The object a search starts from gets no exception: if it is inactive in the hierarchy,
        // the result is empty.
        Assert.Equal("", Labels(below.GetComponentsInChildren<Probe>()));
        Assert.Null(below.GetComponentInChildren<Probe>());
        Assert.Equal(
            "root,shown,hidden,below",
            Labels(root.GetComponentsInChildren<Probe>(includeInactive: true))
        );
        // Into a list kept by the caller: what it held before is gone.
        var kept = root.GetComponentsInChildren<Probe>(includeInactive: true);
        // The list enters with four probes and must leave with two, so it is refilled rather than
        // appended to.
        root.GetComponentsInChildren(false, kept);
        Assert.Equal("root,shown", Labels(kept));
        below.GetComponentsInChildren(false, kept);
        Assert.Equal("", Labels(kept));
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_but_not_frames()
    {
        var o = new SceneObject("a");
        AddProbe(o);
        // Updates still run once per frame with a DeltaTime of 0. Real time ignores the scale: 10
        // frames of 1/60 s are about 0.17 s.
        GameTime.TimeScale = 0f;
        Frames(10);
        Assert.DoesNotContain("p.fixed", Calls);
        Assert.Equal(10, Calls.Count(c => c == "p.update"));
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.True(GameTime.RealTime > 0.1);
    }

    /// <summary>
    /// Sixty frames make one second, which holds 1 / 0.02 = 50 fixed steps. At half scale only 0.5
    /// s passes, giving 25 steps of the same length.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    public void Fixed_steps_follow_scaled_time_without_changing_length(float scale, int expected)
    {
        var o = new SceneObject("a");
        AddProbe(o);
        GameTime.TimeScale = scale;
        Frames(60);
        // One step either way is allowed, because rounding in the summed frame times can push the
        // last step over the edge.
        Assert.InRange(Calls.Count(c => c == "p.fixed"), expected - 1, expected + 1);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var o = new SceneObject("a");
        o.AddComponent<Thrower>();
        AddProbe(o);
        World.Step(0.02f);
        Assert.True(Log.ErrorCount >= 1);
        Assert.Contains("p.update", Calls);
        // The error was expected, so it is cleared rather than left in the count that other checks
        // read.
        Log.ResetCounters();
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
