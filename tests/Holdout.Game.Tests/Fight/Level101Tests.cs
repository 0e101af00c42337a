/*
 * Enters level 101 from the lobby and checks it from three sides: what the level builds, the
 * hero's gunfire, and a zombie's claw. Each test calls Enter first, because Hero and Zombies only
 * read the world that call has built, and then advances the game with RunUntil, whose number caps
 * the wait. The two combat tests take the zombie nearest the hero, move it by hand and set it on
 * the hero with TriggerEnemy, so they do not depend on where the level places its zombies.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Fight;

public sealed class Level101Tests : FightTest
{
    [Fact]
    public void Level_101_loads_with_the_hero_and_its_zombies_built_from_their_templates()
    {
        Enter(101);

        var hero = Hero!;
        Assert.Equal("Player", hero.Owner.Tag);
        Assert.NotNull(hero.View?.Animator);
        Assert.NotNull(hero.View!.RightHand);
        // Equality alone would also pass with both values at zero, hence the first half.
        Assert.True(hero.HP > 0 && hero.HP == hero.MaxHp);
        var gun = hero.CurWeapon!;
        Assert.NotNull(gun.View);
        Assert.NotNull(gun.View!.MuzzlePosition);
        Assert.Equal(hero.View.RightHand, gun.View.Owner.Transform.Parent);

        var zombies = Zombies(includeHidden: true);
        // Hidden zombies count here because they exist before they wake; the later Zombies() call
        // finds only those revealed.
        Assert.True(zombies.Count >= 9, $"{zombies.Count} zombies");
        foreach (var zombie in zombies)
        {
            Assert.Equal("Enemy", zombie.Owner.Tag);
            Assert.Equal(2, zombie.Owner.GetComponentsInChildren<EnemyWeapon>(true).Count());
        }
        Assert.True(Game.RunUntil(() => Zombies().Count > 0, 600), "no zombie woke");
        var awake = Zombies();
        Assert.All(awake, z => Assert.True(z.MonsterConfig is not null && z.HP > 0));
    }

    [Fact]
    public void The_heros_first_shots_kill_a_zombie_that_walks_up_to_it()
    {
        Enter(101);
        Assert.True(Game.RunUntil(() => Zombies().Count > 0, 600), "no zombie woke");
        var hero = Hero!;
        var zombie = Nearest(hero);
        // Up the open road, in sight and in the gun's reach.
        zombie.Transform.Position = hero.Transform.Position + new Vector3(-2f, 0f, 11f);
        zombie.TriggerEnemy(hero, false);
        // Well inside the gun's reach sphere: in the hero's list by the next physics steps.
        Assert.True(
            Game.RunUntil(() => hero.enemiesLS.Contains(zombie), 6),
            $"not in reach at {Vector3.Distance(zombie.Transform.Position, hero.Transform.Position):F1} units"
        );

        // The strike is cast low, but the round is drawn leaving the muzzle, not along the road.
        Bullet? flying = null;
        Assert.True(
            Game.RunUntil(
                () => (flying = World.FindAll<Bullet>().FirstOrDefault(b => b.Moving)) is not null,
                600
            ),
            "no shot"
        );
        var drawn = flying!.Transform.Find("Model")!.Position.Y;
        Assert.True(
            flying.Transform.Position.Y < 0.5f,
            $"cast from {flying.Transform.Position.Y:F2}"
        );
        // Only the lower bound matters: a muzzle at height 3 accepts a round drawn at 2.2 or
        // above.
        Assert.InRange(drawn, hero.CurWeapon!.View!.MuzzlePosition!.Value.Y - 0.8f, 99f);
        Assert.True(drawn > 2f, $"drawn at {drawn:F2}");

        Assert.True(
            Game.RunUntil(() => zombie.IsDeath, 60 * 20),
            $"the zombie lives on: HP {zombie.HP}, gun armed {hero.CurWeapon!.CheckAll}, rounds {hero.CurWeapon!.BulletNum}, at {zombie.Transform.Position}, target {hero.targetEnemy?.Name}, hero {hero.Transform.Position} in reach {hero.enemiesLS.Count}"
        );
        // The zombie set out about 11.2 units away, so more than 2 left, with the hero unhurt,
        // means the shots stopped it on the road.
        var left = Vector3.Distance(zombie.Transform.Position, hero.Transform.Position);
        Assert.True(left > 2f, $"it died {left:F1} units away, at the hero's feet");
        Assert.Equal(hero.MaxHp, hero.HP);
    }

    [Fact]
    public void The_claw_of_a_zombie_that_reaches_the_hero_lowers_its_health()
    {
        Enter(101);
        Assert.True(Game.RunUntil(() => Zombies().Count > 0, 600), "no zombie woke");
        var hero = Hero!;
        var zombie = Nearest(hero);
        // Too tough to fall before it strikes.
        zombie.MaxHp = zombie.HP = 1e6f;
        zombie.Transform.Position = hero.Transform.Position + hero.Transform.Forward * 2.5f;
        zombie.TriggerEnemy(hero, false);

        // Any loss of health will do, and the wait is capped at 1800 frames, thirty seconds of
        // play.
        Assert.True(Game.RunUntil(() => hero.HP < hero.MaxHp, 60 * 30), "no claw landed");
    }

    /// <summary>
    /// MinBy gives null when no living zombie is revealed, so callers first wait until Zombies()
    /// has an entry.
    /// </summary>
    private static Zombie Nearest(Player hero) =>
        Zombies()
            .Where(z => !z.IsDeath)
            .MinBy(z => Vector3.Distance(z.Transform.Position, hero.Transform.Position))!;
}
