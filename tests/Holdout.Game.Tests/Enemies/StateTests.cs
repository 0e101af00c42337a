/*
 * Puts one zombie at the origin, at times with a hero ahead of it on +z, and checks how it picks
 * its state, gait or path. A test that needs other settings changes a config row and hands it to
 * Table before the zombie is spawned. State tests then step frames or send an event and read the
 * result as a state name, a position, an animator flag or a sent message. The gait, circling and
 * ring tests step no frames: they call the method under test and check its effect at once.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

public sealed class StateTests : EnemyTest
{
    private static string Leaf(Zombie zombie) => zombie.fsm.getCurrSubState().name;

    // The chainsaw giant runs calm (gait 1 or less) before its roar and only gait 2 after it; a table that
    // offers no such gait used to hang the draw, and now falls back to the common draw over the whole table.
    [Theory]
    [InlineData(new uint[] { 0, 2 }, false, new uint[] { 0 })]
    [InlineData(new uint[] { 0, 2 }, true, new uint[] { 2 })]
    [InlineData(new uint[] { 1, 0, 2, 3 }, false, new uint[] { 0, 1 })]
    [InlineData(new uint[] { 2, 3 }, false, new uint[] { 2, 3 })]
    [InlineData(new uint[] { 0, 1 }, true, new uint[] { 0, 1 })]
    public void The_giants_gait_is_drawn_among_those_that_fit_else_among_all(
        uint[] table,
        bool roared,
        uint[] drawn
    )
    {
        Table(Row());
        Ground();
        var giant = Zombie<ZombieBigMan>(Vector3.Zero);
        giant.followAnis.Clear();
        giant.followAnis.AddRange(table);
        giant.roared = roared;
        // One draw would prove little, so 200 are gathered into a set: a single gait outside the
        // expected ones fails the test, and an allowed one is very unlikely to be missed.
        var seen = Enumerable
            .Range(0, 200)
            .Select(_ => (uint)giant.GetFollowAniIndex())
            .ToHashSet();
        Assert.Equal(drawn.Order(), seen.Order());
    }

    // The circling limit is compared with the squared distance as the table states it, not squared again:
    // with a limit of 25 a zombie 4 units from its target circles the point, one 6 units off heads for it.
    [Theory]
    [InlineData(4f, true)]
    [InlineData(5f, true)]
    [InlineData(6f, false)]
    public void Circling_stops_once_the_squared_distance_to_the_target_passes_the_tables_limit(
        float distance,
        bool circles
    )
    {
        var row = Row();
        // The limit is inclusive: 5 units give 25 and still circle, 6 give 36 and do not. Squaring
        // the limit again would make it 625, and the 6 unit case would circle too.
        row.circleMaxDis = 25;
        Table(row);
        Ground();
        var hero = Hero(new Vector3(0, 0, distance));
        var zombie = Zombie<Circler>(Vector3.Zero);
        zombie.targetFight = hero;
        var centre = new Vector3(3, 0, 3);

        var point = zombie.Circle(centre, 2f);

        // Past the limit the centre must come back unchanged, so exact inequality is enough to
        // tell the two outcomes apart.
        Assert.Equal(circles, point != centre);
        if (circles)
            Assert.Equal(2f, Vector3.Distance(point, centre), 4);
    }

    private sealed class Circler : Zombie
    {
        public Vector3 Circle(Vector3 centre, float radius) => CirclePos(centre, radius);
    }

    [Fact]
    public void A_kind_without_idle_poses_stands_idle_without_an_error()
    {
        var row = Row();
        row.IdleAniNum = 0;
        Table(row);
        Ground();
        var zombie = Zombie<Zombie>(Vector3.Zero);
        Frames(3);
        Assert.Equal("Idle", Leaf(zombie));
        Assert.Equal(0, Log.ErrorCount);
    }

    // Listeners tell the guide's targets apart by the enum itself, as the ammunition crate does.
    [Fact]
    public void A_zombie_that_sees_the_hero_follows_it_and_points_the_huds_guide_at_itself()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 4));
        var zombie = Zombie<Zombie>(Vector3.Zero);

        Frames(1);

        Assert.Equal("Follow", Leaf(zombie));
        var guide = Assert.Single(Sent, s => s.Type == MsgType.GuideVisible).Params;
        // IsType wants the exact boxed type, so a plain number with the same value would fail
        // here.
        Assert.Equal(GuideType.Zombie, Assert.IsType<GuideType>(guide[0]));
        Assert.Same(hero.Transform, guide[1]);
        Assert.Same(zombie.Transform, guide[2]);
    }

    [Fact]
    public void A_patrolling_zombie_is_woken_by_neither_its_sight_nor_a_hit_but_follows_when_told()
    {
        var row = Row();
        row.InitState = (uint)EnemyInitState.Patrol;
        Table(row);
        Ground();
        var hero = Hero(new Vector3(0, 0, 4));
        var zombie = Zombie<Zombie>(Vector3.Zero);

        // The hero stands 4 units ahead, where a zombie on the default row follows after one
        // frame, so three frames give sight ample chance to wake this one.
        Frames(3);
        zombie.OnHit(From(hero, 1f));
        Assert.Equal("Patrol", Leaf(zombie));

        zombie.Post("Follow", hero);
        Assert.Equal("Follow", Leaf(zombie));
    }

    [Fact]
    public void A_zombie_eats_a_fallen_hero_and_steps_back_when_the_hero_revives()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 1.5f));
        hero.IsDeath = true;
        var zombie = Zombie<Zombie>(Vector3.Zero);
        zombie.TriggerEnemy(hero, false);
        // Stops on the first frame of eating, and gives up after 120 frames so that a zombie that
        // never eats fails the next assertion instead of hanging the test.
        for (var i = 0; i < 120 && Leaf(zombie) != "Eat"; i++)
            Frames(1);
        Assert.Equal("Eat", Leaf(zombie));
        Assert.True(zombie.animator!.GetBool("Eat"));

        // The flag is cleared before the message goes out, so whatever handles the revival already
        // finds the hero alive.
        hero.IsDeath = false;
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, null);
        var before = zombie.Transform.Position.Z;
        Frames(30);
        // The hero is on the +z side, so backing away lowers Z.
        Assert.True(zombie.Transform.Position.Z < before - 0.3f, "no step back");
        Assert.False(zombie.animator.GetBool("Eat"));
        // With the 30 frames above this makes 70, about 1.17 s at 60 frames a second, just past
        // that second.
        Frames(40); // the table's second of stepping back, on the battle clock
        Assert.Equal("Follow", Leaf(zombie));
    }

    [Theory]
    [InlineData(0u, 1f)]
    [InlineData(2u, 2f)]
    public void The_rings_wait_hidden_under_the_zombie_and_follow_the_heros_aim(
        uint type,
        float spread
    )
    {
        Table(Row(type: type));
        var zombie = Zombie<Zombie>(Vector3.Zero);
        var ring = zombie.targetedHalo!;
        Assert.False(ring.ActiveSelf);
        Assert.Same(zombie.Transform, ring.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), ring.Transform.LocalPosition);
        Assert.Equal(
            spread,
            ring.GetComponentInChildren<ParticleSystem>(true)!.Transform.LocalScale.X
        );

        EnemyReach.Current.ShowTargetedHalo(zombie, true);
        Assert.True(ring.ActiveSelf);
        // Dropping the target must hide the ring with no frame in between, and leave the critical
        // one hidden as well.
        EnemyReach.Current.BeTarget(zombie, false);
        Assert.False(ring.ActiveSelf);
        Assert.False(zombie.criticalHalo!.ActiveSelf);
    }
}
