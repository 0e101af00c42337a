/*
 * Flies enemy projectiles at a test hero on real physics and checks who is hurt, by how much, how
 * often, and what is left afterwards. Small helpers build a missile in code, arm it with Init and
 * send it off with Move, in that order; the tests then step frames, 60 to the second, and read the
 * hero's recorded hits. Power, fire and blast damage are given different numbers, so the damage of
 * a hit tells where it came from. Throwers stand far off, facing away, so that their own attacks
 * do not mix in.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

public sealed class MissileTests : EnemyTest
{
    /// <summary>Flies straight by its transform and counts its blasts.</summary>
    private sealed class Dart : EnemyMissile
    {
        public int Booms;
        public Vector3 Velocity;

        /// <summary>
        /// Replaces the blast with a count, so any damage the hero takes from a dart comes from the
        /// base class's handling of the touch.
        /// </summary>
        protected override void Boom() => Booms++;

        /// <summary>
        /// Marks the dart as in flight and restarts its age, so a launch begins at zero seconds.
        /// </summary>
        public override void Move(Vector3 velocity)
        {
            Velocity = velocity;
            isFree = false;
            lifeTime = 0f;
        }

        /// <summary>
        /// Moves by position rather than by a rigid body, then lets the base update run. Dart has
        /// no time limit of its own, so without the base call nothing here would hide a stray one.
        /// </summary>
        protected override void OnUpdate()
        {
            Transform.Position += Velocity * GameTime.DeltaTime;
            base.OnUpdate();
        }
    }

    private Dart Launch(Enemy host, Vector3 at, Vector3 velocity)
    {
        var o = new SceneObject("Dart");
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        var dart = o.AddComponent<Dart>();
        dart.Init(host, 12f);
        dart.Move(velocity);
        return dart;
    }

    /// <summary>
    /// At speed 6 the first dart covers the 6 to the hero in about a second, while the second
    /// climbs straight up and meets nothing. The five frames beyond ten seconds leave room for the
    /// time limit to take effect.
    /// </summary>
    [Fact]
    public void A_missile_hits_the_hero_once_and_one_that_touches_nothing_is_hidden_after_ten_seconds()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 6));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 30)); // facing away: it never notices the hero
        var hit = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 0, 6));
        var stray = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 6, 0));

        Frames(60 * 10 + 5);

        var packet = Assert.Single(hero.Hits);
        Assert.Equal((12f, AttackType.InDirect), (packet.Damage, packet.AttackType));
        Assert.Same(zombie, packet.AttackSource);
        Assert.Equal(1, hit.Booms);
        Assert.Equal(0, stray.Booms);
        // Hidden, not destroyed: the owner can still be asked for its state.
        Assert.False(stray.Owner.ActiveSelf);
    }

    /// <summary>
    /// The thrower dies after the launch, so what counts is its state at the moment of contact, not
    /// at the throw. In 90 frames the dart covers about 9, well past the hero at 3.
    /// </summary>
    [Fact]
    public void A_missile_whose_thrower_died_passes_through_the_hero()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 3));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 30)); // facing away: it never notices the hero
        var dart = Launch(zombie, new Vector3(0, 2, 0), new Vector3(0, 0, 6));
        zombie.IsDeath = true;

        Frames(90);

        Assert.Empty(hero.Hits);
        Assert.Equal(0, dart.Booms);
    }

    /// <summary>
    /// The expected upward speed is the rise over the time plus half of gravity times the time.
    /// Over 1 s that is 0 + 4.905 for a level throw and 2 + 4.905 for a rise of 2; sideways speed
    /// is simply the distance, 6 and 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.905f)]
    [InlineData(2f, 6.905f)]
    public void A_lob_reaches_its_point_after_its_flight_time(float rise, float upward)
    {
        // Set here because the expected numbers are worked out from exactly this gravity.
        Physics.Gravity = new Vector3(0, -9.81f, 0);
        var car = new SceneObject("Car").AddComponent<BruterCar>();
        car.Transform.Position = new Vector3(0, 1, 0);
        var v = car.Test(new Vector3(6, 1 + rise, 8), 1f);

        Assert.Equal(6f, v.X, 4);
        Assert.Equal(upward, v.Y, 4);
        Assert.Equal(8f, v.Z, 4);
    }

    /// <summary>
    /// Starts the tank 6 up and lobs it to z = 4 in 1 s. It is armed with 50 but its fire does 7 a
    /// tick, so a hit by the tank itself would stand out.
    /// </summary>
    private BossTank Tank(Enemy host, float fireDuration)
    {
        var o = new SceneObject("Tank");
        o.Transform.Position = new Vector3(0, 6, 0);
        o.AddComponent<SphereCollider>().Radius = 0.6f;
        o.AddComponent<Rigidbody>().IsKinematic = true;
        var tank = o.AddComponent<BossTank>();
        (tank.fireDuration, tank.fireInterval, tank.fireDamage, tank.fireRadius) = (
            fireDuration,
            1f,
            7f,
            4f
        );
        tank.Init(host, 50f);
        tank.Move(new Vector3(0, 0, 4), 1f);
        return tank;
    }

    /// <summary>
    /// The hero is 2.5 from the landing point, inside the fire's radius of 4. Three tanks are
    /// thrown in turn: one burns out, one is destroyed while burning, one loses its thrower.
    /// </summary>
    [Fact]
    public void A_tank_landing_beside_the_hero_burns_it_only_while_its_fire_lasts_and_goes_out_with_the_tank()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 6.5f));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 40)); // facing away: it never notices the hero
        var tank = Tank(zombie, 3f);

        Frames(60 * 2);
        Assert.False(tank.Owner.ActiveSelf);
        Assert.True(tank.empty.Alive() && tank.empty!.Owner.ActiveSelf);
        Frames(60 * 4);

        Assert.NotEmpty(hero.Hits);
        Assert.All(
            hero.Hits,
            h => Assert.Equal((7f, AttackType.InDirect), (h.Damage, h.AttackType))
        );
        // Three seconds of fire at one tick a second give three hits, or four if both the first
        // and the last moment count.
        Assert.InRange(hero.Hits.Count, 3, 4);
        Assert.False(tank.empty.Owner.ActiveSelf);

        // With 30 s of fire, its end two frames after the tank is destroyed cannot come from
        // burning out.
        var early = Tank(zombie, 30f);
        Frames(60 * 2);
        var zone = early.empty!;
        Assert.True(zone.Owner.ActiveSelf);
        SceneObject.Destroy(early.Owner);
        Frames(2);
        Assert.False(zone.Owner.ActiveSelf);

        // A thrower gone after the landing leaves its fire burning, still credited with the hits.
        var orphan = Tank(Zombie<Zombie>(new Vector3(10, 0, 40)), 30f);
        Frames(60 * 2);
        var thrower = orphan.Host!;
        SceneObject.Destroy(thrower.Owner);
        Frames(2);
        // Forgets the hits made while the thrower still existed, so those counted below fall after
        // it is gone.
        hero.Hits.Clear();
        Frames(60 * 3);
        Assert.True(orphan.empty!.Owner.ActiveSelf);
        Assert.InRange(hero.Hits.Count, 2, 4);
        Assert.All(hero.Hits, h => Assert.Same(thrower, h.AttackSource));
    }

    /// <summary>Notes where each impact effect is made.</summary>
    private sealed class Mark : Behaviour
    {
        /// <summary>
        /// Static because the impact is a copy made by the projectile, which the test holds no
        /// reference to. Being shared, it must be cleared before use.
        /// </summary>
        public static readonly List<Vector3> Made = new();

        protected override void OnCreate() => Made.Add(Transform.Position);
    }

    [Fact]
    public void A_straight_projectile_leaves_its_impact_off_the_wall_and_its_trail_behind()
    {
        Box("Wall", new Vector3(0, 2, 11.5f), new Vector3(4, 4, 4), Constant.WallTag);
        var impact = new SceneObject("Impact");
        impact.AddComponent<Mark>();
        impact.SetActive(false);
        // Cleared after the source object is built, so that nothing noted while making it counts;
        // Single below demands exactly one impact.
        Mark.Made.Clear();
        var o = new SceneObject("Hex");
        o.Transform.Position = new Vector3(0, 2, 0);
        o.AddComponent<SphereCollider>().Radius = 0.3f;
        o.AddComponent<Rigidbody>().UseGravity = false;
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(o.Transform, keepWorld: false);
        var mover = o.AddComponent<ProjectileMover>();
        (mover.hit, mover.hitOffset) = (impact, 0.5f);
        // The trail is a child of the projectile and would be destroyed with it; listing it here
        // is what the test expects to set it free.
        mover.Detached.Add(trail);
        Frames(1);
        mover.SetSpeed(50f);

        // At speed 50 the wall is reached in about 0.2 s, so 30 frames leave time for the impact
        // and the removal.
        Frames(30);

        Assert.False(o.Alive(), "the projectile is still there");
        Assert.True(trail.Alive() && trail.Transform.Parent is null, "the trail went with it");
        var at = Assert.Single(Mark.Made);
        // The wall's face is at 9.5: the impact stands out of it, on the side the projectile came from.
        Assert.InRange(at.Z, 8.9f, 9.9f);
    }

    /// <summary>A bomb dropped on the ground beside the hero, with a fuse of 1 s and a blast of 30.</summary>
    private ZombieBomberBomb Bomb(Enemy host, float radius)
    {
        var o = new SceneObject("Bomb");
        o.Transform.Position = new Vector3(0, 3, 0);
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        o.AddComponent<Rigidbody>();
        var bomb = o.AddComponent<ZombieBomberBomb>();
        (bomb.onGroundDuration, bomb.boomDamage, bomb.boomRadius) = (1f, 30f, radius);
        bomb.Init(host, 5f);
        bomb.Move(new Vector3(0, 0, 0), 0.5f);
        return bomb;
    }

    /// <summary>
    /// The hero stands 4 from the landing point: a radius of 6 reaches it, a radius of 3 does not.
    /// </summary>
    [Theory]
    [InlineData(6f, 1)]
    [InlineData(3f, 0)]
    public void A_bomb_lies_where_it_lands_and_goes_off_after_its_fuse_on_a_hero_inside_its_blast(
        float radius,
        int hits
    )
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 4));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 40)); // facing away: it never notices the hero
        var bomb = Bomb(zombie, radius);

        // One second in, the bomb has landed after its 0.5 s flight but its 1 s fuse is still
        // burning, so no one may be hurt yet. The next second takes it past the blast.
        Frames(60);
        Assert.True(bomb.onGround, "it never landed");
        var at = bomb.Transform.Position;
        Assert.Empty(hero.Hits);
        Frames(60);
        // Still where it landed; the hero is hurt once by the blast, never by the power it was armed with.
        Assert.True(
            Vector3.Distance(at, bomb.Transform.Position) < 0.05f,
            "it moved on the ground"
        );
        Assert.Equal(hits, hero.Hits.Count);
        Assert.All(
            hero.Hits,
            h =>
                Assert.Equal(
                    (30f, AttackType.InDirect, zombie),
                    (h.Damage, h.AttackType, h.AttackSource)
                )
        );
        // Two more seconds show that the blast does not strike again.
        Frames(60 * 2);
        Assert.False(bomb.Owner.ActiveSelf, "it outlived its blast");
        Assert.Equal(hits, hero.Hits.Count);
    }
}
