/*
 * Supplies template YAML that several street fixtures can share, with colliders on the solid
 * pieces and none on the start and wave markers.
 */
namespace Holdout.Game.Tests.Lint;

/// <summary>The templates a walled-street lint fixture stands on: walls, ground, bounds, start, waves, exit and the hero.</summary>
internal static class StreetKit
{
    /// <summary>
    /// Ground tops out at -0.1 + 0.2 / 2 = 0, where the wall, bound and portal boxes begin. The
    /// blank last line leaves a closing newline, so more templates can follow.
    /// </summary>
    public const string Templates = """
        - name: Props/wall
          tag: Wall
          components: [BoxCollider: { Center: [0, 1.5, 0], Size: [1, 3, 1] }]
        - name: Level/Ground
          tag: Ground
          components: [BoxCollider: { Center: [0, -0.1, 0], Size: [1, 0.2, 1] }]
        - name: Level/Bound
          tag: Wall
          components: [BoxCollider: { Center: [0, 0.5, 0], Size: [1, 1, 1] }]
        - name: Level/PlayerStart
        - name: Level/WaveGroup
        - name: Level/WaveTeam
        - name: Level/Portal
          components: [BoxCollider: { Center: [0, 1.5, 0], Size: [4, 3, 4], IsTrigger: true }]
        - name: Prefab/Player/Player
          components: [CapsuleCollider: { Center: [0, 2.3, 0], Radius: 0.9, Height: 4.75 }]

        """;
}
