using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelSpawnRoomTests : GameTest
{
    /// <summary>
    /// A walled street 20 wide with a crate 4 across at (0, 40), its east face at x = 2, and one wave team at
    /// (<paramref name="x"/>, 40) bringing <paramref name="kinds"/>. <paramref name="prop"/> places the crate,
    /// or another prop in its stead.
    /// </summary>
    private static LintFixture Street(
        float x,
        string kinds,
        string prop = "[Props/crate, 0, 40]"
    ) =>
        new(
            (
                "content/templates/kit.yaml",
                StreetKit.Templates
                    + """
                    - name: Props/crate
                      components: [BoxCollider: { Center: [0, 1, 0], Size: [4, 2, 4] }]
                    - name: Props/shed
                      children:
                        - { name: Wall, position: [2, 0, 0], components: [BoxCollider: { Center: [0, 1, 0], Size: [4, 2, 4] }] }
                    - name: Prefab/Enemy/Plain
                      components: [CapsuleCollider: { Center: [0, 2.4, 0], Radius: 1.0, Height: 4.8 }, NavAgent: {}]
                    - name: Prefab/Enemy/Broad
                      components: [CapsuleCollider: { Center: [0, 2.5, 0], Radius: 1.5, Height: 5.0 }, NavAgent: {}]
                    """
            ),
            (
                "content/levels/Level_9.yaml",
                FormattableString.Invariant(
                    $$"""
                    name: Level_9
                    hero: [0, 5, 0]
                    ground: [20, 80]
                    place:
                      - {{prop}}
                      - [Level/Portal, 0, 70]
                    waves:
                      - at: [0, 0]
                        teams:
                          - { at: [{{x}}, 40], components: [PveEnemyTeam: { enemyTemplates: [{{kinds}}] }] }
                    """
                )
            )
        );

    [Theory]
    // Inside the crate.
    [InlineData(0f, "Prefab/Enemy/Plain", "into it by 1")]
    // Its body into the crate's face.
    [InlineData(2.5f, "Prefab/Enemy/Plain", "into it by 0.5")]
    // Touching the face.
    [InlineData(3f, "Prefab/Enemy/Plain", "clear by 0")]
    // Clear of it, but by less than the margin.
    [InlineData(3.1f, "Prefab/Enemy/Plain", "clear by 0.1")]
    // Clear by the margin and more.
    [InlineData(3.5f, "Prefab/Enemy/Plain", null)]
    // The plain walker would have room, the broad one that also comes out there touches the face.
    [InlineData(3.5f, "Prefab/Enemy/Plain, Prefab/Enemy/Broad", "clear by 0")]
    public void A_spawn_point_whose_broadest_walker_touches_a_solid_is_named_with_the_solid(
        float x,
        string kinds,
        string? named
    )
    {
        using var content = Street(x, kinds);
        var report = new ContentReport();

        LevelSpawnRoom.Check(content.Library(), report);

        var body = kinds.Contains("Broad", StringComparison.Ordinal) ? "1.5" : "1";
        Assert.Equal(
            named is null
                ? []
                :
                [
                    FormattableString.Invariant(
                        $"levels/Level_9.yaml:10: Level_9 Wave1/Team1 at ({x}, 40), radius {body}: {LevelSpawnRoom.TooClose} (crate, {named})"
                    ),
                ],
            LintFixture.Lines(report)
        );
    }

    [Theory]
    // Turned an eighth round, its corner reaches 2.83 east of its middle: into it, by what the corner reaches.
    [InlineData("{ template: Props/crate, at: [0, 40, 45] }", 3.5f, "crate", "into it by 0.33")]
    // Off that corner and clear of it by more than the margin.
    [InlineData("{ template: Props/crate, at: [0, 40, 45] }", 4.3f, "crate", null)]
    // Stretched to twice its width, its east face stands at x = 4.
    [InlineData(
        "{ template: Props/crate, at: [0, 40], scale: [2, 1, 1] }",
        4.5f,
        "crate",
        "into it by 0.5"
    )]
    // The solid is a child set 2 east of the prop's middle, its east face at x = 4.
    [InlineData("[Props/shed, 0, 40]", 4.5f, "shed/Wall", "into it by 0.5")]
    public void A_turned_stretched_or_child_solid_is_measured_where_it_stands(
        string prop,
        float x,
        string solid,
        string? named
    )
    {
        using var content = Street(x, "Prefab/Enemy/Plain", prop);
        var report = new ContentReport();

        LevelSpawnRoom.Check(content.Library(), report);

        Assert.Equal(
            named is null
                ? []
                :
                [
                    FormattableString.Invariant(
                        $"levels/Level_9.yaml:10: Level_9 Wave1/Team1 at ({x}, 40), radius 1: {LevelSpawnRoom.TooClose} ({solid}, {named})"
                    ),
                ],
            LintFixture.Lines(report)
        );
    }
}
