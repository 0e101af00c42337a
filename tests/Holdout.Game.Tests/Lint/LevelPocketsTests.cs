using Holdout.Drive;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelPocketsTests : GameTest
{
    /// <summary>
    /// A walled street 20 wide with a fence across it at z = 40 from its west wall, <paramref name="posts"/> units
    /// long, and one wave team south of it bringing <paramref name="kind"/>.
    /// </summary>
    private static LintFixture Street(int posts, string kind) =>
        new(
            (
                "content/templates/kit.yaml",
                StreetKit.Templates
                    + """
                    - name: Prefab/Enemy/Plain
                      components: [CapsuleCollider: { Center: [0, 2.4, 0], Radius: 1.0, Height: 4.8 }, NavAgent: {}]
                    - name: Prefab/Enemy/Broad
                      components: [CapsuleCollider: { Center: [0, 2.5, 0], Radius: 1.5, Height: 5.0 }, NavAgent: {}]
                    """
            ),
            (
                "content/levels/Level_9.yaml",
                $$"""
                name: Level_9
                hero: [0, 5, 0]
                ground: [20, 80]
                props:
                  - { row: wall, from: [-9.5, 40], step: [1, 0], count: {{posts}} }
                place:
                  - [Level/Portal, 0, 30]
                waves:
                  - at: [0, 20]
                    teams:
                      - { at: [0, 0], components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/{{kind}}] }] }
                """
            )
        );

    [Theory]
    // Sixteen posts leave a gap at the east end that the hero gets through and the broad walker does not: the
    // street beyond is the hero's alone.
    [InlineData(16, "Broad", true)]
    // A walker no broader than the hero's own grid follows it anywhere.
    [InlineData(16, "Plain", false)]
    // Fifteen leave a gap the broad walker gets through too.
    [InlineData(15, "Broad", false)]
    // A fence from wall to wall leaves the ground beyond to no one.
    [InlineData(20, "Broad", false)]
    public void Ground_beyond_a_gap_too_narrow_for_the_broadest_walker_is_a_pocket(
        int posts,
        string kind,
        bool pocket
    )
    {
        using var content = Street(posts, kind);

        var found = LevelPockets.Find(content.Library(), "Level_9", 0.9f);

        if (!pocket)
        {
            Assert.Empty(found);
            return;
        }
        var beyond = Assert.Single(found);
        Assert.Equal("Broad", beyond.Kind);
        Assert.True(beyond.Min.Y > 40f && beyond.Area > 300f, beyond.ToString());
    }
}
