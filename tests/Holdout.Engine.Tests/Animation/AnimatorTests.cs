/*
 * Drives Animator frame by frame with small controllers written as YAML text, then checks joint
 * poses, state names, parameters and clip events. A test typically gets a figure and an animator
 * from TestRig.WithController, writes parameters and calls Frames, because a write shows in the
 * current state only once a frame has run. AnimatorTests covers the general behaviour, and the
 * smaller classes after it each take one special case, such as a detached limb or a trigger shared
 * by layers. Feet, at the end, records the footstep events that clips send by method name.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Animation;

public class AnimatorTests : WorldTest
{
    /// <summary>
    /// Idle leaves on the trigger, while Claw returns on exit: 1, at the clip's end, with no
    /// condition. Both fades are 0, so each switch happens without a blend. The text has no rig
    /// line, so a test that loads it directly has to put one in front.
    /// </summary>
    private const string ClawController = """
        parameters: {Claw: trigger, Run: int -1}
        layers:
          - name: Base
            states:
              Idle: Rest
              Claw: Claw
            transitions:
              - {from: Idle, to: Claw, when: Claw, fade: 0}
              - {from: Claw, to: Idle, exit: 1, fade: 0}
        """;

    [Fact]
    public void A_claw_swings_the_hand_forward_through_an_arc_and_back_without_a_renderer()
    {
        var (figure, animator) = TestRig.WithController("claw", ClawController);
        var hand = TestRig.Find(figure, "Hand_R");
        var shoulder = TestRig.Find(figure, "UpperArm_R");
        // Lets Idle pose the arm before its rest position is read.
        Frames(2);
        var rest = hand.Position;
        animator.SetTrigger("Claw");
        var reach = new List<float>();
        // The run has to go past the end of the clip, since the last sample is expected back at
        // rest and the state back in Idle.
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            reach.Add(hand.Position.Z);
            // A rigid arm: the hand keeps its distance from the shoulder all the way round.
            Assert.Equal(1.4f, Vector3.Distance(hand.Position, shoulder.Position), 3);
        }
        Assert.InRange(reach.Max(), 1.35f, 1.41f); // straight out in front at the middle
        // The furthest reach must fall on samples 21 to 39 of the 70, so an arm that jumps forward
        // at once or peaks late fails.
        Assert.True(reach.IndexOf(reach.Max()) is > 20 and < 40);
        Assert.Equal(rest.Z, reach[^1], 2); // and back down once the clip ends
        Assert.Equal("Idle", animator.GetCurrentStateName(0));
    }

    [Fact]
    public void Triggers_are_used_up_by_their_transition_or_reset_and_parameters_read_back()
    {
        var (_, animator) = TestRig.WithController("claw", ClawController);
        animator.SetInteger("Run", 2);
        Assert.Equal(2, animator.GetInteger("Run"));
        // A second animator on the same controller text starts from the declared default of -1, so
        // the 2 written above belongs to the first animator alone.
        Assert.Equal(-1, TestRig.WithController("claw", ClawController).Animator.GetInteger("Run"));

        animator.SetTrigger("Claw");
        Assert.True(animator.GetBool("Claw"));
        // No frame has run since the trigger was set, so no transition has seen it, and the three
        // frames below must leave the state in Idle.
        animator.ResetTrigger("Claw");
        Frames(3);
        Assert.Equal("Idle", animator.GetCurrentStateName());

        animator.SetTrigger("Claw");
        Frames(1);
        Assert.Equal("Claw", animator.GetCurrentStateName());
        Assert.False(animator.GetBool("Claw")); // used up, so the claw does not repeat
        Frames(70);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void Writes_to_an_inactive_animator_are_kept_and_speed_zero_freezes_the_pose()
    {
        TestRig.Load();
        AnimationLibrary.LoadController("rig: t\n" + ClawController, "claw.yaml");
        var figure = TestRig.Build();
        // Switched off before the animator is added, so the trigger below is written before the
        // animator has had an active frame.
        figure.SetActive(false);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = "claw";
        animator.SetTrigger("Claw");
        animator.SetFloat("Missing", 1f); // unknown names warn, never throw
        Frames(5);
        Assert.Equal(0f, TestRig.ArmSwing(figure), 3);
        figure.SetActive(true);
        // The trigger has waited through the five inactive frames. Twenty frames end inside the
        // clip, so the arm is caught partway through its swing when the speed drops to 0.
        Frames(20);
        Assert.Equal("Claw", animator.GetCurrentStateName());
        animator.Speed = 0f;
        var frozen = TestRig.ArmSwing(figure);
        Frames(30);
        Assert.Equal(frozen, TestRig.ArmSwing(figure), 3);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_copied_controller_plays_its_own_clips_through_the_same_states_and_nothing_else_changes()
    {
        var (_, plain) = TestRig.WithController("claw", ClawController);
        // The list returned holds the mistakes found, so empty means a clean load. The new
        // controller takes its layers from claw and swaps only the clip: its state is still called
        // Claw but plays Kick.
        Assert.Empty(
            AnimationLibrary.LoadController("like: claw\nswap: {Claw: Kick}", "kick.yaml")
        );
        var kick = AnimationLibrary.FindController("kick")!;
        var claw = plain.RuntimeController!;
        // Parameters here, and transitions below, are the same objects in both controllers, so
        // code that altered them through one would alter the other.
        Assert.Same(claw.Parameters, kick.Parameters);
        Assert.Equal(["Rest", "Kick"], kick.Clips.Select(c => c.Name));
        Assert.Equal(["Rest", "Claw"], claw.Clips.Select(c => c.Name)); // the first is left alone
        Assert.Same(claw.Layers[0].Transitions, kick.Layers[0].Transitions);

        // Mistakes name the file and what is missing.
        Assert.Contains(
            AnimationLibrary.LoadController("like: nobody", "a.yaml"),
            e => e.ToString().Contains("nobody")
        );
        Assert.Contains(
            AnimationLibrary.LoadController("like: claw\nswap: {Claw: Nothing}", "b.yaml"),
            e => e.ToString().Contains("Nothing")
        );
        // Kick exists, but claw plays no clip called Walk, so the name to be replaced is checked
        // as well as its replacement.
        Assert.Contains(
            AnimationLibrary.LoadController("like: claw\nswap: {Walk: Kick}", "c.yaml"),
            e => e.ToString().Contains("Walk")
        );
    }

    [Fact]
    public void A_missing_controller_is_warned_about_once_not_every_frame()
    {
        TestRig.Load();
        var figure = TestRig.Build();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = "nowhere";
        // This write also finds no controller. Together with the ten frames it may add up to only
        // one warning.
        animator.SetBool("Run", true);
        Frames(10);
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal("", animator.GetCurrentStateName());
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_over_its_duration()
    {
        var (figure, animator) = TestRig.WithController(
            "fade",
            """
            parameters: {Up: bool}
            layers:
              - name: Base
                states: {Down: Rest, Up: Raised}
                transitions:
                  - {from: Down, to: Up, when: Up, fade: 0.5}
            """
        );
        Frames(1);
        animator.SetBool("Up", true);
        Frames(15, 1f / 60f); // a quarter second into a half-second fade
        Assert.True(animator.IsInTransition());
        // The target state becomes the current one as soon as the fade starts, not when it ends.
        Assert.Equal("Up", animator.GetCurrentStateName());
        // 0.25 s of a 0.5 s fade is halfway, and half of Raised's 90 degrees is 45; the range
        // leaves room for a frame either way.
        Assert.InRange(TestRig.ArmSwing(figure), 40f, 50f);
        Frames(20);
        Assert.False(animator.IsInTransition());
        Assert.Equal(90f, TestRig.ArmSwing(figure), 1);
    }

    /// <summary>
    /// The arm follows the weight: Raised gives 90 degrees, so 0.5 gives 45, and 0 leaves the base
    /// layer's 0. The leg stays at -60 in each row because it lies outside the Chest mask.
    /// </summary>
    [Theory]
    [InlineData(1f, 90f, -60f)]
    [InlineData(0.5f, 45f, -60f)]
    [InlineData(0f, 0f, -60f)]
    public void An_override_layer_moves_only_its_masked_joints_by_its_weight(
        float weight,
        float arm,
        float leg
    )
    {
        var (figure, animator) = TestRig.WithController(
            "layers",
            """
            layers:
              - {name: Base, states: {Kick: Kick}}
              - {name: Arms, mask: [Chest], states: {Raised: Raised}}
            """
        );
        // Layers are numbered in the order they are written, so 1 is Arms.
        animator.SetLayerWeight(1, weight);
        Frames(2);
        Assert.Equal(arm, TestRig.ArmSwing(figure), 1);
        var thigh = TestRig.Find(figure, "UpperLeg_R").LocalRotation;
        // Compares one quaternion component, the sine of half the angle: for -60 degrees that is
        // sin(-30), or -0.5.
        Assert.Equal(Mathx.Euler(leg, 0, 0).X, thigh.X, 3); // the legs are left to the base layer
        Assert.Equal(2, animator.LayerCount);
        // The layer reports its state even in the row where its weight is 0.
        Assert.Equal("Raised", animator.GetCurrentStateName(1));
    }

    [Fact]
    public void A_masked_layer_fading_between_states_leaves_the_joints_outside_its_mask_to_the_base()
    {
        // Arms is given no weight, yet the arm below reaches the full blend, so a layer without
        // one counts in full. Kick runs on both layers at first, and the mask has to hold for both
        // states of the fade.
        var (figure, animator) = TestRig.WithController(
            "maskedfade",
            """
            parameters: {Up: bool}
            layers:
              - {name: Base, states: {Kick: Kick}}
              - name: Arms
                mask: [Chest]
                states: {Down: Kick, Up: Raised}
                transitions:
                  - {from: Down, to: Up, when: Up, fade: 0.5}
            """
        );
        Frames(1);
        animator.SetBool("Up", true);
        Frames(15, 1f / 60f);
        Assert.True(animator.IsInTransition(1));
        // Halfway through the fade the arm stands near 45, between Kick's 0 and Raised's 90.
        Assert.InRange(TestRig.ArmSwing(figure), 40f, 50f);
        var thigh = TestRig.Find(figure, "UpperLeg_R").LocalRotation;
        Assert.Equal(Mathx.Euler(-60, 0, 0).X, thigh.X, 3);
    }

    [Fact]
    public void A_joint_the_playing_clip_holds_at_rest_keeps_its_stamp_and_still_follows_and_is_put_back()
    {
        var (figure, animator) = TestRig.WithController(
            "held",
            "layers:\n  - {name: Base, states: {Kick: Kick, Raised: Raised}}\n"
        );
        var arm = TestRig.Find(figure, "UpperArm_R");
        var hand = TestRig.Find(figure, "Hand_R");
        Frames(2);
        // Taken after two frames, so that the first writing of Kick's pose does not count as a
        // change.
        var stamp = arm.Version;
        var reach = hand.Position;
        Frames(3);
        Assert.Equal(stamp, arm.Version); // written with the pose it has: no change
        figure.Transform.Position = new Vector3(3, 0, 0);
        Frames(1);
        Assert.Equal(reach + new Vector3(3, 0, 0), hand.Position); // the worked-out pose below still follows
        arm.LocalRotation = Mathx.Euler(-45, 0, 0);
        Frames(1);
        Assert.Equal(0f, TestRig.ArmSwing(figure), 3); // moved by code: the clip's rest is written again
        // The controller has no transitions; Play enters the state directly by its name.
        animator.Play("Raised");
        Frames(1);
        Assert.Equal(90f, TestRig.ArmSwing(figure), 1);
    }

    /// <summary>
    /// The rows are motion off, motion on with the figure itself moving, and motion on with a
    /// parent body moving in its place.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Root_motion_carries_the_object_only_when_switched_on(bool on, bool onBody)
    {
        var (figure, animator) = TestRig.WithController(
            "vault",
            """
            parameters: {Vault: trigger}
            layers:
              - name: Base
                states: {Idle: Rest, Vault: Vault}
                transitions:
                  - {from: Idle, to: Vault, when: Vault, fade: 0}
            """
        );
        animator.ApplyRootMotion = on;
        // Made in each row but used only in the third; in the others it must stay at 0.
        var body = new SceneObject("Body");
        if (onBody)
        {
            // The figure sits on a child of the body that holds the collider: root motion moves the body.
            figure.Transform.SetParent(body.Transform);
            animator.RootMotionTarget = body.Transform;
        }
        Frames(1);
        // Vault has no transition out, so after the frames below the root joint still shows
        // Vault's pose and not that of Idle.
        animator.SetTrigger("Vault");
        Frames(75);
        var root = TestRig.Find(figure, "Root");
        // Position is in world space, so the figure reads 2 in both rows with motion on, whether
        // it moved itself or was carried by the body.
        Assert.Equal(on ? 2f : 0f, figure.Transform.Position.Z, 1);
        Assert.Equal(onBody ? 2f : 0f, body.Transform.Position.Z, 1);
        // The two units are moved, not doubled: what the object gains is taken from the root
        // joint, which then stays at 0.
        Assert.Equal(on ? 0f : 2f, root.LocalPosition.Z, 1); // else the figure leaves its object behind
    }

    [Fact]
    public void Clip_events_call_methods_by_name_on_the_animated_object_once_per_pass()
    {
        var (figure, _) = TestRig.WithController(
            "walk",
            "layers:\n  - {name: Base, states: {Walk: Step}}\n"
        );
        // Added after the animator, and still found when the events fire.
        var feet = figure.AddComponent<Feet>();
        // The events lie at 0.25 and 0.75 of the loop, so just over two seconds hears each of them
        // twice and stops before a fifth at 2.25 s.
        Frames(121, 1f / 60f); // two passes of a one-second loop
        Assert.Equal(new[] { "left", "right", "left", "right" }, feet.Steps);
    }
}

/// <summary>
/// Covers a joint that leaves the figure's hierarchy after the animator has already posed it.
/// </summary>
public class SeveredLimbTests : WorldTest
{
    [Fact]
    public void A_limb_taken_off_the_figure_is_left_alone_while_the_rest_plays_on()
    {
        // A layer starts in the state listed first, so Raised has turned the arm before it is
        // taken off, and Play then changes to a clip that moves the leg.
        var (figure, animator) = TestRig.WithController(
            "claw2",
            "layers:\n  - {name: Base, states: {Raised: Raised, Kick: Kick}}\n"
        );
        Frames(2);
        var arm = TestRig.Find(figure, "UpperArm_R");
        var loose = new SceneObject("Loose");
        arm.SetParent(loose.Transform, keepWorld: true);
        arm.LocalRotation = Quaternion.Identity;
        animator.Play("Kick");
        Frames(5);
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
        // The leg is still on the figure and Kick turns it, which proves that the animator kept
        // running and only the loose arm was skipped.
        Assert.NotEqual(Quaternion.Identity, TestRig.Find(figure, "UpperLeg_R").LocalRotation);
    }
}

/// <summary>
/// A state is settled once a frame has found none of its transitions open. If the animator skips
/// checks on such a state, a parameter write, a trigger or a call to Play must make it look again,
/// or the figure would stay stuck.
/// </summary>
public class SettledStateTests : WorldTest
{
    /// <summary>
    /// Run starts at -1, so nothing leads out of Idle at first. Walk to Idle needs both of its
    /// conditions, from: any lets Go reach Claw from other states, and Kick to Kick restarts the
    /// state it is in.
    /// </summary>
    private const string Gait = """
        parameters: {Run: int -1, Calm: bool, Go: trigger, Stomp: float}
        layers:
          - name: Base
            states: {Idle: Rest, Walk: Raised, Kick: Kick, Claw: Claw}
            transitions:
              - {from: any, to: Claw, when: Go, fade: 0}
              - {from: Idle, to: Walk, when: Run > 0, fade: 0}
              - {from: Walk, to: Idle, when: [Run < 1, Calm], fade: 0}
              - {from: Walk, to: Kick, when: Stomp > 0.5, fade: 0}
              - {from: Kick, to: Kick, when: Stomp > 0.5, fade: 0}
              - {from: Claw, to: Idle, exit: 1, fade: 0}
        """;

    [Fact]
    public void A_state_that_found_no_way_out_leaves_on_the_first_parameter_change_that_opens_one()
    {
        var (_, animator) = TestRig.WithController("gait", Gait);
        Frames(3); // settled in Idle: nothing holds
        animator.SetInteger("Run", -1); // the same value again changes nothing
        Frames(2);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        animator.SetInteger("Run", 1);
        Frames(1);
        Assert.Equal("Walk", animator.GetCurrentStateName());

        // One condition of two comes true, frames pass, then the other: the second write still counts.
        animator.SetInteger("Run", 0);
        // Run < 1 holds now, but Calm is still false, so Walk has to stay.
        Frames(3);
        Assert.Equal("Walk", animator.GetCurrentStateName());
        animator.SetBool("Calm", true);
        Frames(1);
        Assert.Equal("Idle", animator.GetCurrentStateName());

        // A trigger set on a settled state is heard, used up, and the clip leaves on its exit time alone.
        animator.SetTrigger("Go");
        Frames(1);
        Assert.Equal("Claw", animator.GetCurrentStateName());
        Assert.False(animator.GetBool("Go"));
        Frames(70);
        // Run is still 0, so Idle does not pass straight on to Walk.
        Assert.Equal("Idle", animator.GetCurrentStateName());

        // Play puts it back in a state it had settled in: it settles again and still leaves when asked.
        animator.SetBool("Calm", false);
        // Run is 0, so Walk would return to Idle at once if Calm were still true; clearing it
        // first lets Walk settle.
        animator.Play("Walk");
        Frames(2);
        animator.SetFloat("Stomp", 1f);
        Frames(1);
        Assert.Equal("Kick", animator.GetCurrentStateName());
    }

    [Fact]
    public void A_transition_back_into_its_own_state_fires_every_frame_while_it_holds()
    {
        var (_, animator) = TestRig.WithController("gait", Gait);
        // Both values are set before the first frame. The state goes from Idle to Walk to Kick,
        // and from then on Kick keeps re-entering itself while Stomp is above 0.5.
        animator.SetInteger("Run", 1);
        animator.SetFloat("Stomp", 1f);
        Frames(10);
        Assert.Equal("Kick", animator.GetCurrentStateName());
        Assert.Equal(1f / 60f, animator.GetNormalizedTime(), 5); // restarted again this frame
        animator.SetFloat("Stomp", 0f);
        Frames(10);
        // Ten frames without a restart bring the time to roughly 11/60, or 0.18; with restarts it
        // would still be 1/60.
        Assert.True(animator.GetNormalizedTime() > 0.1f); // left alone, it plays on
    }
}

/// <summary>
/// A trigger may be cleared only after all layers have been checked in the frame. If the first
/// layer to use it cleared it, B would stay in Idle.
/// </summary>
public class SharedTriggerTests : WorldTest
{
    [Fact]
    public void Every_layer_that_answers_a_trigger_hears_it_in_the_same_frame_weighted_or_not()
    {
        // B takes its states and transitions from A through like. A has weight 0, so it adds
        // nothing to the pose but must still change state.
        var (_, animator) = TestRig.WithController(
            "shared",
            """
            parameters: {Claw: trigger}
            layers:
              - name: A
                weight: 0
                states: {Idle: Rest, Claw: Claw}
                transitions: [{from: Idle, to: Claw, when: Claw}]
              - {name: B, like: A, weight: 1}
            """
        );
        Frames(1);
        animator.SetTrigger("Claw");
        Frames(1);
        Assert.Equal(
            ("Claw", "Claw"),
            (animator.GetCurrentStateName(0), animator.GetCurrentStateName(1))
        );
        Assert.False(animator.GetBool("Claw"));
    }
}

public class PlaybackDirectionTests : WorldTest
{
    [Fact]
    public void A_state_played_backwards_still_steps_and_a_cycle_offset_starts_it_partway()
    {
        // A speed of -1 runs Step from its end to its start. offsetBy names the float parameter
        // that gives the point where Ahead begins.
        var (figure, animator) = TestRig.WithController(
            "back",
            """
            parameters: {Go: trigger, Offset: float}
            layers:
              - name: Base
                states: {Idle: Rest, Back: {clip: Step, speed: -1}, Ahead: {clip: Step, offsetBy: Offset}}
                transitions:
                  - {from: Idle, to: Back, when: Go, fade: 0}
                  - {from: Back, to: Ahead, when: Go, fade: 0}
            """
        );
        var feet = figure.AddComponent<Feet>();
        Frames(1);
        animator.SetTrigger("Go");
        Frames(60);
        Assert.Equal(new[] { "right", "left" }, feet.Steps); // 0.75 then 0.25, walking backwards
        // Written before the trigger, so the value is in place when the transition enters Ahead.
        animator.SetFloat("Offset", 0.5f);
        // The first Go was used up on entering Back, so leaving it takes a new one.
        animator.SetTrigger("Go");
        Frames(1);
        // One frame may already have passed, giving about 0.517, which still matches 0.5 to one
        // decimal.
        Assert.Equal(0.5f, animator.GetNormalizedTime(), 1);
    }
}

/// <summary>Hears the step clip's footstep events; the receiver is private, as the game's own often are.</summary>
internal sealed class Feet : Behaviour
{
    public readonly List<string> Steps = new();

    private void FootSteps(string side) => Steps.Add(side);
}
