/*
 * Sets up a hero one step into its life, then changes what surrounds it and reads back the
 * messages it sends. Each test calls Listen before stepping, so Heard holds only the chosen
 * message types in the order they were sent. Barrel stands in for the level's barrels and records
 * the lock calls the hero makes on it.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Heroes;

/// <summary>What the hero tells the grenade and barrel buttons as targets and barrels come and go.</summary>
public class HeroButtonTests : HeroTest
{
    private readonly Player hero;

    public HeroButtonTests()
    {
        hero = MakeHero();
        Run(Step);
    }

    private sealed class Barrel : IBarrel
    {
        private readonly SceneObject go = new("Barrel");
        public readonly List<bool> Locks = new();

        public Barrel(Vector3 at) => go.Transform.Position = at;

        public Transform Transform => go.Transform;

        public bool Explored { get; set; }

        public void Locked(bool locked) => Locks.Add(locked);

        public void Bomb(FightUnit source) => Explored = true;
    }

    [Fact]
    public void The_grenade_button_hears_no_target_every_frame_and_a_first_target_once()
    {
        Listen(MsgType.UpdateGrenade);
        Run(Step * 3);
        Assert.Equal(
            [
                "UpdateGrenade 0 False False",
                "UpdateGrenade 0 False False",
                "UpdateGrenade 0 False False",
            ],
            Heard
        );

        // Dropping the three idle messages leaves the later check to prove that five steps with a
        // target in reach send one message, not five.
        Heard.Clear();
        var zombie = TargetEnemy.At(new Vector3(0, 0, 8));
        Run(Step * 5);
        Assert.Same(zombie, hero.targetEnemy);
        Assert.Equal(["UpdateGrenade 0 True False"], Heard);
    }

    [Fact]
    public void The_nearest_barrel_is_locked_the_button_shown_once_and_an_exploded_one_never_taken()
    {
        Listen(MsgType.ShowTNTBtn, MsgType.HideTNTBtn);
        var far = new Barrel(new Vector3(0, 0, 9));
        var near = new Barrel(new Vector3(0, 0, 3));
        var spent = new Barrel(new Vector3(0, 0, 1)) { Explored = true };
        hero.AddTNT(far);
        hero.AddTNT(near);
        hero.AddTNT(spent);
        Run(Step * 3);
        Assert.Same(near, hero.targetTNT);
        // The far barrel was locked first and released when the near one took over. That handover
        // sends no second show message, so Heard holds a single entry.
        Assert.Equal([true, false], far.Locks);
        Assert.Empty(spent.Locks);
        Assert.Single(Heard);

        MsgDispatcher.SendLogicMsg(null, MsgType.DetonateTNT, MsgDispatcher.EmptyParams);
        Assert.True(near.Explored);
        Assert.DoesNotContain(near, hero.tntLs);
        Run(Step);
        Assert.Same(far, hero.targetTNT);

        // The spent barrel is still listed, so both have to go before the target clears.
        hero.RemoveTNT(far);
        hero.RemoveTNT(spent);
        Assert.Null(hero.targetTNT);
        Assert.Equal("HideTNTBtn", Heard[^1]);
    }
}
