/*
 * Exercises the level director's bookkeeping for a battle: enemies, kills, pass objectives, supply
 * crates, traps, limb pools and the roguelike line-up. The constructor creates a fresh director
 * and then listens for GenerateItem and EnemyNum, whose messages gather in Heard as text. Helpers
 * register enemies and crates or set up a level, after which a test calls the director and checks
 * its counters, its lists or those messages. Messages are often compared as a whole list, so an
 * extra or repeated one fails the test.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests.Battle;

public class RegistryTests : BattleTest
{
    private static LevelManager Director => LevelManager.Instance!;

    public RegistryTests()
    {
        LevelManager.CreateInstance();
        Director.Init();
        Listen(MsgType.GenerateItem, MsgType.EnemyNum);
    }

    /// <summary>
    /// The config is set before the enemy is registered. Registering also sends an EnemyNum message
    /// with the new count, which a test that compares all of Heard has to allow for.
    /// </summary>
    private static Enemy Foe(Vector3 at, uint id = 1, uint type = 0)
    {
        var enemy = Spawn<Enemy>(at);
        enemy.MonsterConfig = new MonsterConfig { Id = id, Type = type };
        Director.AddEnemy(enemy);
        return enemy;
    }

    /// <summary>
    /// Writes the pass type to both the director and the level config so that the two agree. The
    /// meaning of passParams depends on that type.
    /// </summary>
    private void Level(GamePassType type, params uint[] passParams)
    {
        Director.CurGameMode = GameMode.PVE;
        Director.CurPassType = type;
        Director.CurLevelConfig = new LevelConfig
        {
            Type = (uint)type,
            PassParams = [.. passParams],
        };
    }

    [Fact]
    public void The_line_up_starts_as_three_empty_slots_at_level_1_and_a_reset_empties_a_filled_one()
    {
        static string Text(RoguePlayerInfo s) =>
            $"{s.RoleID} {s.RoleLevel} {s.MainWeaponID} {s.MainWeaponLevel} {s.SecondaryWeaponID} {s.SecondaryWeaponLevel}";
        var slots = Director.RoguePlayerInfos;
        Assert.Equal(["0 1 0 1 0 1", "0 1 0 1 0 1", "0 1 0 1 0 1"], slots.Select(Text));

        (
            slots[1].RoleID,
            slots[1].RoleLevel,
            slots[1].MainWeaponID,
            slots[1].SecondaryWeaponLevel
        ) = (101, 7, 2001, 4);
        // Only four of the six fields were changed above, but the text compares all six: ids must
        // return to 0 and levels to 1.
        slots[1].Reset();
        Assert.Equal("0 1 0 1 0 1", Text(slots[1]));
    }

    [Fact]
    public void Area_queries_include_the_edge_skip_the_dead_and_visit_what_the_action_spawns()
    {
        // The distance is the root of 9 + 16, exactly the query radius of 5.
        var edge = Foe(new Vector3(3f, 0f, 4f));
        var dead = Foe(new Vector3(1f, 0f, 0f));
        dead.IsDeath = true;
        // Offset in height alone, by 6, so leaving it out shows that height counts towards the
        // distance.
        Foe(new Vector3(0f, 6f, 0f));
        var visited = new List<Enemy>();
        Director.EnemyLessDistanceToDo(
            Vector3.Zero,
            5f,
            e =>
            {
                visited.Add(e);
                // Spawns on the first visit only. The query also visits enemies added while it
                // runs, so spawning on each visit would keep feeding it.
                if (visited.Count == 1)
                    Foe(new Vector3(0f, 0f, 1f));
            }
        );
        Assert.Equal(2, visited.Count);
        Assert.Same(edge, visited[0]);
        // Three enemies placed at the start plus the one spawned during the query, with the dead
        // one still counted.
        Assert.Equal(4, Director.GetActiveMonsterNum()); // a unit marked dead counts once its death is reported
    }

    [Fact]
    public void An_enemy_is_alone_unless_another_living_one_is_strictly_nearer()
    {
        var a = Foe(Vector3.Zero);
        var b = Foe(new Vector3(5f, 0f, 0f));
        // The other enemy stands exactly 5 away, which is not nearer than 5, so the first still
        // counts as alone; a range of 5.01 takes it in.
        Assert.True(Director.EnemyIsAlone(a, 5f));
        Assert.False(Director.EnemyIsAlone(a, 5.01f));
        b.IsDeath = true;
        Assert.True(Director.EnemyIsAlone(a, 10f));
    }

    [Fact]
    public void Kills_count_bosses_and_kinds_and_report_the_living()
    {
        var boss = Foe(Vector3.Zero, id: 9, type: 2);
        var kid = Foe(Vector3.Zero, id: 4);
        // A KilledCount of 0 keeps this death out of KillMonsterNum, which ends at 1 after two
        // deaths, yet its kind is still listed and the living count still drops.
        kid.KilledCount = 0;
        Director.SetCurMonsterNum(2);
        Director.AddKillMonsterId(boss);
        Director.AddKillMonsterId(kid);
        Assert.Equal(
            (1, 1, 1),
            (Director.KillMonsterNum, Director.KillBossNum, Director.CurMonsterCount)
        );
        Assert.Equal([9u, 4u], Director.killMonsterId.Keys);
        // Two messages come from the enemies joining and two from their deaths.
        Assert.Equal(["EnemyNum 1", "EnemyNum 2", "EnemyNum 1", "EnemyNum 0"], Heard);
    }

    [Fact]
    public void Kinds_sharing_a_handbook_entry_report_it_once()
    {
        var monsters = new MonsterConfigARRAY();
        // Kinds 1, 2 and 3 share entry 50. The enemies made by Foe carry no HandbookID of their
        // own, so the entries must be looked up in this table by kind.
        foreach (var (id, book) in new[] { (1u, 50u), (2u, 50u), (3u, 50u), (4u, 60u) })
            monsters.Items.Add(
                new MonsterConfig
                {
                    Id = id,
                    Level = 1,
                    HandbookID = book,
                }
            );
        ConfigManager.Instance.MonsterConfigModel.AddConfig(monsters);
        foreach (var id in new[] { 1u, 2u, 3u, 4u, 1u })
            Director.AddKillMonsterId(Foe(Vector3.Zero, id));
        Director.GetKilledMonsterIds(out var ids);
        Assert.Equal([50u, 60u], ids);
    }

    [Fact]
    public void The_kill_objective_reveals_the_portal_at_its_count_only()
    {
        Level(GamePassType.KillAllMonster, 7, 3);
        // The second parameter, 3, is the count to reach. Four kills go one past it, which shows
        // that the portal message is not sent again on later kills.
        for (var i = 0; i < 4; i++)
            Director.AddKillMonsterNum(1);
        Assert.Equal(["GenerateItem Portal 0"], Heard);
    }

    [Fact]
    public void The_collect_objective_needs_every_pair_and_ignores_an_odd_tail()
    {
        // Reads as two of item 3 and one of item 4; the trailing 9 has no partner and must not
        // block the goal.
        Level(GamePassType.Collect, 3, 2, 4, 1, 9);
        Director.AddPassNum(3, 1);
        Director.AddPassNum(4, 1);
        Assert.Empty(Heard);
        Director.AddPassNum(3, 1);
        // Item 8 belongs to no pair, but adding it checks the goal again. The goal is already met,
        // so a second portal message goes out.
        Director.AddPassNum(8, 1);
        Assert.Equal(["GenerateItem Portal 0", "GenerateItem Portal 0"], Heard);
    }

    /// <summary>
    /// Puts the crate straight into the director's list, so list order is the order of the calls.
    /// It is not showing until Active is called.
    /// </summary>
    private CaissonBox Crate(Vector3 at, int subId)
    {
        var crate = Spawn<CaissonBox>(at);
        crate.SubID = subId;
        Director.CaissonBoxLs.Add(crate);
        return crate;
    }

    [Theory]
    [InlineData(1u, "GenerateItem Caisson 1")]
    [InlineData(2u, null)]
    public void A_crate_is_shown_by_the_levels_rule_and_only_when_none_shows(
        uint rule,
        string? shown
    )
    {
        Director.refreshCaissonType = rule;
        Crate(new Vector3(0f, 0f, 9f), 0);
        Crate(new Vector3(3f, 0f, 0f), 1);
        Crate(new Vector3(-3f, 0f, 0f), 2); // as near as the one before it
        // Under rule 1 crate 1 is chosen: it and crate 2 are both 3 from the origin, so the
        // earlier in the list wins the tie, and crate 0 at 9 is too far. Rule 2 sends nothing.
        Director.GenerateCaissonBox();
        // SingleOrDefault gives null for an empty list and throws on two messages, so this also
        // checks that at most one was sent.
        Assert.Equal(shown, Heard.SingleOrDefault());

        Director.CaissonBoxLs[2].Active(true);
        Heard.Clear();
        Director.GenerateCaissonBox();
        Assert.Empty(Heard);
    }

    [Fact]
    public void The_shown_crate_moves_with_its_clip_kind()
    {
        var shown = Crate(Vector3.Zero, 0);
        var touched = Crate(Vector3.One, 1);
        // No crate is showing yet, so there is nothing to move and the touched one stays hidden.
        Director.ChangeCaissonBox(touched);
        Assert.False(touched.IsActive);

        // The argument is the clip kind, not visibility: this shows the crate with
        // IsMainWeaponClip false, and the move must carry that false over to the touched crate.
        shown.Active(false);
        Director.ChangeCaissonBox(touched);
        Assert.Equal(
            (false, true, false),
            (shown.IsActive, touched.IsActive, touched.IsMainWeaponClip)
        );
        Assert.Same(touched, Director.GetCurrentCaissonBox());
    }

    [Fact]
    public void Traps_and_barrels_are_kept_only_in_a_roguelike_run()
    {
        Director.AddTrap(5);
        Director.CurGameMode = GameMode.Rogue;
        Director.AddTrap(5);
        Director.AddTrap(5);
        // Barrel ids are signed, unlike trap ids, so a negative one must be accepted and removed
        // again.
        Director.AddTNT(-2);
        Director.RemoveTNT(-2);
        Assert.Equal([5u], Director.TrapList);
        Assert.Empty(Director.TNTList);
    }

    [Fact]
    public void Surprise_ids_are_kept_once_each_and_none_found_answers_null()
    {
        Assert.Null(Director.GetSurpriseIds());
        Director.UnlockSurpriseIds(12);
        Director.UnlockSurpriseIds(12);
        Director.UnlockSurpriseIds(30);
        Assert.Equal([12u, 30u], Director.GetSurpriseIds()!);
    }

    [Fact]
    public void Limb_pools_are_made_once_per_template_and_cleared_with_their_templates()
    {
        var template = new SceneObject("Arm");
        template.SetActive(false);
        Director.AddEnemyLimbs(template);
        Director.AddEnemyLimbs(template);
        Assert.True(Director.HaveEnemyLimbsByName("Arm"));
        // Four idle copies after two calls with the same template: the second call adds nothing to
        // the pool.
        Assert.Equal(4, Pools.GetBin("Arm")!.IdleCount);
        var limb = Director.GetEnemyLimbs("Arm")!;
        Director.ReturnEnemyLimbs(limb);

        Director.ClearAllLimbs();
        Assert.False(Director.HaveEnemyLimbsByName("Arm"));
        Assert.Empty(Director.LimbLs);
        Assert.False(template.Alive());
    }

    [Fact]
    public void A_reset_destroys_the_enemies_and_clears_the_counters()
    {
        var enemy = Foe(Vector3.Zero);
        Director.AddKillMonsterId(enemy);
        Director.TotalHurt = 40f;
        Director.Reset();
        Assert.False(enemy.Alive());
        Assert.Empty(Director.enemies);
        Assert.Equal(
            (0, 0f, 0),
            (Director.KillMonsterNum, Director.TotalHurt, Director.CurMonsterCount)
        );
    }
}
