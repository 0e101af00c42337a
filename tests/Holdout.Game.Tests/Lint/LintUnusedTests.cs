/*
 * Checks that LintUnused names content that no level uses: kinds of zombie, devices, pickups named
 * by item rows, component classes and super items. Each test writes a small content tree into a
 * LintFixture, runs one check and compares the report with an exact list. Check covers templates
 * and item rows, while classes and super items have methods of their own that the tests call
 * directly. Templates and Level are shared and altered by Replace, so a changed line there shifts
 * the expected line numbers or leaves a Replace without effect.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintUnusedTests
{
    /// <summary>
    /// Body carries Zombie, and Walker and Runner become kinds by extending it. Spawner is the only
    /// template here that names Runner, so Runner's use hangs on whether a level places Spawner.
    /// </summary>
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

    /// <summary>
    /// The Portal entry doubles as the anchor where tests insert more placements: the added lines
    /// need its two-space indent, and an edit to its text would turn those Replace calls into
    /// no-ops. Walker is used through the team's component, not through place.
    /// </summary>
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

    /// <summary>
    /// Asks the fixture for its library and tables on each call, so a test can rewrite a file and
    /// check again.
    /// </summary>
    private static List<string> Check(LintFixture content)
    {
        var report = new ContentReport();
        LintUnused.Check(content.Library(), content.Tables(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Kinds_and_devices_that_a_level_names_or_a_used_template_extends_or_names_pass()
    {
        // Places each device that the next test finds unused. Runner is placed nowhere itself: it
        // passes because Spawner, now placed, names it in enemyTemplates.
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

        // Body passes as the base of the used Walker. The start and wave templates are not listed
        // under place either, yet must give no entry.
        Assert.Empty(Check(content));
    }

    [Fact]
    public void A_kind_and_a_device_that_no_level_uses_are_named_with_their_file_and_line()
    {
        // With Spawner unplaced, the Runner in its component no longer counts as used, so one
        // missing placement makes both of them entries.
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

    /// <summary>
    /// Row 10005 has no Path and must be passed over without an entry.
    /// </summary>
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
        // Pickups replaces the shared templates and has no Walker, though the level's wave still
        // names it; the expected lists hold no entry for that.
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

        // One entry for each way to fail: Kit has no template at all, Bomb has one that is not
        // placed, and Vest is placed but its ItemType is Box. Crate passes because the placed
        // Level/Crate extends it, so use reaches the base template.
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
        // Only the entry for 10003 goes. Vest stays, since placing a template does not mend its
        // kind, and so does Kit, which has no template to place.
        Assert.Equal(
            [
                $"items.yaml:4: IngameItemConfig 10002 (Prefab/Item/Kit): {LintUnused.NoPickup}",
                $"items.yaml:6: IngameItemConfig 10004 (Prefab/Item/Vest): {LintUnused.OtherKind}",
            ],
            Check(content)
        );
    }

    // The lobby shows the runner, the team template's default names it, and a level overrides that default:
    // none of it is a level's use. The base level's gate is placed in the level that extends it.
    [Fact]
    public void Only_levels_count_with_the_values_they_override_and_what_they_inherit()
    {
        using var content = new LintFixture(
            (
                "content/templates/all.yaml",
                Templates.Replace(
                    "- name: Level/WaveTeam",
                    "- name: Level/WaveTeam\n  components: [PveEnemyTeam: { enemyTemplates: [Prefab/Enemy/Runner] }]"
                )
            ),
            ("content/levels/_yard.yaml", "place:\n  - [Level/Gate, 0, 40]\n"),
            ("content/levels/Level_9.yaml", "extends: _yard\n" + Level),
            (
                "content/scenes/Lobby.yaml",
                "objects:\n  - { template: Prefab/Enemy/Runner }\n  - { template: Level/Spawner }\n"
            )
        );

        // Gate is absent because the level inherits its placement from _yard. Portal is absent as
        // well, so the level's own place list and the inherited one both count.
        Assert.Equal(
            [
                $"templates/all.yaml:5: Prefab/Enemy/Runner: {LintUnused.UnusedKind}",
                $"templates/all.yaml:14: Level/Spawner: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:16: Prefab/Trap/Wall: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:17: Prefab/Device/Mine: {LintUnused.UnusedDevice}",
                $"templates/all.yaml:18: Prefab/Item/Gun: {LintUnused.UnusedDevice}",
            ],
            Check(content)
        );
    }

    // Every trap is a Trap, so the base is met in the mine bomb; the sandbag is in the lobby alone, the
    // sentry gun in a template no level uses.
    [Fact]
    public void Each_class_that_content_places_is_carried_by_a_level_or_named_where_it_is_declared()
    {
        using var content = new LintFixture(
            (
                "content/templates/all.yaml",
                """
                - name: Level/PlayerStart
                - name: Level/WaveGroup
                - name: Level/WaveTeam
                - name: Level/Portal
                  components: [Portal]
                - name: Prefab/Trap/MineBomb
                  components: [MineBomb]
                - name: Prefab/Trap/SandBag
                  components: [SandBag]
                - name: Prefab/Device/SentryGun
                  components: [SentryGun]
                """
            ),
            (
                "content/levels/Level_9.yaml",
                Level.Replace(
                    "[Level/Portal, 0, 70]",
                    "[Level/Portal, 0, 70]\n  - [Prefab/Trap/MineBomb, 0, 20]"
                )
            ),
            ("content/scenes/Lobby.yaml", "objects:\n  - { template: Prefab/Trap/SandBag }\n"),
            (
                "src/Holdout.Game/Traps.cs",
                "// class Trap\npublic class Trap { }\n\npublic sealed class SandBag : Trap { }\n"
            )
        );
        var report = new ContentReport();

        // Trap itself is on no template, so it passes only if a placed subclass, here MineBomb,
        // counts for its base.
        LintUnused.CheckClasses(
            content.Library(),
            [typeof(Trap), typeof(MineBomb), typeof(SandBag), typeof(SentryGun), typeof(Portal)],
            content.Code(),
            report
        );

        // SentryGun is reported as code:0 because no source in the fixture declares it. MineBomb
        // and Portal are not declared there either, but a level carries them, so no place is
        // needed.
        Assert.Equal(
            [
                $"code:0: SentryGun: {LintUnused.UnusedClass}",
                $"src/Holdout.Game/Traps.cs:4: SandBag: {LintUnused.UnusedClass}",
            ],
            LintFixture.Lines(report)
        );
    }

    // A level reads the grenades first and the one item after them, each by its count; the barrel's blast is
    // no level's to hand out.
    [Fact]
    public void Each_super_item_is_handed_out_by_some_level()
    {
        // Level 102 lists 10004 with a count of 0, which hands out nothing. Level 103 has no
        // grenades, so 10005 is its one item and 10006 behind it is not read, even with a count of
        // 1. Id 10003 has a row for each of two levels and is met by level 101.
        using var content = new LintFixture(
            (
                "content/tables/items.yaml",
                """
                SuperItemConfig:
                  rows:
                    - { Id: 10001, Level: 1 }
                    - { Id: 10002, Level: 1 }
                    - { Id: 10003, Level: 1 }
                    - { Id: 10003, Level: 2 }
                    - { Id: 10004, Level: 1 }
                    - { Id: 10005, Level: 1 }
                    - { Id: 10006, Level: 1 }
                LevelConfig:
                  rows:
                    - { Id: 101, InitSuperItemIDs: [10001, 10003], InitSuperItemNums: [2, 2] }
                    - { Id: 102, InitSuperItemIDs: [10001, 10004], InitSuperItemNums: [2, 0] }
                    - { Id: 103, InitSuperItemIDs: [10005, 10006], InitSuperItemNums: [1, 1] }
                """
            )
        );
        var report = new ContentReport();

        LintUnused.CheckSuperItems(content.Tables(), report);

        // No level lists 10002 and it still gives no entry: it is the exempt one.
        Assert.Equal(
            [
                $"items.yaml:7: SuperItemConfig 10004: {LintUnused.UnusedSuperItem}",
                $"items.yaml:9: SuperItemConfig 10006: {LintUnused.UnusedSuperItem}",
            ],
            LintFixture.Lines(report)
        );
    }
}
