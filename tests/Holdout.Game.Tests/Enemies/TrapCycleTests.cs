using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Audio;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The trap cycle on bare traps: how long a trap works and cools down whatever its type, which hero the
/// button is offered to, the fence's shock levels, the fence's hum and the car bomb's countdown, the mine field's fuse and a trap drone's flight.
/// </summary>
public sealed class TrapCycleTests : EnemyTest
{
    private readonly TestHero hero;

    public TrapCycleTests()
    {
        Singleton<BuffManager>.CreateInstance();
        Ground();
        hero = FullDamageHero(new Vector3(0, 0, -30));
        ConfigManager.Instance.BuffConfigModel.AddConfig(
            new BuffAttributeConfigARRAY
            {
                Items =
                {
                    DeviceLoopTests.Buff(3006, 1),
                    DeviceLoopTests.Buff(3006, 2),
                    DeviceLoopTests.Buff(3006, 3),
                },
            }
        );
    }

    private static T Bare<T>(Vector3 at, float radius = 3f)
        where T : Trap, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = radius;
        return o.AddComponent<T>();
    }

    /// <summary>The sound layer with <paramref name="loop"/> as its one looping sound.</summary>
    private static SoundSystem Looping(string loop)
    {
        var bank = new SoundBank();
        bank.Add(
            new SoundClip(
                loop,
                Enumerable.Repeat(0.5f, 1000).ToArray(),
                1,
                1000,
                new SoundSettings(Loop: true)
            )
        );
        var sound = new SoundSystem(bank, new NullSpeaker(1000));
        new SceneObject("Sound").AddComponent<AudioManager>();
        AudioManager.Service = new SoundSystemService(sound);
        return sound;
    }

    private static void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    private sealed class EffectFront : IBattleFront
    {
        public readonly List<(int Id, SceneObject Effect)> Shown = new();

        public SceneObject? ShowEffect(
            int id,
            Vector3 pos,
            Quaternion rot,
            bool autoPlay,
            bool autoReturn
        )
        {
            var effect = new SceneObject($"effect {id}");
            effect.Transform.Position = pos;
            Shown.Add((id, effect));
            return effect;
        }
    }

    // The burst is drawn at the size the hero's ice bomb gives the same effect: unscaled, a freeze of 10 units
    // showed as a puff over the bomb.
    [Fact]
    public void The_ice_bomb_bursts_above_itself_at_the_size_of_the_hero_s_ice_bomb()
    {
        var front = new EffectFront();
        BattleFront.Current = front;
        try
        {
            var bomb = Bare<IceBombTrap>(new Vector3(4, 0, 0));
            Frames(1);
            bomb.Host = hero;
            Assert.True(bomb.Trigger());
            var (id, burst) = Assert.Single(front.Shown);
            Assert.Equal((int)VFX.IceExplosion, id);
            Assert.Equal(new Vector3(4, 2, 0), burst.Transform.Position);
            Assert.Equal(new Vector3(10f), burst.Transform.LocalScale);
        }
        finally
        {
            BattleFront.Reset();
        }
    }

    [Theory]
    [InlineData(TrapType.Loop)]
    [InlineData(TrapType.Once)]
    public void A_fence_works_30_s_and_is_ready_10_s_later(TrapType type)
    {
        var fence = Bare<ElectricFence>(Vector3.Zero);
        fence.trapType = type;
        Frames(1);
        fence.Host = hero;
        Assert.True(fence.Trigger());
        Assert.False(fence.Trigger());
        Seconds(29.9f);
        Assert.True(fence.working);
        Seconds(0.3f);
        Assert.False(fence.working);
        Assert.False(fence.ready);
        Seconds(9.8f);
        Assert.False(fence.ready);
        Seconds(0.4f);
        Assert.True(fence.ready);
    }

    [Fact]
    public void Enemies_at_the_fence_when_it_is_set_off_get_the_card_level_and_later_ones_level_1()
    {
        var fence = Bare<ElectricFence>(Vector3.Zero);
        ElectricFence.CardCount = id => id == 315 ? 2 : 0;
        try
        {
            Frames(1);
            var standing = Zombie<Zombie>(new Vector3(0, 0, 2));
            var later = Zombie<Zombie>(new Vector3(0, 0, 20));
            fence.EnemyEnter(standing);
            fence.Host = hero;
            fence.Trigger();
            Seconds(1f);
            fence.EnemyEnter(later);
            Assert.Equal(3u, standing.GetBuffOfType(BuffType.ElectricBuff)!.Config!.Level);
            Assert.Equal(1u, later.GetBuffOfType(BuffType.ElectricBuff)!.Config!.Level);
        }
        finally
        {
            ElectricFence.CardCount = static _ => 0;
        }
    }

    /// <summary>
    /// Two traps of a kind at work at once, the second set off <paramref name="gap"/> seconds after the first:
    /// the first one's end stops its own loop, not the other's.
    /// </summary>
    [Theory]
    [InlineData("fence", "sfx_ElectricFence", 30f, 10f)]
    [InlineData("car bomb", "sfx_CarBomb_countdown", 10f, 4f)]
    public void Two_traps_at_work_each_sound_until_their_own_end(
        string kind,
        string loop,
        float works,
        float gap
    )
    {
        var sound = Looping(loop);
        try
        {
            Trap first =
                kind == "fence" ? Bare<ElectricFence>(Vector3.Zero) : Bare<CarBomb>(Vector3.Zero);
            Trap second =
                kind == "fence"
                    ? Bare<ElectricFence>(new Vector3(20, 0, 0))
                    : Bare<CarBomb>(new Vector3(40, 0, 0));
            Frames(1);
            first.Host = second.Host = hero;
            first.Trigger();
            Seconds(gap);
            second.Trigger();
            Assert.Equal(2, sound.PlayingCount);
            Seconds(works - gap + 0.5f);
            Assert.False(first.working);
            Assert.True(second.working);
            Assert.Equal(1, sound.PlayingCount);
            Seconds(gap);
            Assert.False(second.working);
            Assert.Equal(0, sound.PlayingCount);
        }
        finally
        {
            AudioManager.Service = null;
        }
    }

    /// <summary>A trap whose scene goes while its loop sounds (the battle left before its end) takes the loop with it.</summary>
    [Theory]
    [InlineData("fence", "sfx_ElectricFence")]
    [InlineData("car bomb", "sfx_CarBomb_countdown")]
    public void A_trap_gone_while_at_work_stops_its_sound(string kind, string loop)
    {
        var sound = Looping(loop);
        try
        {
            Trap trap =
                kind == "fence" ? Bare<ElectricFence>(Vector3.Zero) : Bare<CarBomb>(Vector3.Zero);
            Frames(1);
            trap.Host = hero;
            trap.Trigger();
            Seconds(2f);
            Assert.Equal(1, sound.PlayingCount);
            SceneObject.DestroyNow(trap.Owner);
            Frames(1);
            Assert.Equal(0, sound.PlayingCount);
        }
        finally
        {
            AudioManager.Service = null;
        }
    }

    [Fact]
    public void Only_a_hero_who_walked_in_during_the_cooldown_is_offered_the_trap_when_it_is_ready()
    {
        var trap = Bare<SandBag>(Vector3.Zero);
        Frames(2);
        // The hero walks in while the trap is ready.
        trap.OnCatch(hero);
        Assert.Same(trap, hero.catchTrap);
        hero.TriggerTrap();
        Assert.Null(hero.catchTrap);
        Seconds(30.5f);
        Assert.False(trap.working);
        Seconds(10.5f);
        Assert.True(trap.ready);
        Assert.Null(hero.catchTrap);
        // The hero stayed inside from the press to the end of the cooldown: only leaving and coming back offers it.
        trap.OnCatchExit(hero);
        trap.OnCatch(hero);
        Assert.Same(trap, hero.catchTrap);
        hero.TriggerTrap();
        Seconds(31f);
        // Another hero walks in while it cools down.
        var other = Hero(new Vector3(5, 0, -30));
        trap.OnCatch(other);
        Assert.Null(other.catchTrap);
        Seconds(10.5f);
        Assert.Same(trap, other.catchTrap);
        // Offered so, it is a hero like any other: pressing and staying through the cooldown offers nothing.
        other.TriggerTrap();
        Seconds(41f);
        Assert.True(trap.ready);
        Assert.Null(other.catchTrap);
    }

    [Theory]
    [InlineData(false, 1.83f, 2.6f)]
    [InlineData(true, 2.3f, 2.3f)]
    public void A_trap_drone_flies_out_its_time_from_the_press_lands_and_is_ready_again_10_s_after(
        bool missile,
        float takeoff,
        float landing
    )
    {
        UAVTrap trap = missile ? Bare<UAVCannonTrap>(Vector3.Zero) : Bare<UAVTrap>(Vector3.Zero);
        var body = new SceneObject("Drone");
        body.Transform.Position = new Vector3(0, 0, 2);
        Drone drone = missile ? body.AddComponent<UAVCannon>() : body.AddComponent<UAV>();
        var light = body.AddComponent<Light>();
        if (drone is UAV gun)
            gun.Light = light;
        drone.IsSuperItem = false;
        drone.Duration = 5f;
        trap.UAV = drone;
        Frames(1);
        var lit = light.Color;
        trap.OnCatch(hero);
        hero.TriggerTrap();
        Assert.True(trap.working);
        Seconds(takeoff - 0.1f);
        Assert.False(drone.active);
        Seconds(0.2f);
        Assert.True(drone.active);
        // Its time counts from the press, take-off included.
        Seconds(5f - takeoff - 0.2f);
        Assert.True(drone.active);
        Seconds(0.2f);
        Assert.False(drone.active);
        Assert.False(trap.working || trap.ready);
        Seconds(landing + 0.1f);
        Assert.Equal(missile ? lit : UAV.Red, light.Color);
        Seconds(10f - landing - 0.3f);
        Assert.False(trap.ready);
        Seconds(0.3f);
        Assert.True(trap.ready);
        Assert.Equal(missile ? lit : UAV.Green, light.Color);
    }

    [Fact]
    public void The_mine_field_goes_off_half_a_second_after_the_first_enemy_comes_near_even_if_it_walks_away()
    {
        var mine = Bare<MineBomb>(Vector3.Zero);
        Frames(1);
        var z = Zombie<Zombie>(new Vector3(0, 0, 12));
        Director.AddEnemy(z);
        mine.Host = hero;
        mine.Trigger();
        Seconds(1f);
        Assert.Equal(z.MaxHp, z.HP);
        z.Transform.Position = new Vector3(0, 0, 4.5f);
        Frames(2);
        z.Transform.Position = new Vector3(0, 0, 8f);
        Seconds(0.4f);
        Assert.True(mine.Alive());
        Seconds(0.2f);
        Assert.False(mine.Alive());
        Assert.True(z.HP < z.MaxHp);
    }
}
