/*
 * Runs the LevelKills and LevelMonsters checks over small content trees written inline and
 * compares the whole list of report lines, so a missing problem and an extra one both fail. A test
 * builds a LintFixture, hands its library and tables to the check with a new ContentReport, and
 * reads the result through LintFixture.Lines. The expected lines carry line numbers, so adding or
 * moving a line in the inline YAML shifts them. LevelMonstersTests borrows the wave templates and
 * level builder of LevelKillsTests.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelKillsTests : GameTest
{
    /// <summary>The templates a wave scene is made of.</summary>
    internal static readonly (string, string) WaveKit = (
        "content/templates/kit.yaml",
        """
        - name: Level/PlayerStart
        - name: Level/WaveGroup
        - name: Level/WaveTeam
        """
    );

    /// <summary>Level_9 with one wave of these teams, one a line from line 7 on.</summary>
    internal static (string, string) WaveLevel(params string[] teams) =>
        (
            "content/levels/Level_9.yaml",
            "name: Level_9\nhero: [0, 5, 0]\nground: [20, 80]\nwaves:\n  - at: [0, 50]\n    teams:\n"
                + string.Join("\n", teams.Select(team => "      - " + team))
        );

    /// <summary>Level_9 places three: a team of two and a team of one; <paramref name="tables"/> is all.yaml.</summary>
    private static LintFixture ThreePlaced(string tables) =>
        new(
            WaveKit,
            WaveLevel(
                "{ at: [-4, 0], components: [PveEnemyTeam: { monsterId: 501, num: 2 }] }",
                "{ at: [4, 2], components: [PveEnemyTeam: { monsterId: 502 }] }"
            ),
            ("content/tables/all.yaml", tables)
        );

    [Fact]
    public void A_kill_count_above_what_the_scene_places_is_named_and_other_objectives_are_not_counted()
    {
        // A team without num counts as one, so the scene places 2 + 1 = 3. Row 101 asks just that
        // and passes; 102 asks one more. Rows 103 and 104 override the default Type 3, so the 9 in
        // 104 is not taken for kills. Row 105 keeps Type 3 but its scene has no file, which is
        // reported in place of a count.
        using var content = ThreePlaced(
            """
            LevelConfig:
              defaults: { Type: 3, SceneName: Level_9 }
              rows:
                - { Id: 101, PassParams: [0, 3] }
                - { Id: 102, PassParams: [0, 4] }
                - { Id: 103, Type: 1, PassParams: [] }
                - { Id: 104, Type: 2, PassParams: [1, 9] }
                - { Id: 105, SceneName: Level_Elsewhere, PassParams: [0, 4] }
            """
        );
        var report = new ContentReport();

        LevelKills.Check(content.Library(), content.Tables(), report);

        Assert.Equal(
            [
                $"all.yaml:5: LevelConfig 102 (4 kills, 3 in Level_9): {LevelKills.TooFew}",
                $"all.yaml:8: LevelConfig 105 (Level_Elsewhere): {LevelKills.Missing}",
            ],
            LintFixture.Lines(report)
        );
    }

    /// <summary>
    /// Null stands for a briefing that raises nothing, because it tells the three kills asked or
    /// gives no count at all. In the last case the three minutes equal the kills asked, so a check
    /// that accepted any number in the sentence would miss the twenty.
    /// </summary>
    [Theory]
    [InlineData("Three kills open the exit.", null)]
    [InlineData("Hold the gate, then make three kills in a minute.", null)]
    [InlineData("Clear the street.", null)]
    [InlineData("Fourteen kills open the exit.", 14)]
    [InlineData("Twenty-two kills open the exit.", 22)]
    [InlineData("Hold the gate, then make twenty kills in three minutes.", 20)]
    public void A_briefing_that_tells_another_count_of_kills_is_named(string briefing, int? told)
    {
        // 101 asks three kills; 102 is won by carrying three things, and its briefing is not read.
        using var content = ThreePlaced(
            $$"""
            TextConfig:
              rows:
                - { Id: 7, textEn: "{{briefing}}" }
            LevelConfig:
              defaults: { Type: 3, SceneName: Level_9, DescID: 7 }
              rows:
                - { Id: 101, PassParams: [0, 3] }
                - { Id: 102, Type: 2, PassParams: [1, 3] }
            """
        );
        var report = new ContentReport();

        LevelKills.Check(content.Library(), content.Tables(), report);

        // Row 102 inherits DescID 7 as well, so reading its briefing would add a second line and
        // fail the cases that expect one.
        Assert.Equal(
            told is null
                ? []
                :
                [
                    $"all.yaml:7: LevelConfig 101 (3 kills, the briefing {told}): {LevelKills.OtherCount}",
                ],
            LintFixture.Lines(report)
        );
    }

    [Fact]
    public void A_level_row_whose_scene_no_level_file_holds_is_named()
    {
        // The rows give no Type, yet their scenes are still looked up. Over the range 10010..10011
        // n is the Id: 10010 - 10002 gives Level_8, which has no file, and 10011 gives Level_9,
        // which has one. In the single row 10009 n counts as 0, hence Level_-10000.
        using var content = new LintFixture(
            ("content/templates/kit.yaml", "- name: Level/PlayerStart"),
            ("content/levels/Level_9.yaml", "name: Level_9\nhero: [0, 5, 0]\nground: [20, 80]"),
            (
                "content/tables/all.yaml",
                """
                LevelConfig:
                  rows:
                    - { Id: 9, SceneName: Level_9 }
                    - { Id: 10009, SceneName: "Level_{n-10000}" }
                    - { Id: 10010..10011, SceneName: "Level_{n-10002}" }
                """
            )
        );
        var report = new ContentReport();

        LevelKills.Check(content.Library(), content.Tables(), report);

        Assert.Equal(
            [
                $"all.yaml:4: LevelConfig 10009 (Level_-10000): {LevelKills.Missing}",
                $"all.yaml:5: LevelConfig 10010 (Level_8): {LevelKills.Missing}",
            ],
            LintFixture.Lines(report)
        );
    }
}

public sealed class LevelMonstersTests : GameTest
{
    [Fact]
    public void A_team_whose_monster_has_no_row_at_its_level_is_named()
    {
        // Monster 501 has rows at levels 1 and 2 only; 502 has none.
        using var content = new LintFixture(
            LevelKillsTests.WaveKit,
            LevelKillsTests.WaveLevel(
                "{ at: [-4, 0], components: [PveEnemyTeam: { monsterId: 501, level: 2 }] }",
                "{ at: [4, 2], components: [PveEnemyTeam: { monsterId: 501, level: 3 }] }",
                "{ at: [0, 4], components: [PveEnemyTeam: { monsterId: 502, level: 1 }] }"
            ),
            (
                "content/tables/all.yaml",
                """
                MonsterConfig:
                  rows:
                    - { Id: 501, Level: 1..2 }
                """
            )
        );
        var report = new ContentReport();

        LevelMonsters.Check(content.Library(), content.Tables(), report);

        Assert.Equal(
            [
                $"levels/Level_9.yaml:8: Level_9 Team2 monster 501 level 3: {LevelMonsters.NoRow}",
                $"levels/Level_9.yaml:9: Level_9 Team3 monster 502 level 1: {LevelMonsters.NoRow}",
            ],
            LintFixture.Lines(report)
        );
    }
}
