using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero in a small walled yard with physics on.</summary>
public class HeroInWorldTests : HeroTest
{
    private readonly Player hero;

    public HeroInWorldTests()
    {
        Solid("Ground", Constant.GroundTag, new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        hero = MakeHero();
        var body = hero.Owner.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        Run(Step);
    }

    private static SceneObject Solid(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new SceneObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static void Stick(Vector2 direction, float deflection)
    {
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMoveBegin, MsgDispatcher.EmptyParams);
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMove, [direction, deflection]);
    }

    [Fact]
    public void The_joystick_walks_the_hero_at_its_speed_until_a_wall_stops_it()
    {
        // Wall face at z = 10.
        Solid("Wall", Constant.WallTag, new Vector3(0, 2, 10.5f), new Vector3(20, 4, 1));
        Run(Step);
        Stick(new Vector2(0, -1), 1f); // the stick's up is the ground's +z
        Run(1f);
        Assert.True(hero.IsMoving());
        Assert.InRange(hero.Transform.Position.Z, 5.6f, 6.2f); // 6.1 units a second at full Speed
        Run(2f);
        var p = hero.Transform.Position;
        Assert.InRange(p.Z, 9f, 9.5f + 0.13f); // the face less the radius, plus at most one frame's step
        Assert.InRange(p.X, -0.05f, 0.05f);
        Assert.True(hero.curerntDir.Z > 0.99f, $"facing {hero.curerntDir}");

        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMoveEnd, MsgDispatcher.EmptyParams);
        Run(0.5f);
        Assert.False(hero.IsMoving());
        Assert.InRange(hero.Transform.Position.Z, 9f, p.Z + 0.01f); // standing, at most pushed back out
    }

    [Fact]
    public void Walking_away_from_the_target_keeps_the_hero_facing_and_firing_at_it()
    {
        var zombie = TargetEnemy.At(new Vector3(0, 0, 8));
        Ready(hero.CurWeapon!);
        Stick(new Vector2(0, 1), 1f); // away from the zombie
        Run(0.5f);
        Assert.Same(zombie, hero.targetEnemy);
        Assert.True(hero.curerntDir.Z > 0.9f, $"facing {hero.curerntDir}");
        Assert.True(hero.currnetVertical < -0.5f, $"vertical {hero.currnetVertical}");
        Assert.True(hero.Transform.Position.Z < -1f);
        Assert.True(hero.CurWeapon!.BulletNum < 30, "the hero did not fire");
    }

    [Fact]
    public void The_hero_aims_at_the_nearest_enemy_no_wall_hides_and_fires_by_itself()
    {
        var hidden = TargetEnemy.At(new Vector3(0, 0, 6), "Hidden");
        var wall = Solid("Wall", Constant.WallTag, new Vector3(0, 2, 3), new Vector3(3, 4, 0.5f));
        var open = TargetEnemy.At(new Vector3(8, 0, 8), "Open");
        TargetEnemy.At(new Vector3(12, 0, 12), "Farther");
        Run(0.2f);
        Assert.Equal(3, hero.enemiesLS.Count);
        Assert.Same(open, hero.targetEnemy);

        Run(1.5f);
        Assert.True(hero.CurWeapon!.BulletNum < 30, "the hero did not fire");
        Assert.True(Vector3.Dot(hero.curerntDir, Vector3.Normalize(new Vector3(1, 0, 1))) > 0.99f);

        EngineObject.DestroyNow(wall);
        Run(0.6f); // the running cycle keeps its target; the next pick sees the nearer one
        Assert.Same(hidden, hero.targetEnemy);
    }

    [Fact]
    public void An_enemy_that_leaves_reach_and_comes_back_is_listed_once_again()
    {
        var zombie = TargetEnemy.At(new Vector3(0, 0, 8));
        var other = TargetEnemy.At(new Vector3(3, 0, 8), "Other");
        Run(0.1f);
        Assert.Equal(2, hero.enemiesLS.Count);
        Assert.Contains(zombie, hero.enemiesLS);

        zombie.Transform.Position = new Vector3(0, 0, 500);
        Run(Step * 2);
        Assert.Equal([other], hero.enemiesLS);

        zombie.Transform.Position = new Vector3(0, 0, 8);
        Run(Step * 3);
        Assert.Equal([other, zombie], hero.enemiesLS);
    }

    [Fact]
    public void A_dead_enemy_leaves_the_list_and_the_last_one_stops_the_gun()
    {
        var zombie = TargetEnemy.At(new Vector3(0, 0, 8));
        Run(0.1f);
        Assert.Same(zombie, hero.targetEnemy);
        Listen(MsgType.StopFire);
        zombie.IsDeath = true;
        Run(Step * 2);
        Assert.Empty(hero.enemiesLS);
        Assert.Null(hero.targetEnemy);
        Assert.Single(Heard);
    }

    // The hero at the origin, the target 8 ahead on +z, a crowd far beyond it on the same line.
    [Theory]
    [InlineData(0f, 4f, true)] // before the target
    [InlineData(0f, 11f, false)] // behind the target, before the crowd
    [InlineData(0f, 30f, false)] // behind the crowd
    [InlineData(3f, 4f, false)] // beside the line
    public void Only_a_wall_between_hero_and_target_hides_it(float x, float z, bool hidden)
    {
        Solid("Wall", Constant.WallTag, new Vector3(x, 2, z), new Vector3(1.5f, 4, 0.5f));
        var target = TargetEnemy.At(new Vector3(0, 0, 8), "Target");
        hero.AddEnemy(target);
        for (var i = 0; i < 5; i++)
            hero.AddEnemy(TargetEnemy.At(new Vector3(0, 0, 15 + 3 * i)));
        Run(Step);
        Assert.Equal(hidden, hero.RayCastWall(hero.enemiesLS.IndexOf(target)));
    }

    // Short walls round the hero and enemies strewn beyond them: the pick is the nearest one whose own sight
    // ray no wall cuts, and nearer ones stand hidden behind the walls.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_pick_is_the_nearest_enemy_in_sight_however_walls_and_enemies_lie(int seed)
    {
        var random = new Random(seed);
        Vector3 Around(float near, float far)
        {
            var turn = MathF.Tau * random.NextSingle();
            var reach = near + (far - near) * random.NextSingle();
            return new Vector3(MathF.Sin(turn) * reach, 0f, MathF.Cos(turn) * reach);
        }
        for (var i = 0; i < 5; i++)
        {
            var at = Around(3f, 3.5f);
            var wall = Solid(
                $"Wall{i}",
                Constant.WallTag,
                at with
                {
                    Y = 2f,
                },
                new Vector3(3f, 4f, 0.5f)
            );
            wall.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(at.X, at.Z),
                0f,
                0f
            );
        }
        for (var i = 0; i < 14; i++)
            TargetEnemy.At(Around(5f, 12f), $"Zombie{i}");
        // The first pick, before a hidden one could be dropped and a later pick mend it.
        for (var frame = 0; frame < 30 && hero.targetEnemy is null; frame++)
            Run(Step);
        var picked = hero.targetEnemy;

        Enemy? expected = null;
        var nearest = 0f;
        var hiddenNearer = 0;
        var all = hero.enemiesLS.ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var d = Vector3.DistanceSquared(all[i].Transform.Position, hero.Transform.Position);
            if (hero.RayCastWall(i))
                continue;
            if (expected is null || (d <= nearest && EnemyReach.Current.IsInitEnd(all[i])))
                (expected, nearest) = (all[i], d);
        }
        for (var i = 0; i < all.Count; i++)
            if (
                Vector3.DistanceSquared(all[i].Transform.Position, hero.Transform.Position)
                    < nearest
                && hero.RayCastWall(i)
            )
                hiddenNearer++;
        Assert.NotNull(expected);
        Assert.True(hiddenNearer > 0, "no nearer enemy stands hidden");
        Assert.Same(expected, picked);
    }

    // The gun is held out to the right of and ahead of the hero: a fence just beside it puts the muzzle on the
    // fence's far side, and the bullets then start from the hero, or they would fly into the fence.
    [Theory]
    [InlineData("nothing", null, 0f, false)]
    [InlineData("a wall between hero and muzzle", Constant.WallTag, 0.8f, true)]
    [InlineData("a metal fence between them", Constant.MetalTag, 0.8f, true)]
    [InlineData("a wall past the muzzle", Constant.WallTag, 2f, false)]
    [InlineData("an enemy between them", Constant.EnemyTag, 0.8f, false)]
    public void Bullets_start_below_the_muzzle_unless_a_wall_stands_between_it_and_the_hero(
        string what,
        string? tag,
        float z,
        bool fromTheHero
    )
    {
        var body = hero.Transform.Position;
        if (tag is not null)
            Solid(what, tag, body + new Vector3(0, 1.5f, z), new Vector3(6, 3, 0.3f));
        Run(Step);
        var muzzle = body + new Vector3(0.6f, 1.3f, 1.2f);

        var start = Weapon.BulletStart(body, muzzle);

        Assert.Equal(fromTheHero ? body : muzzle with { Y = body.Y }, start);
    }
}
