using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>The pouncing hunter and the knife-throwing cook at known numbers, on the plain zombie figure.</summary>
public sealed class PounceTests : EnemyTest
{
    /// <summary>The plain row with the kind's three parameters and a turn rate.</summary>
    private static MonsterConfig KindRow(
        float p0,
        float p1,
        float p2,
        float rotateStep = 0.2f,
        float clawTime = 1f
    )
    {
        var row = Row();
        row.Param0 = p0;
        row.Param1 = p1;
        row.Param2 = p2;
        row.RotateStep = rotateStep;
        row.ClawTime = clawTime;
        return row;
    }

    private T Started<T>(MonsterConfig row, TestHero hero)
        where T : Zombie, new()
    {
        Table(row);
        var zombie = Zombie<T>(Vector3.Zero);
        zombie.TriggerEnemy(hero, false);
        zombie.Post(EnemySetting.FollowStr, hero);
        return zombie;
    }

    [Fact]
    public void A_pounce_at_speed_30_covers_about_13_8_units_and_strikes_with_the_claw_power()
    {
        Ground();
        // Far enough that the leap ends short of the hero, near enough to start it at once.
        var hero = Hero(new Vector3(0, 0, 25));
        var hunter = Started<ZombieHunter>(KindRow(0.2f, 30f, 30f), hero);

        Vector3? from = null;
        var to = Vector3.Zero;
        for (var i = 0; i < 120 && (from is null || hunter.skill); i++)
        {
            Frames(1);
            if (hunter is { skill: true, alert: false } && from is null)
                from = hunter.Transform.Position;
            if (hunter.skill)
                to = hunter.Transform.Position;
        }
        Assert.NotNull(from);
        Assert.False(hunter.skill, "the pounce never ended");
        // 0.46 s at 30 units a second, give or take a frame at either end.
        Assert.InRange(Vector3.Distance(from!.Value, to), 13.8f - 1f, 13.8f + 1f);
        Assert.Empty(hero.Hits);

        // The next pounce lands on the hero: the contact hurts with the claw power, not the body's.
        hero.Transform.Position = hunter.Transform.Position + new Vector3(0, 0, 8);
        for (var i = 0; i < 60 * 5 && hero.Hits.Count == 0; i++)
            Frames(1);
        var hit = Assert.Single(hero.Hits);
        Assert.Equal((7f, AttackType.Default), (hit.Damage, hit.AttackType));
        Assert.Same(hunter, hit.AttackSource);
    }

    [Theory]
    [InlineData(0f, 6f, true)] // ahead
    [InlineData(6f, 0f, false)] // beside: the dot product is 0
    [InlineData(0f, -6f, false)] // behind
    public void A_hunter_pounces_only_at_a_target_in_front(float x, float z, bool pounces)
    {
        Ground();
        var hero = Hero(new Vector3(x, 0, z));
        // A turn rate of 0 keeps it facing +z whatever it follows.
        var hunter = Started<ZombieHunter>(KindRow(0f, 15f, 30f, rotateStep: 0f), hero);

        var pounced = false;
        for (var i = 0; i < 60 * 2; i++)
        {
            Frames(1);
            pounced |= hunter.skill;
        }
        Assert.Equal(pounces, pounced);
    }

    /// <summary>A cook facing +z with a knife template and a knife in hand; the hero stands behind it unless placed.</summary>
    private ZombieCook Cook(float knifeLifeTime, float clawTime = 1f, Vector3? heroAt = null)
    {
        var template = Templates.NewTemplate("Knife");
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        template.AddComponent<Rigidbody>();
        var knife = template.AddComponent<CookKnife>();
        template.SetActive(false);
        var hero = Hero(heroAt ?? new Vector3(0, 0, -40));
        Table(KindRow(10f, knifeLifeTime, 20f, clawTime: clawTime));
        var o = new SceneObject("Cook") { Tag = Constant.EnemyTag };
        o.AddComponent<Animator>().Controller = "zombie";
        var hand = new SceneObject("Knife");
        hand.Transform.SetParent(o.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0, 2, 0.5f);
        var cook = o.AddComponent<ZombieCook>();
        cook.knifeTemplate = knife;
        cook.knifeObj = hand;
        cook.Init(MonsterId, 1);
        cook.TriggerEnemy(hero, false);
        cook.Post(EnemySetting.FollowStr, hero);
        return cook;
    }

    private static void Throw(ZombieCook cook)
    {
        cook.clawing = true;
        MsgDispatcher.SendLogicMsg(cook, MsgType.CookThrowKnife, [cook]);
    }

    [Fact]
    public void The_cook_throws_its_last_free_knife_and_makes_one_only_when_all_are_in_flight()
    {
        Ground();
        var cook = Cook(knifeLifeTime: 1f);
        var made = cook.knifeLs.ToArray();
        Assert.Equal(2, made.Length);
        Assert.All(made, k => Assert.True(k.isFree));

        Throw(cook);
        Assert.False(made[1].isFree, "the first throw did not take the second knife");
        Assert.True(made[0].isFree);
        Throw(cook);
        Assert.False(made[0].isFree);
        Assert.Equal(2, cook.knifeLs.Count);
        Throw(cook);
        Assert.Equal(3, cook.knifeLs.Count);

        // Spent knives go back to the pool and are thrown again; no fourth is made.
        Frames(70);
        Assert.All(cook.knifeLs, k => Assert.True(k.isFree && !k.Owner.ActiveSelf));
        Throw(cook);
        Assert.Equal(3, cook.knifeLs.Count);
        Assert.True(cook.knifeLs[2].Owner.ActiveSelf, "the last free knife was not the one thrown");
    }

    [Fact]
    public void A_knife_flies_straight_through_walls_and_floors_until_its_lifetime_ends()
    {
        Ground();
        Box("Wall", new Vector3(0, 1, 4), new Vector3(6, 6, 0.4f), Constant.WallTag);
        var cook = Cook(knifeLifeTime: 1f);
        Throw(cook);
        var knife = cook.knifeLs[1];
        var at = knife.Transform.Position;

        Frames(30);
        Assert.True(knife.Owner.ActiveSelf);
        // Half a second at 20 units a second along its forward axis.
        Assert.InRange(knife.Transform.Position.Z - at.Z, 9f, 11f);
        Assert.InRange(MathF.Abs(knife.Transform.Position.Y - at.Y), 0f, 0.01f);
        Frames(35);
        Assert.False(knife.Owner.ActiveSelf);
        Assert.True(knife.isFree);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(2f, true)]
    public void The_knife_leaves_only_while_the_claw_runs_and_comes_back_to_the_hand_only_then(
        float clawTime,
        bool throws
    )
    {
        Ground();
        var cook = Cook(knifeLifeTime: 3f, clawTime, heroAt: new Vector3(0, 0, 2.5f));
        var started = false;
        for (var i = 0; i < 60 && !started; i++)
        {
            Frames(1);
            started = cook.clawing;
        }
        Assert.True(started, "the cook never swung");

        Frames(66); // 1.1 s into the swing: past the release at 0.9 s
        var inFlight =
            cook.knifeLs.Any(k => !k.isFree) || World.FindAll<TestHero>()[0].Hits.Count > 0;
        Assert.Equal(throws, inFlight);
        if (!throws)
        {
            Assert.Equal(2, cook.knifeLs.Count);
            return;
        }
        Assert.False(cook.knifeObj!.ActiveSelf, "the knife stayed in the hand as it flew");
        Frames(24); // 1.5 s: past the hand's knife coming back at 1.4 s
        Assert.True(cook.knifeObj.ActiveSelf, "no knife came back to the hand");
    }
}
