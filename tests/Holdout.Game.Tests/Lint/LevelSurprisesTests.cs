/*
 * Runs the LevelSurprises check over one sound set of content and over copies of it with a single
 * thing broken. Kit, Level9 and Rows together form the sound set, and Lint writes them to a
 * fixture, adds or replaces files as a test asks, and returns the report lines. The sound set must
 * give no lines at all, which is what lets the other tests put any line they get down to their own
 * change. Several tests edit the constants by text replacement, so rewording a constant can break
 * a test that searches for it.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelSurprisesTests : GameTest
{
    /// <summary>
    /// The templates differ by just what the check looks for, so swapping one for another takes
    /// away a single thing. Seal is Mark without the trigger box, Beacon is Mark with a
    /// SurpriseSystemSpecialEvent, Lock is Seal with IsPrecondition set, and Crate carries nothing.
    /// Ball is known by its tag alone.
    /// </summary>
    private const string Kit = """
        - name: Level/PlayerStart
        - name: Level/WaveGroup
        - name: Level/WaveTeam
        - name: Level/Crate
        - name: Level/Mark
          components:
            - BoxCollider: { Size: [3, 2, 3], IsTrigger: true }
            - SurpriseSystem: {}
        - name: Level/Seal
          components:
            - SurpriseSystem: {}
        - name: Level/Lock
          components:
            - SurpriseSystem: { IsPrecondition: true }
        - name: Level/Ball
          tag: SurpriseSystemTrigger
        - name: Level/Drum
          components:
            - SurpriseSystemExplode: {}
        - name: Level/Beacon
          components:
            - BoxCollider: { Size: [3, 2, 3], IsTrigger: true }
            - SurpriseSystem: {}
            - SurpriseSystemSpecialEvent: { SurpriseSystem: . }
        """;

    /// <summary>Level 9 sets up one mission of every findable kind; level 10 is its twin.</summary>
    private const string Level9 = """
        name: Level_9
        hero: [0, 5, 0]
        ground: [20, 80]
        place:
          - { template: Level/Mark, at: [0, 20], components: [SurpriseSystem: { MissionID: 1 }] }
          - { template: Level/Mark, at: [2, 20], components: [SurpriseSystem: { MissionID: 2, GroupID: 4 }] }
          - { template: Level/Lock, at: [2, 24], components: [SurpriseSystem: { MissionID: 2, GroupID: 4 }] }
          - { template: Level/Mark, at: [4, 20], components: [SurpriseSystem: { MissionID: 3 }] }
          - [Level/Ball, 4, 30]
          - { template: Level/Seal, name: Tanks, at: [6, 20], components: [SurpriseSystem: { MissionID: 4 }] }
          - { template: Level/Drum, at: [6, 24], components: [SurpriseSystemExplode: { SurpriseSystem: Tanks }] }
          - { template: Level/Seal, at: [-2, 20], components: [SurpriseSystem: { MissionID: 5 }] }
          - { template: Level/Beacon, at: [-4, 20], components: [SurpriseSystem: { MissionID: 8 }] }
        waves:
          - at: [0, 50]
            components: [PveEnemyGroup: { groupId: 1, SurpriseMissionID: 6 }]
            teams:
              - { at: [0, 0], components: [PveEnemyTeam: { monsterId: 501 }] }
        """;

    /// <summary>
    /// Mission 9 has a row but nothing in Level9 sets it up, and it must still pass. Its row stands
    /// before that of mission 8, so line numbers do not follow the Ids. Level_11 has a row but no
    /// file until a test adds one.
    /// </summary>
    private const string Rows = """
        LevelConfig:
          rows:
            - { Id: 9, SceneName: Level_9 }
            - { Id: 10, SceneName: Level_10 }
            - { Id: 11, SceneName: Level_11 }
        SurpriseMissionConfig:
          defaults: { LevelID: 9 }
          rows:
            - { Id: 1, Type: 1 }
            - { Id: 2, Type: 2 }
            - { Id: 3, Type: 3 }
            - { Id: 4, Type: 4 }
            - { Id: 5, Type: 5 }
            - { Id: 6, Type: 6 }
            - { Id: 9, Type: 9 }
            - { Id: 8, Type: 8 }
        """;

    /// <summary>
    /// Files in more come after the sound ones, and the tests rely on a later file with the same
    /// path taking the place of the earlier. Level_10 only extends Level_9, so it takes on whatever
    /// a replaced Level_9 says.
    /// </summary>
    private static List<string> Lint(params (string Path, string Text)[] more)
    {
        using var content = new LintFixture([
            ("content/templates/kit.yaml", Kit),
            ("content/levels/Level_9.yaml", Level9),
            ("content/levels/Level_10.yaml", "name: Level_10\nextends: Level_9"),
            ("content/tables/all.yaml", Rows),
            .. more,
        ]);
        var report = new ContentReport();
        LevelSurprises.Check(content.Library(), content.Tables(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Missions_set_up_in_their_level_and_carried_by_its_twin_pass()
    {
        Assert.Empty(Lint());
    }

    [Theory]
    // the gift taken out of its level
    [InlineData(
        "Level/Mark, at: [0, 20], components: [SurpriseSystem: { MissionID: 1 }]",
        "Level/Crate, at: [0, 20]",
        1,
        LevelSurprises.NotPlaced
    )]
    // the gift with no trigger to step into
    [InlineData(
        "Level/Mark, at: [0, 20], components: [SurpriseSystem: { MissionID: 1 }]",
        "Level/Seal, at: [0, 20], components: [SurpriseSystem: { MissionID: 1 }]",
        1,
        LevelSurprises.NoTrigger
    )]
    // the lock in another group
    [InlineData(
        "Level/Lock, at: [2, 24], components: [SurpriseSystem: { MissionID: 2, GroupID: 4 }]",
        "Level/Lock, at: [2, 24], components: [SurpriseSystem: { MissionID: 2, GroupID: 5 }]",
        2,
        LevelSurprises.NoLocks
    )]
    // nothing to roll in
    [InlineData("[Level/Ball, 4, 30]", "[Level/Crate, 4, 30]", 3, LevelSurprises.NoBall)]
    // the drum naming nothing
    [InlineData(
        "SurpriseSystemExplode: { SurpriseSystem: Tanks }",
        "SurpriseSystemExplode: {}",
        4,
        LevelSurprises.NoTargets
    )]
    // the group naming no mission
    [InlineData("groupId: 1, SurpriseMissionID: 6", "groupId: 1", 6, LevelSurprises.NotPlaced)]
    // the beacon without its event
    [InlineData(
        "Level/Beacon, at: [-4, 20]",
        "Level/Mark, at: [-4, 20]",
        8,
        LevelSurprises.NoEvent
    )]
    public void A_mission_missing_from_its_level_or_not_set_up_for_its_kind_is_named(
        string from,
        string to,
        int id,
        string problem
    )
    {
        // Replace does nothing when the text is not found, so this tells a stale case apart from a
        // check that overlooks the problem.
        Assert.Contains(from, Level9);
        var lines = Lint(("content/levels/Level_9.yaml", Level9.Replace(from, to)));

        var line = Rows.Split('\n').ToList().FindIndex(l => l.Contains($"Id: {id}, Type")) + 1;
        // Level_10 inherits the same break, yet the mission must be reported once, at its row.
        var row = Assert.Single(lines);
        Assert.StartsWith($"all.yaml:{line}: SurpriseMissionConfig {id} (", row);
        Assert.EndsWith($": {problem}", row);
    }

    [Fact]
    public void A_bomb_zombie_mission_needs_a_bomb_zombie_among_its_levels_teams()
    {
        const string zombies = """
            - name: Prefab/Enemy/ZombieBionic
              components: [ZombieBionic: {}]
            - name: Prefab/Enemy/ZombieHelmetExploder
              components: [ZombieHelmetExploder: {}]
            """;
        string Level(string kind) =>
            Level9.Replace(
                "PveEnemyTeam: { monsterId: 501 }",
                $"PveEnemyTeam: {{ monsterId: 501, enemyTemplates: [Prefab/Enemy/{kind}] }}"
            );
        // Appended at the end, the row falls under SurpriseMissionConfig and takes its default
        // LevelID 9. The leading line break is needed because Rows ends without one.
        var rows = Rows + "\n    - { Id: 7, Type: 7 }\n";
        // The seal places mission 7 in the level, so the zombie's kind is all that can differ
        // between the two runs. It goes in just before waves, which makes it the last entry of the
        // place list.
        var seal =
            "\n  - { template: Level/Seal, at: [-6, 20], components: [SurpriseSystem: { MissionID: 7 }] }";
        (string, string)[] Files(string kind) =>
            [
                ("content/templates/zombies.yaml", zombies),
                ("content/tables/all.yaml", rows),
                ("content/levels/Level_9.yaml", Level(kind).Replace("\nwaves:", seal + "\nwaves:")),
            ];

        Assert.Empty(Lint(Files("ZombieBionic")));
        // A kind built on the bomb zombie does not report to the mission.
        var row = Assert.Single(Lint(Files("ZombieHelmetExploder")));
        Assert.EndsWith($": {LevelSurprises.NoBombZombie}", row);
    }

    [Fact]
    public void A_mission_placed_in_a_level_its_row_does_not_name_or_with_no_row_is_named_where_it_stands()
    {
        // Level_9 still sets up mission 1 properly, so only the stray copy in Level_11 is at
        // fault. These problems point to the level file, where the mission stands, and not to
        // all.yaml; mission 77 has no row to point to.
        var lines = Lint(
            (
                "content/levels/Level_11.yaml",
                """
                name: Level_11
                hero: [0, 5, 0]
                ground: [20, 80]
                place:
                  - { template: Level/Mark, at: [0, 20], components: [SurpriseSystem: { MissionID: 1 }] }
                  - { template: Level/Mark, at: [2, 20], components: [SurpriseSystem: { MissionID: 77 }] }
                """
            )
        );

        Assert.Equal(
            [
                $"levels/Level_11.yaml:5: Level_11 mission 1 (its row names level 9): {LevelSurprises.Elsewhere}",
                $"levels/Level_11.yaml:6: Level_11 mission 77: {LevelSurprises.NoRow}",
            ],
            lines
        );
    }
}
