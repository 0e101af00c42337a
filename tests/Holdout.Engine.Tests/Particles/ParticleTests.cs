/*
 * Checks particle effects, trails and tracers by stepping the world and reading what they put into
 * EffectBatch for drawing. ParticleTests loads small effects from the YAML text in Effects and
 * starts them through Spawn. ContentEffectTests plays each effect found in the content folder, and
 * RibbonTests covers TrailRenderer and Tracer. Frames runs at 60 a second, so the frame counts
 * stand for times that must fit the durations and lifetimes of the effects.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Particles;

public class ParticleTests : WorldTest
{
    /// <summary>
    /// Ring and Spot differ only in their space, so a test that runs both compares local with the
    /// default. The expected counts, sizes and times in the tests come from these values.
    /// </summary>
    private const string Effects = """
        Puff:
          emitters:
            - {duration: 0.1, bursts: [[0, 20]], max: 32, lifetime: 1, speed: [1, 2], size: 0.4, gravity: 0.2,
               colorOverLife: [[0, "#ffffff"], [1, "#ffffff00"]]}
        Stream:
          emitters:
            - {duration: 1, loop: true, rate: 120, max: 256, lifetime: 0.5, speed: 3, additive: true, look: star}
        Flash:
          flash: {color: "#ffc060", intensity: 4, range: 8, time: 0.1}
          emitters:
            - {duration: 0.05, bursts: [[0, 1]], max: 1, lifetime: 0.05, speed: 0, size: 1, additive: true}
        Ring:
          emitters:
            - {duration: 0.05, bursts: [[0, 1]], max: 1, lifetime: 1, speed: 1, angle: 0, size: 0.8, space: local}
        Spot:
          emitters:
            - {duration: 0.05, bursts: [[0, 1]], max: 1, lifetime: 1, speed: 1, angle: 0, size: 0.8}
        """;

    private static ParticleSystem Spawn(
        string effect,
        Transform? parent = null,
        bool realTime = false
    )
    {
        Assert.Empty(EffectLibrary.LoadText(Effects, "test.yaml"));
        var o = new SceneObject(effect);
        if (parent is not null)
            o.Transform.SetParent(parent);
        // The object is switched off while the component is set up, so Effect and RealTime are in
        // place when switching it on starts play.
        o.SetActive(false);
        var p = o.AddComponent<ParticleSystem>();
        p.Effect = effect;
        p.RealTime = realTime;
        o.SetActive(true);
        return p;
    }

    [Fact]
    public void Stopping_ends_emission_and_lets_live_particles_fade()
    {
        var burst = Spawn("Puff");
        var stream = Spawn("Stream");
        // Twelve frames are 0.2 seconds: past Puff's duration of 0.1 but within its lifetime of 1.
        Frames(12);
        Assert.Equal(20, burst.ParticleCount);
        Assert.True(burst.IsPlaying);
        Assert.False(burst.IsEmitting); // the burst is out, its particles live on
        var streaming = stream.ParticleCount;
        Assert.InRange(streaming, 20, 30); // 120 a second for a fifth of a second

        burst.Stop();
        stream.Stop();
        Assert.False(stream.IsPlaying);
        Frames(6);
        Assert.Equal(20, burst.ParticleCount);
        Assert.InRange(stream.ParticleCount, 1, streaming); // none new, the old ones still there
        Assert.Equal(burst.ParticleCount + stream.ParticleCount, EffectBatch.BillboardCount);
        // Brings the time since the start to 1.3 seconds, beyond both lifetimes, so no particle
        // may be left.
        Frames(60);
        Assert.Equal(0, burst.ParticleCount + stream.ParticleCount);
        Assert.Equal(0, EffectBatch.BillboardCount);

        burst.Play(); // a replay bursts again
        Frames(1);
        Assert.Equal(20, burst.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_children_and_real_time_effects_run_through_a_pause()
    {
        var parent = Spawn("Puff");
        // Spawn has already started the effect, so it is stopped and cleared, as is the child
        // below. What plays afterwards can then only come from the parent's Play.
        parent.PlayOnEnable = false;
        parent.Stop(clear: true);
        var child = Spawn("Stream", parent.Transform);
        child.Stop(clear: true);
        parent.Play(withChildren: true);
        Frames(5);
        Assert.True(child.IsPlaying);
        parent.Stop(withChildren: true, clear: true);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(child.IsPlaying);

        var ui = Spawn("Stream", realTime: true);
        var battle = Spawn("Stream");
        // Stops scaled time for both streams, which differ only in realTime; the one on real time
        // must go on emitting.
        GameTime.TimeScale = 0f;
        Frames(10);
        Assert.True(ui.ParticleCount > 0);
        Assert.Equal(0, battle.ParticleCount);
    }

    [Theory]
    [InlineData("Ring", 15f, 15f)]
    [InlineData("Spot", 15f, 15f)]
    [InlineData("Ring", 2f, 1f)] // a boss's ring, spread flat: twice as wide, not the mean 1.67
    public void An_emitter_scaled_up_draws_its_particles_scaled_once_in_either_space(
        string effect,
        float wide,
        float high
    )
    {
        // A strike's warning is a local ring scaled fifteen times: drawn at 12, not 180, across.
        var p = Spawn(effect);
        p.Transform.LocalScale = new Vector3(wide, high, wide);
        p.Play();
        Frames(30);
        var b = Assert.Single(EffectBatch.Billboards.ToArray());
        Assert.Equal(0.8f * wide, b.Size, 0.01f);
        // The rise is scaled by the height: at 15 the particle is expected near 7.5, between 6 and
        // 9.
        Assert.InRange(b.Position.Y, 0.4f * high, 0.6f * high); // half a second rising at 1 a second
    }

    [Fact]
    public void A_flash_lights_a_point_light_that_fades_out()
    {
        var flash = Spawn("Flash");
        Frames(1);
        var light = flash.GetComponent<Light>()!;
        Assert.Equal(LightKind.Point, light.Kind);
        // After one frame the light must already be below its starting 4. The ten frames that
        // follow pass the flash time of 0.1 seconds, so it must then be off.
        Assert.True(light.Enabled && light.Intensity is > 0f and < 4f);
        Frames(10);
        Assert.False(light.Enabled);
    }

    [Fact]
    public void Running_effects_trails_tracers_and_animators_allocate_nothing()
    {
        var stream = Spawn("Stream");
        Spawn("Puff");
        var trail = new SceneObject("Trail").AddComponent<TrailRenderer>();
        Animation.TestRig.Load();
        AnimationLibrary.LoadController(
            "rig: t\nparameters: {Go: trigger}\nlayers:\n  - {name: Base, states: {Walk: Step, Claw: Claw},"
                + " transitions: [{from: Walk, to: Claw, when: Go}, {from: Claw, to: Walk, exit: 1}]}\n",
            "alloc.yaml"
        );
        var figure = Animation.TestRig.Build();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = "alloc";
        animator.SetTrigger("Go"); // the first claw looks up its event methods; later ones reuse them
        // Runs 1.5 seconds before anything is counted, so that memory taken on first use is not
        // charged to the running effects.
        Frames(90);
        // Three seconds of play, counted a second at a time. Whatever the effects, trails, tracers or the
        // animator make as they run shows in every second; a one-off on this thread that is not theirs (the
        // runtime's own, on a loaded machine) shows in one at most.
        var seconds = new long[3];
        for (var s = 0; s < seconds.Length; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                // The position carries on from one second to the next, 11.8 then 12, so the trail
                // keeps moving without a jump.
                trail.Transform.Position = new Vector3((s * 60 + i) * 0.2f, 0, 0);
                stream.Transform.RotateAroundY(3f);
                // True at frames 0, 20 and 40, so each counted second holds the same three claws
                // and three shots.
                if (i % 20 == 0)
                {
                    animator.SetTrigger("Go");
                    Tracer.Fire(Vector3.Zero, new Vector3(0, 1, 30));
                }
                World.Step(1f / 60f);
            }
            seconds[s] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(
            seconds.Count(b => b > 0) <= 1,
            $"bytes made in each second: {string.Join(", ", seconds)}"
        );
        // Shows that particles and ribbons were really being drawn; otherwise a count of no bytes
        // would prove nothing.
        Assert.True(EffectBatch.BillboardCount > 0 && EffectBatch.RibbonCount > 0);
    }

    [Fact]
    public void Mistakes_in_effect_files_name_file_line_and_effect()
    {
        var errors = EffectLibrary.LoadText(
            """
            Good:
              emitters: [{bursts: [[0, 1]]}]
            Bad:
              emitters:
                - {rate: 5, look: blob, color: "red"}
            """,
            "fx.yaml"
        );
        Assert.Equal(2, errors.Count);
        // Both mistakes, the look and the colour, sit on the fifth line of the text, inside Bad.
        Assert.All(errors, e => Assert.Equal(("fx.yaml", 5, "Bad"), (e.File, e.Line, e.Name)));
        // The two messages are joined because their order does not matter here.
        Assert.Contains("blob", errors[0].Message + errors[1].Message);
        // Mistakes in one effect must not keep the others in the same text from loading.
        Assert.NotNull(EffectLibrary.Find("Good"));
    }
}

/// <summary>The game's own effects: every one loads, plays, shows something and comes to an end (or loops).</summary>
public class ContentEffectTests : WorldTest
{
    [Fact]
    public void Every_effect_loads_plays_shows_and_a_one_shot_ends_by_itself()
    {
        Assert.Empty(EffectLibrary.Load(RepoFolder.Content));
        var names = EffectLibrary.Names.ToList();
        foreach (
            var required in new[]
            {
                "MuzzleFlashPistol",
                "MuzzleFlashRifle",
                "MuzzleFlashShotgun",
                "BulletImpact",
                "BloodSplash",
                "BloodPool",
                "Explosion",
                "PickupSparkle",
                "HealGlow",
                "FootstepDust",
                "ZombieDeathPuff",
                "PortalSwirl",
            }
        )
            Assert.Contains(required, names);
        foreach (var name in names)
        {
            // Clears the previous effect, so its particles cannot pass for those of the next one.
            World.Reset();
            var p = new SceneObject(name).AddComponent<ParticleSystem>();
            p.Effect = name;
            p.Play();
            var shown = 0;
            // The frame runs after each reading, so the count is taken before any frame, after one
            // and after two, and the largest is kept.
            for (var i = 0; i < 3; i++, Frames(1))
                shown = Math.Max(shown, EffectBatch.BillboardCount);
            Assert.True(shown > 0, $"{name} shows nothing at once");
            var loops = p.Definition!.Emitters.Any(e => e.Loop);
            // Five more seconds, by which time an effect without a looping emitter must have
            // ended, while one with any must still play.
            Frames(300);
            Assert.True(loops == p.IsPlaying, $"{name}: loops {loops}, playing {p.IsPlaying}");
        }
        Assert.Equal(0, Log.ErrorCount);
    }
}

public class RibbonTests : WorldTest
{
    [Fact]
    public void A_trail_follows_its_object_and_its_points_fade_after_their_time()
    {
        var trail = new SceneObject("Grenade").AddComponent<TrailRenderer>();
        trail.Time = 0.1f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(0, 0, i);
            Frames(1);
        }
        Assert.Equal(1, EffectBatch.RibbonCount);
        var points = EffectBatch.RibbonPoints;
        Assert.Equal(new Vector3(0, 0, 9), points[0]); // head first, at the object
        // Points last 0.1 seconds, about six frames, and the object moves one unit a frame, so
        // those near z = 0 are gone by the tenth frame.
        Assert.True(points[^1].Z > 0f); // the oldest points have already gone
        trail.Emitting = false;
        // A third of a second outlasts the remaining points, and with Emitting off no new ones
        // replace them.
        Frames(20);
        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, EffectBatch.RibbonCount);
    }

    [Fact]
    public void A_tracer_races_from_the_muzzle_to_the_hit_and_is_gone_after_its_time()
    {
        Tracer.Fire(Vector3.Zero, new Vector3(0, 0, 40), seconds: 0.1f);
        Frames(1);
        Assert.Equal(1, Tracer.LiveCount);
        var head = EffectBatch.RibbonPoints[0].Z;
        // Three frames make 0.05 seconds, half the tracer's time, so it is still flying and its
        // head must have moved on.
        Frames(2);
        Assert.True(EffectBatch.RibbonPoints[0].Z > head);
        Frames(10);
        Assert.Equal(0, Tracer.LiveCount);
        Assert.Equal(0, EffectBatch.RibbonCount);
    }
}
