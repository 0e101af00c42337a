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
                    + Vault(20)
                    + """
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
                    - name: Prefab/Item/Medkit
                      components:
                        - BoxCollider: { Center: [0, 1, 0], Size: [2, 2, 2], IsTrigger: true }
                        - Item: { ItemType: RogueMedkit }
                    """
            ),
            ("content/levels/Level_9.yaml", level)
        );

    /// <summary>Sandbags the hero vaults, <paramref name="width"/> across the street's middle.</summary>
    private static string Vault(float width) =>
        FormattableString.Invariant(
            $$"""
            - name: Level/Vault
              children:
                - name: Obstacle
                  tag: VaultTrigger
                  components: [BoxCollider: { Center: [0, 0.9, 0], Size: [{{width}}, 1.8, 1] }]

            """
        );

    /// <summary>The fixture level's name, start and ground, up to its props.</summary>
    private const string Head = """
        name: Level_9
        hero: [0, 5, 0]
        ground: [20, 80]
        props:

        """;

    private const string Walls =
        Head
        + """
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
    public void An_exit_a_pickup_and_a_spawn_point_behind_a_closed_fence_are_named_with_their_file_and_line()
    {
        using var content = Street(
            Walls
                + "\n"
                + """
                place:
                  - [Level/Portal, 0, 70]
                  - [Level/Portal, 0, 20]
                  - [Prefab/Item/Medkit, 0, 60]
                  - [Prefab/Item/Medkit, 0, 30]
                waves:
                  - at: [0, 50]
                    teams: [[-4, 0], [4, -20]]
                """
        );

        Assert.Equal(
            [
                $"levels/Level_9.yaml:7: Level_9 Level/Portal at (0, 70): {LevelReach.HeroCannotReach}",
                $"levels/Level_9.yaml:9: Level_9 Prefab/Item/Medkit at (0, 60): {LevelReach.HeroCannotReach}",
                $"levels/Level_9.yaml:13: Level_9 Team1 at (-4, 50): {LevelReach.NoWayToHero}",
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

    /// <summary>
    /// Sandbags across the street at z = 30, from x = -6.7 to 6.7 with a vault in their middle, leave 3.3 units open
    /// at each end, as the avenue's do: room for a walker of radius 1, too little for one of 1.5. A barricade at z = 50
    /// waits for group <paramref name="waitsFor"/>; group 7 has one team, at (-4, <paramref name="spawnZ"/>).
    /// </summary>
    private static LintFixture Hold(float spawnZ, int waitsFor) =>
        new(
            (
                "content/templates/kit.yaml",
                StreetKit.Templates
                    + Vault(1.6f)
                    + """
                    - name: Level/Barricade
                      components:
                        - BoxCollider: { Center: [0, 1.5, 0], Size: [20, 3, 0.6] }
                        - AirWall: { id: 1 }
                    - name: Prefab/Enemy/Plain
                      components: [CapsuleCollider: { Center: [0, 2.4, 0], Radius: 1.0, Height: 4.8 }, NavAgent: {}]
                    - name: Prefab/Enemy/Broad
                      components: [CapsuleCollider: { Center: [0, 2.5, 0], Radius: 1.5, Height: 5.0 }, NavAgent: {}]
                    """
            ),
            (
                "content/levels/Level_9.yaml",
                Head
                    + FormattableString.Invariant(
                        $$"""
                          - { row: wall, from: [-6.2, 30], step: [1, 0], count: 6 }
                          - { row: wall, from: [1.2, 30], step: [1, 0], count: 6 }
                        place:
                          - [Level/Vault, 0, 30]
                          - { template: Level/Barricade, at: [0, 50], components: [AirWall: { id: {{waitsFor}} }] }
                          - [Level/Portal, 0, 70]
                        waves:
                          - at: [0, 0]
                            components: [PveEnemyGroup: { groupId: 7 }]
                            teams:
                              - { at: [-4, {{spawnZ}}], components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Plain, Prefab/Enemy/Broad] }] }
                        """
                    )
            )
        );

    [Theory]
    // Behind the sandbags the broad walker of the group the barricade waits for finds no way round their ends,
    // nor over the vault, which only the hero crosses.
    [InlineData(20f, 7, true)]
    // Between the sandbags and the barricade it walks up to it.
    [InlineData(40f, 7, false)]
    // A barricade that waits for another group asks nothing of this one.
    [InlineData(20f, 8, false)]
    public void A_walker_that_cannot_come_to_the_barricade_waiting_for_its_group_is_named(
        float spawnZ,
        int waitsFor,
        bool named
    )
    {
        using var content = Hold(spawnZ, waitsFor);

        var problems = Check(content);

        Assert.Equal(
            named
                ?
                [
                    FormattableString.Invariant(
                        $"levels/Level_9.yaml:15: Level_9 Team1 at (-4, {spawnZ}): Broad: {LevelReach.NoWayToBarricade}"
                    ),
                ]
                : [],
            problems
        );
    }
}
