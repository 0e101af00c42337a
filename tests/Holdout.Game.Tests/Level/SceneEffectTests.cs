/*
 * Steps the level's clock and reads the state of three scene effects: a flashing light, a marker
 * that follows a target, and a placed sound. Each test builds its object through Build and
 * advances it with Run; the marker and the sound are also driven by messages sent through
 * MsgDispatcher. The light and sound tests replace a static service, so each resets it in a
 * finally block, or the replacement would leak into later tests.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Level;

public class SceneEffectTests : LevelTest
{
    [Fact]
    public void A_light_keeps_its_start_through_the_shortest_wait_then_flashes_for_its_duration()
    {
        LightFlash flash = null!;
        Build(
            "Lamp",
            Vector3.Zero,
            obj =>
            {
                obj.AddComponent<Light>();
                flash = obj.AddComponent<LightFlash>();
                // The curve is 0 at both ends, so the intensity rises above 0 only within a flash,
                // and the loop below can time the flash by it.
                flash.curve = [new(0f, 0f), new(0.5f, 3f), new(1f, 0f)];
            }
        );
        // The shortest draw: the wait is exactly the interval's low end, and the next flash falls after the run.
        var before = Utils.SharedRandom;
        Utils.SharedRandom = new LowestDraw();
        try
        {
            Run(0.02f);
            var light = flash.aniLight!;
            Assert.Equal(0f, light.Intensity);
            var (lit, firstLit, lastLit) = (false, 0f, 0f);
            for (var t = 0f; t < 11f; t += 0.04f)
            {
                // t is the time before this step, so it lags the clock: light first seen at 5.02 s
                // (0.02 + 4.96 + 0.04) is recorded as 4.96.
                Run(0.04f);
                if (light.Intensity <= 0f)
                    continue;
                if (!lit)
                    (lit, firstLit) = (true, t);
                lastLit = t;
            }
            Assert.True(lit);
            Assert.InRange(firstLit, 4.9f, 5.2f);
            Assert.InRange(lastLit - firstLit, 1.7f, 2.1f);
        }
        finally
        {
            Utils.SharedRandom = before;
        }
    }

    private sealed class LowestDraw : Random
    {
        public override float NextSingle() => 0f;

        public override double NextDouble() => 0d;
    }

    [Fact]
    public void A_target_marker_follows_its_target_by_facing_and_parks_when_hidden()
    {
        TargetEffect marker = null!;
        var (away, facing) = (new SceneObject("Away"), new SceneObject("Facing"));
        Build("Marker", Vector3.Zero, obj => marker = obj.AddComponent<TargetEffect>());
        marker.Targets = [away, facing];
        var source = new SceneObject("Source").Transform;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);

        MsgDispatcher.SendLogicMsg(null, MsgType.ShowTarget, [true, source, target, true]);
        Run(0.1f);
        Assert.Equal((false, true), (away.ActiveSelf, facing.ActiveSelf));
        // With the source at the origin and the target at x = 10, the marker hangs 2 units short
        // of the target and 2.5 up. The position is computed, hence the tolerance.
        Assert.True(Vector3.Distance(new Vector3(8f, 2.5f, 0f), marker.Transform.Position) < 1e-3f);

        MsgDispatcher.SendLogicMsg(null, MsgType.ShowTarget, [true, source, target, false]);
        // There is no Run after the message, so the facing must switch while the message is being
        // handled.
        Assert.Equal((true, false), (away.ActiveSelf, facing.ActiveSelf));

        MsgDispatcher.SendLogicMsg(null, MsgType.ShowTarget, [false]);
        Run(0.1f);
        Assert.Equal(new Vector3(0f, 1000f, 0f), marker.Transform.Position);
        Assert.Equal((false, false), (away.ActiveSelf, facing.ActiveSelf));
    }

    [Theory]
    [InlineData(false, "amb_siren", "stop amb_siren")]
    [InlineData(true, "music amb_siren 1", "stop music")]
    public void A_placed_sound_waits_its_delay_after_the_hero_is_active_and_stops_with_the_battle(
        bool isBg,
        string started,
        string ended
    )
    {
        var heard = new List<string>();
        var stopped = new List<string>();
        // Sounds and music share one list, so the same assertion serves both cases; stopped sounds
        // go to a list of their own.
        AudioManager.Service = new RecordingSounds(heard, heard, stopped);
        try
        {
            new SceneObject("Audio").AddComponent<AudioManager>();
            var sounds = new List<PlayAudioInGame>();
            foreach (var playOnAwake in new[] { true, true, false })
                Build(
                    "Siren",
                    Vector3.Zero,
                    obj =>
                    {
                        var s = obj.AddComponent<PlayAudioInGame>();
                        (s.audioStr, s.playOnAwake, s.delay, s.isBg) = (
                            "amb_siren",
                            playOnAwake,
                            1f,
                            isBg
                        );
                        sounds.Add(s);
                    }
                );
            MsgDispatcher.SendLogicMsg(null, MsgType.PlayerActive, null);
            Run(0.5f);
            Assert.Empty(heard);

            EngineObject.Destroy(sounds[1].Owner); // gone before its delay: it never plays
            Run(1f);
            // At 1.5 s the 1 s delay is over. A single entry proves that neither the destroyed
            // source nor the one with playOnAwake off has played.
            Assert.Equal([started], heard);
            Assert.Equal((true, false), (sounds[0].isPlay, sounds[2].isPlay));

            MsgDispatcher.SendLogicMsg(null, MsgType.GameEnd, null);
            Assert.False(sounds[0].isPlay);
            // Stopping music is logged in the shared list as its last entry, while a stopped sound
            // leaves its bare name in stopped, so the prefix is added here.
            Assert.Equal(ended, isBg ? heard[^1] : $"stop {stopped.Single()}");
        }
        finally
        {
            AudioManager.Service = null;
        }
    }
}
