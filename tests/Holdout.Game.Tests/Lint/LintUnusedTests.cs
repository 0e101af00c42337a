using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintUnusedTests
{
    private const string Templates = """
        - name: Prefab/Enemy/Body
          components: [Zombie]
        - name: Prefab/Enemy/Walker
          extends: Prefab/Enemy/Body
        - name: Prefab/Enemy/Runner
          extends: Prefab/Enemy/Body
        - name: Prefab/Enemy/Rock
        - name: Level/PlayerStart
        - name: Level/WaveGroup
        - name: Level/WaveTeam
        - name: Level/Portal
        - name: Level/Gate
        - name: Level/Spawner
          components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Runner] }]
        - name: Prefab/Trap/Wall
        - name: Prefab/Device/Mine
        - name: Prefab/Item/Gun
        - name: Prefab/Bullet/Shot
        """;

    private const string Level = """
        name: Level_9
        hero: [0, 5, 0]
        place:
          - [Level/Portal, 0, 70]
        waves:
          - at: [0, 50]
            teams:
              - { at: [0, 0], components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Walker] }] }
        """;

    private static List<string> Check(LintFixture content)
    {
        var report = new ContentReport();
        LintUnused.Check(content.Library(), content.Tables(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Kinds_and_devices_that_a_level_names_or_a_used_template_extends_or_names_pass()
    {
        using var content = new LintFixture(
            ("content/templates/all.yaml", Templates),
            (
                "content/levels/Level_9.yaml",
                Level.Replace(
                    "[Level/Portal, 0, 70]",
                    "[Level/Portal, 0, 70]\n  - [Level/Gate, 0, 40]\n  - [Level/Spawner, 0, 30]\n  - [Prefab/Trap/Wall, 0, 20]\n  - [Prefab/Device/Mine, 0, 22]\n  - [Prefab/Item/Gun, 0, 24]"
                )
            )
        );

        Assert.Empty(Check(content));
    }

    [Fact]
    public void A_kind_and_a_device_that_no_level_uses_are_named_with_their_file_and_line()
    {
        using var content = new LintFixture(
            ("content/templates/all.yaml", Templates),
            ("content/levels/Level_9.yaml", Level)
        );

        // The rock is under Prefab/Enemy but no kind of zombie: not a kind; a bullet is no device.
        Assert.Equal(
            [
                $"templates/all.yaml:5: Prefab/Enemy/Runner: {LintUnused.UnusedKind}",
                $"templates/all.yaml:12: Level/Gate: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:13: Level/Spawner: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:15: Prefab/Trap/Wall: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:16: Prefab/Device/Mine: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:17: Prefab/Item/Gun: {LintUnused.UnusedDevice}",
            ],
            Check(content)
        );
    }

    // The crate is placed through the level's own template that extends it; the vest carries the wrong kind;
    // the bomb is placed by nothing and, named by a row, is reported there and not again as a device.
    private const string Pickups = """
        - name: Level/PlayerStart
        - name: Level/WaveGroup
        - name: Level/WaveTeam
        - name: Level/Portal
        - name: Prefab/Item/Crate
          components: [CaissonBox: { ItemType: Caisson }]
        - name: Level/Crate
          extends: Prefab/Item/Crate
        - name: Prefab/Item/Vest
          components: [Item: { ItemType: Box }]
        - name: Prefab/Item/Bomb
          components: [Item: { ItemType: Nuclear }]
        """;

    private const string ItemTable = """
        IngameItemConfig:
          rows:
            - { Id: 10001, Path: Prefab/Item/Crate }
            - { Id: 10002, Path: Prefab/Item/Kit }
            - { Id: 10003, Path: Prefab/Item/Bomb }
            - { Id: 10004, Path: Prefab/Item/Vest }
            - { Id: 10005 }
        """;

    [Fact]
    public void Each_item_row_names_a_template_of_its_kind_that_a_level_places()
    {
        using var content = new LintFixture(
            ("content/templates/all.yaml", Pickups),
            (
                "content/levels/Level_9.yaml",
                Level.Replace(
                    "[Level/Portal, 0, 70]",
                    "[Level/Portal, 0, 70]\n  - [Level/Crate, 0, 40]\n  - [Prefab/Item/Vest, 0, 50]"
                )
            ),
            ("content/tables/items.yaml", ItemTable)
        );

        Assert.Equal(
            [
                $"items.yaml:4: IngameItemConfig 10002 (Prefab/Item/Kit): {LintUnused.NoPickup}",
                $"items.yaml:5: IngameItemConfig 10003 (Prefab/Item/Bomb): {LintUnused.UnplacedPickup}",
                $"items.yaml:6: IngameItemConfig 10004 (Prefab/Item/Vest): {LintUnused.OtherKind}",
            ],
            Check(content)
        );

        // Placed, the bomb passes.
        content.Write(
            "content/levels/Level_9.yaml",
            Level.Replace(
                "[Level/Portal, 0, 70]",
                "[Level/Portal, 0, 70]\n  - [Level/Crate, 0, 40]\n  - [Prefab/Item/Bomb, 0, 50]\n  - [Prefab/Item/Vest, 0, 60]"
            )
        );
        Assert.Equal(
            [
                $"items.yaml:4: IngameItemConfig 10002 (Prefab/Item/Kit): {LintUnused.NoPickup}",
                $"items.yaml:6: IngameItemConfig 10004 (Prefab/Item/Vest): {LintUnused.OtherKind}",
            ],
            Check(content)
        );
    }
}
