/*
 * Plays clips through ClipPlayer, without a controller, and checks the events, completion, speed
 * and stopping that follow. Each test starts from NewPlayer, which loads the rig, builds a figure
 * and adds a Box and a player to it. Box writes down the event methods called on it in order, so a
 * test can compare the whole sequence after running frames.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Animation;

public class ClipPlayerTests : WorldTest
{
    private sealed class Box : Behaviour
    {
        public readonly List<string> Heard = new();

        private void ClawStart() => Heard.Add("start");

        public void ClawEnd() => Heard.Add("end");

        private void ShowReward() => Heard.Add("reward");
    }

    private static (ClipPlayer Player, Box Box, SceneObject Figure) NewPlayer()
    {
        TestRig.Load();
        var figure = TestRig.Build();
        var box = figure.AddComponent<Box>();
        var player = figure.AddComponent<ClipPlayer>();
        player.Rig = "t";
        player.Clips = new() { "Claw", "Raised" };
        // Keeps a clip from starting by itself, which would put an extra start in Heard.
        player.PlayOnStart = false;
        return (player, box, figure);
    }

    [Fact]
    public void Events_at_time_zero_and_at_the_clip_length_fire_on_every_play()
    {
        var (player, box, _) = NewPlayer();
        Assert.True(player.Play("Claw"));
        Frames(70);
        Assert.False(player.IsPlaying);
        player.Play("Claw");
        Frames(1);
        player.Play("Claw"); // a replay before the end starts over
        Frames(70);
        // The first play gives start and end, the one cut short gives only start, and the replay
        // gives both again.
        Assert.Equal(new[] { "start", "end", "start", "start", "end" }, box.Heard);
    }

    [Fact]
    public void An_event_at_time_zero_fires_once_when_played_at_time_scale_zero()
    {
        var (player, box, _) = NewPlayer();
        GameTime.TimeScale = 0f;
        player.Play("Claw");
        // Time stands at zero for three frames, so the player must remember that the event there
        // has already fired.
        Frames(3);
        Assert.Equal(new[] { "start" }, box.Heard);
        GameTime.TimeScale = 1f;
        Frames(70);
        Assert.Equal(new[] { "start", "end" }, box.Heard);
    }

    [Fact]
    public void Completion_is_raised_once_when_a_clip_ends_but_not_when_it_is_stopped_or_replayed()
    {
        var (player, _, _) = NewPlayer();
        var done = new List<string>();
        player.Completed += (_, s) => done.Add(s.Name);
        player.Play("Claw");
        Frames(30);
        player.Stop();
        // The stopped Claw was about halfway, so it must not report completion either.
        player.Play("Raised"); // loops: never completes
        Frames(90);
        Assert.Empty(done);
        player.Play("Claw");
        Frames(90);
        Assert.Equal(new[] { "Claw" }, done);
    }

    [Fact]
    public void Events_added_at_run_time_reach_every_player_of_the_shared_clip()
    {
        var (a, boxA, _) = NewPlayer();
        var (b, boxB, _) = NewPlayer();
        var clip = a.GetClip("Raised")!;
        Assert.Same(clip, b.GetClip("Raised"));
        // The clip is shared, so adding the event twice would make each box hear it twice.
        if (!clip.HasEvent("ShowReward", 0f))
            clip.AddEvent(0f, "ShowReward");
        Assert.True(clip.HasEvent("ShowReward", 0f));
        a.Play("Raised");
        b.Play("Raised");
        Frames(2);
        Assert.Equal(new[] { "reward" }, boxA.Heard);
        Assert.Equal(new[] { "reward" }, boxB.Heard);
        // The clip outlives this test's players, so the event is taken off again.
        clip.RemoveEvents("ShowReward");
    }

    [Fact]
    public void Speed_is_per_clip_and_stop_holds_the_pose()
    {
        var (player, box, figure) = NewPlayer();
        Assert.Equal(1f, player["Claw"]!.Length);
        Assert.Null(player["Missing"]);
        // Set on this player's entry for the clip: 15 frames of 1/60 s at speed 2 cover 0.5 of its
        // one second.
        player["Claw"]!.Speed = 2f;
        player.Play(); // the first clip is the default
        Assert.True(player.IsPlayingClip("Claw"));
        Frames(15, 1f / 60f); // half the clip at double speed: the arm is straight out
        Assert.InRange(TestRig.ArmSwing(figure), 88f, 90.01f);
        player.Stop();
        Frames(10);
        Assert.False(player.IsPlaying);
        Assert.InRange(TestRig.ArmSwing(figure), 88f, 90.01f);
        // Stopping at the middle means the event at the clip's length is not reached.
        Assert.Equal(new[] { "start" }, box.Heard);
    }
}
