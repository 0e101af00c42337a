using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelReachTests : GameTest
{
    /// <summary>A walled street 20 wide with a fence across it at z = 40 and a level laid out by <paramref name="level"/>.</summary>
    private static LintFixture Street(string level) =>
        new(
            (
                "content/templates/kit.yaml",
                StreetKit.Templates
                    + """
                    - name: Level/Vault
                      children:
                        - name: Obstacle
                          tag: VaultTrigger
                          components: [BoxCollider: { Center: [0, 0.9, 0], Size: [20, 1.8, 1] }]
                    - name: Level/MonsterTrigger
                      components:
                        - BoxCollider: { Center: [0, 2, 0], Size: [20, 4, 2], IsTrigger: true }
                        - Item: { ItemType: MonsterTrigger, SubID: 2 }
                    - name: Level/Door
                      tag: Door
                      components:
                        - BoxCollider: { Center: [0, 2, 0], Size: [20, 4, 0.8] }
                        - Door: { Id: 1 }
                    - name: Level/DoorSwitch
                      components:
                        - BoxCollider: { Center: [0, 1, 0], Size: [2, 2, 2], IsTrigger: true }
                        - Item: { ItemType: Door, SubID: 1 }
                    """
            ),
            ("content/levels/Level_9.yaml", level)
        );

    private const string Walls = """
        name: Level_9
        hero: [0, 5, 0]
        ground: [20, 80]
        props:
          - { row: wall, from: [-9.5, 40], step: [1, 0], count: 20 }
        """;

    private static List<string> Check(LintFixture content)
    {
        var report = new ContentReport();
        LevelReach.Check(content.Library(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void A_level_whose_exit_and_spawn_points_the_hero_can_walk_to_passes()
    {
        // The fence has a gap at its east end; sandbags the hero vaults cross the whole street.
        using var content = Street(
            Walls.Replace("count: 20", "count: 16")
                + "\n"
                + """
                place:
                  - [Level/Vault, 0, 60]
                  - [Level/Portal, 0, 70]
                waves:
                  - at: [0, 50]
                    teams: [[-4, 0], [4, 2]]
                """
        );

        Assert.Empty(Check(content));
    }

    [Fact]
    public void An_exit_and_a_spawn_point_behind_a_closed_fence_are_named_with_their_file_and_line()
    {
        using var content = Street(
            Walls
                + "\n"
                + """
                place:
                  - [Level/Portal, 0, 70]
                  - [Level/Portal, 0, 20]
                waves:
                  - at: [0, 50]
                    teams: [[-4, 0], [4, -20]]
                """
        );

        Assert.Equal(
            [
                $"levels/Level_9.yaml:7: Level_9 Level/Portal at (0, 70): {LevelReach.HeroCannotReach}",
                $"levels/Level_9.yaml:11: Level_9 Team1 at (-4, 50): {LevelReach.NoWayToHero}",
            ],
            Check(content)
        );
    }

    [Fact]
    public void A_gap_narrower_than_the_hero_stops_the_hero_but_not_the_planners_smallest_walker()
    {
        // Walls from x = -10 to 9 leave one unit at the east end: wide enough for the planner's smallest
        // walker, too narrow for the hero's radius of 0.9.
        using var content = Street(
            Walls.Replace("count: 20", "count: 18")
                + "\n"
                + """
                place:
                  - [Level/Portal, 0, 70]
                waves:
                  - at: [0, 50]
                    teams: [[0, 0]]
                """
        );

        Assert.Equal(
            [
                $"levels/Level_9.yaml:7: Level_9 Level/Portal at (0, 70): {LevelReach.HeroCannotReach}",
            ],
            Check(content)
        );
    }

    [Fact]
    public void A_wave_trigger_the_hero_can_walk_round_is_named_and_one_across_the_street_is_not()
    {
        // The street is 20 wide: the first line spans it, the second leaves four units open at each end.
        using var content = Street(
            """
            name: Level_9
            hero: [0, 5, 0]
            ground: [20, 80]
            place:
              - [Level/MonsterTrigger, 0, 30]
              - { template: Level/MonsterTrigger, at: [0, 50], components: [BoxCollider: { Size: [12, 4, 2] }] }
              - [Level/Portal, 0, 70]
            """
        );

        var problems = Check(content);

        Assert.Equal(
            [
                $"levels/Level_9.yaml:6: Level_9 Level/MonsterTrigger at (0, 50): {LevelReach.WalkedPast}",
            ],
            problems.Select(p => p[..p.IndexOf(" (at x", StringComparison.Ordinal)]).ToList()
        );
    }

    [Fact]
    public void A_gate_stands_until_the_hero_can_reach_a_switch_of_its_id_or_holds_its_key()
    {
        // Gate 1's switch lies before it; gate 3 opens to the hero's key; gate 2's only switch lies behind it.
        using var content = Street(
            """
            name: Level_9
            hero: [0, 5, 0]
            ground: [20, 80]
            place:
              - [Level/DoorSwitch, 0, 20]
              - { template: Level/Door, at: [0, 30] }
              - { template: Level/Door, at: [0, 40], components: [Door: { Id: 3, NeedKey: true }] }
              - { template: Level/Door, at: [0, 50], components: [Door: { Id: 2 }] }
              - { template: Level/DoorSwitch, at: [0, 60], components: [Item: { SubID: 2 }] }
              - [Level/Portal, 0, 70]
            """
        );

        Assert.Equal(
            [
                $"levels/Level_9.yaml:8: Level_9 gate 2 at (0, 50): {LevelReach.NeverOpens}",
                $"levels/Level_9.yaml:9: Level_9 Level/DoorSwitch at (0, 60): {LevelReach.HeroCannotReach}",
                $"levels/Level_9.yaml:10: Level_9 Level/Portal at (0, 70): {LevelReach.HeroCannotReach}",
            ],
            Check(content)
        );
    }
}
