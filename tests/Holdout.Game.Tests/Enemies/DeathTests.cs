using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

public sealed class DeathTests : EnemyTest
{
    /// <summary>A roguelike level whose pool always drops item 10001 and refills 10 to 20 % of the first gun, 0 % of the second.</summary>
    private void RogueLevel()
    {
        Director.CurGameMode = GameMode.Rogue;
        Director.CurRogueLevelConfig = new RogueLevelConfig
        {
            PoolIDs = [1, 1, 1],
            OutgamePoolIDs = [0, 0, 0],
            KilledCaissons = [10, 20, 0, 0],
        };
        ConfigManager.Instance.RogueIngameItemConfigModel.AddConfig(
            new RogueIngameItemConfigARRAY
            {
                Items =
                [
                    new RogueIngameItemConfig
                    {
                        Id = 1,
                        ItemIDs = [10001, 0],
                        ItemProbabilities = [100, 0],
                    },
                ],
            }
        );
        ConfigManager.Instance.IngameItemConfigModel.AddConfig(
            new IngameItemConfigARRAY
            {
                Items = [new IngameItemConfig { Id = 10001, Path = "Items/Ammo" }],
            }
        );
    }

    [Fact]
    public void A_kill_runs_the_death_once_drops_and_the_body_is_hidden_after_five_seconds()
    {
        RogueLevel();
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        hero.FirstWeapon = hero.CurWeapon = new Weapon { OriginalBulletNum = 30 };
        hero.SecondWeapon = new Weapon { OriginalBulletNum = 100 };
        CutLog? cuts = null;
        var zombie = Zombie<Zombie>(Vector3.Zero, o => cuts = o.AddComponent<CutLog>());

        zombie.OnHit(From(hero, 150f));
        Assert.False(zombie.OnHit(From(hero, 10f)));

        Assert.True(zombie.IsDeath);
        Assert.Equal(1, Count(MsgType.EnemyDeath));
        Assert.Equal(1, Count(MsgType.EnemyDeathByPlayer));
        Assert.Equal((zombie, (FightUnit?)hero), Assert.Single(Battle.Deaths));
        Assert.Equal(1, Director.KillMonsterNum);
        var drop = Assert.Single(World.FindAll<Item>());
        Assert.True(drop.Owner.ActiveInHierarchy);
        Assert.Equal((0, 0u), (drop.SubID, drop.Num));
        Assert.Equal(new Vector3(0, 1, 0), drop.Transform.Position - zombie.Transform.Position);
        var refill = Assert.Single(Sent, s => s.Type == MsgType.RogueAddBullet).Params;
        Assert.InRange(int.Parse((string)refill[0]), 3, 7); // 10 % to 21 % of 30, rounded up
        Assert.InRange(int.Parse((string)refill[1]), 0, 1); // 0 % to 1 % of 100
        Assert.Equal(1, cuts!.Heads);
        Assert.Equal(2, cuts.Arms.Count); // a plain kill takes each arm still on

        Frames(2);
        Assert.False(zombie.Enabled, "a dead zombie keeps thinking");
        Assert.Contains(zombie.GetComponentsInChildren<Rigidbody>(), b => b.Owner.Name == "Hips");
        // Stops at the frame it is hidden: the physics layer then drops its bodies at the next step.
        var frames = 2;
        for (; frames < 60 * 7 && zombie.Owner.ActiveSelf; frames++)
            Frames(1);
        Assert.InRange(frames / 60f, 5f, 5.1f);
    }

    [Fact]
    public void A_zombie_that_kills_itself_sends_no_kill_by_the_player_drops_nothing_and_credits_its_target()
    {
        RogueLevel();
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        var zombie = Zombie<Zombie>(Vector3.Zero);
        Frames(1); // it notices the hero: its target

        MsgDispatcher.SendLogicMsg(null, MsgType.KillAllEnemies, null);

        Assert.True(zombie.IsDeath);
        Assert.Equal(1, Count(MsgType.EnemyDeath));
        Assert.Equal(0, Count(MsgType.EnemyDeathByPlayer));
        Assert.Empty(World.FindAll<Item>());
        Assert.Same(hero, Assert.Single(Battle.Deaths).Credit);
    }

    [Fact]
    public void A_critical_kill_slows_the_game_and_cuts_no_arm()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, 5));
        CutLog? cuts = null;
        var zombie = Zombie<Zombie>(Vector3.Zero, o => cuts = o.AddComponent<CutLog>());
        var packet = From(hero, 80f);
        packet.CriticalChance = 100;
        packet.CriticalDamage = 2f;

        zombie.OnHit(packet);

        Assert.True(zombie.IsDeath);
        Assert.Equal(0.6f, GameTime.TimeScale);
        Assert.Equal(0.15f, Director.bulletTime);
        Assert.Empty(cuts!.Arms);
        Assert.Equal(1, cuts.Heads);
        Assert.Equal(1, Count(MsgType.LastCriticalKill));
    }

    [Fact]
    public void A_body_lying_dead_no_longer_stops_the_shots_meant_for_the_zombie_behind_it()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, -6));
        // Shots strike the trigger box round the shins, beside the solid body.
        static void Shins(SceneObject o)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.8f, 2.4f, 1.8f);
            box.IsTrigger = true;
        }
        var dead = Zombie<Zombie>(Vector3.Zero, Shins);
        var behind = Zombie<Zombie>(new Vector3(0, 0, 6), Shins);
        dead.OnHit(From(hero, 1e6f));
        Frames(2);

        var hits = new List<RaycastHit>();
        Physics.RaycastAll(new Vector3(0, 0.5f, -6), Vector3.UnitZ, hits);
        hits.Sort(Bullet.SortHits);
        var first = hits.First(h => h.Collider.Owner.CompareTag(Constant.EnemyTag));
        Assert.Same(behind.Owner, first.Collider.Owner);
    }

    [Theory]
    [InlineData(80u, 0.5f, 40u)]
    [InlineData(0u, 0.5f, 0u)]
    [InlineData(1u, 0.1f, 0u)]
    [InlineData(80u, 0f, 80u)]
    public void The_heros_drop_share_lowers_the_no_drop_weight(
        uint weight,
        float share,
        uint left
    ) => Assert.Equal(left, Enemy.LowerLastWeight(weight, share));
}
