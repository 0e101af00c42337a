/*
 * Checks that the asset lint reports templates, pictures and table rows that code or tables ask
 * for but content lacks. The base strings below form a small repository in which everything asked
 * for exists. Each test lays its own files over that base through Repo, and Check loads the result
 * and returns the report as sorted text lines. Expected lines carry file and line numbers, so
 * adding or moving a line inside one of the embedded texts shifts the numbers the tests compare.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintAssetsTests
{
    /// <summary>
    /// Prefab/FPS must not become the last entry: a test removes it by replacing its text together
    /// with the line break, and the last line of a raw string has no break after it.
    /// </summary>
    private const string Templates = """
        - name: Particle/Hit
        - name: Prefab/FPS
        - name: Prefab/Player/Player_7
        """;

    /// <summary>
    /// The values agree with the other base strings: path Particle/Hit is a template, guide 1 and
    /// level 101 have their packages, and PropConfig 5 is the row that Coins asks for in Code.
    /// </summary>
    private const string Tables = """
        VFXConfig:
          rows:
            - { Id: 10001, Path: Particle/Hit }
        LevelConfig:
          rows:
            - { Id: 101, GuidePic: 1, Icon: level_street }
        PropConfig:
          rows:
            - { Id: 5 }
        """;

    /// <summary>A package "LevelSelect" with the level icon and a picture of the chapter and guide packages.</summary>
    private static (string, string)[] Packages =>
        [
            ("content/ui/LevelSelect.xml", Package("LevelSelect", "lvselect", "level_street")),
            ("content/ui/ChapterInfo_01.xml", Package("ChapterInfo_01", "chapter1", "chapter_bg")),
            ("content/ui/LevelGuide_1.xml", Package("LevelGuide_1", "lvguide1", "LevelGuide_Pic")),
            ("content/ui/Splash.xml", Lettered("EN", "CNT", "JPN", "KR")),
        ];

    /// <summary>A package "Splash" with the lettered item "logo" in the given languages.</summary>
    private static string Lettered(params string[] languages) =>
        $"""
            <package name="Splash" id="splash01">
            {string.Concat(
                languages.Select(
                    (l, i) =>
                        $"  <image name=\"logo_{l}\" id=\"l{i}\" svg=\"pic.svg\" size=\"8,8\" />\n"
                )
            )}</package>
            """;

    /// <summary>
    /// The picture's id can be the same in each package because the lint's messages identify a
    /// picture by package and name, as in 'LevelSelect/level_park'.
    /// </summary>
    private static string Package(string name, string id, string picture) =>
        $"""
            <package name="{name}" id="{id}">
              <image name="{picture}" id="pic" svg="pic.svg" size="8,8" />
            </package>
            """;

    /// <summary>
    /// Mixes fixed and run-time arguments. Coins and SplashPackage are constants, the latter
    /// declared after its use, and must be resolved to 5 and Splash. HeroFolder + id and the
    /// MonsterConfigModel call depend on a parameter, so no exact name or row can be demanded;
    /// there is no MonsterConfig table here and still no problem is expected.
    /// </summary>
    private const string Code = """
        public sealed class Battle
        {
            private const string HeroFolder = "Prefab/Player/Player_";
            private const uint Coins = 5;

            void Start(uint id, uint level)
            {
                VFXManager.Inst.Show(VFX.ZombieOnHit);
                Assets.Load<SceneObject>("Prefab/FPS");
                Assets.Load<SceneObject>(HeroFolder + id);
                Props.PropConfigModel.GetConfig(Coins);
                Monsters.MonsterConfigModel.GetConfig(id, 1);
                Icon.Url = UIPackage.GetItemURL("LevelSelect", "level_street");
                Logo.Url = UIManager.Instance.GetURLByLanguage(SplashPackage, "logo");
            }

            private const string SplashPackage = "Splash";
        }
        """;

    /// <summary>
    /// The extra files come last because a test may pass a base path again, such as
    /// content/tables/all.yaml, and counts on its text taking the place of the base text.
    /// </summary>
    private static LintFixture Repo(params (string, string)[] more) =>
        new([
            ("content/templates/all.yaml", Templates),
            ("content/tables/all.yaml", Tables),
            ("src/Holdout.Game/Battle.cs", Code),
            .. Packages,
            .. more,
        ]);

    private static List<string> Check(LintFixture repo)
    {
        var report = new ContentReport();
        // Pictures are read from the ui folder separately, since the lint takes them as their own
        // argument beside the code, the library and the tables.
        var packages = PackagePictures.Read(Path.Combine(repo.Content, "ui"));
        LintAssets.Check(repo.Code(), repo.Library(), repo.Tables(), packages, report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Effects_templates_pictures_and_rows_that_exist_pass()
    {
        using var repo = Repo();

        Assert.Empty(Check(repo));
    }

    /// <summary>
    /// Breaks each kind of reference once, so that a lost check shows up as a missing line and an
    /// overeager one as an extra line.
    /// </summary>
    [Fact]
    public void Each_missing_effect_template_picture_and_row_is_named_where_it_is_asked_for()
    {
        // Some edits reach further than the text they change. Moving level 101 to 201 also moves
        // it from chapter 1 to chapter 2, so ChapterInfo_02 is asked for and missing. Renaming
        // effect 10001 to 10002 leaves VFX.ZombieOnHit without a row, while the new row's own
        // path, with {n} read as 0, names the absent Particle/Hit_0. Leaving JPN out of Splash
        // breaks one language of the logo.
        using var repo = Repo(
            ("content/templates/all.yaml", Templates.Replace("- name: Prefab/FPS\n", "")),
            (
                "content/tables/all.yaml",
                Tables
                    .Replace(
                        "{ Id: 10001, Path: Particle/Hit }",
                        "{ Id: 10002, Path: \"Particle/Hit_{n}\" }"
                    )
                    .Replace("GuidePic: 1", "GuidePic: 2")
                    .Replace("Id: 101", "Id: 201")
                    .Replace("Icon: level_street", "Icon: level_park")
                    .Replace("{ Id: 5 }", "{ Id: 6 }")
            ),
            ("src/Holdout.Game/Battle.cs", Code.Replace("\"level_street\")", "\"level_night\")")),
            ("content/ui/Splash.xml", Lettered("EN", "CNT", "KR"))
        );

        Assert.Equal(
            [
                $"all.yaml:3: VFXConfig 10002 'Particle/Hit_0': {LintAssets.NoTemplate}",
                $"all.yaml:6: LevelConfig 201 guide card 'LevelGuide_2/LevelGuide_Pic': {LintAssets.NoPicture}",
                $"all.yaml:6: LevelConfig 201 icon 'LevelSelect/level_park': {LintAssets.NoPicture}",
                $"all.yaml:6: chapter 2 picture 'ChapterInfo_02/chapter_bg': {LintAssets.NoPicture}",
                "src/Holdout.Game/Battle.cs:8: effect 10001 (VFX.ZombieOnHit): no row in VFXConfig",
                $"src/Holdout.Game/Battle.cs:9: Prefab/FPS: {LintAssets.NoTemplate}",
                $"src/Holdout.Game/Battle.cs:11: PropConfig 5 (Coins): {LintAssets.NoRow}",
                $"src/Holdout.Game/Battle.cs:13: LevelSelect/level_night: {LintAssets.NoPicture}",
                $"src/Holdout.Game/Battle.cs:14: Splash/logo_JPN: {LintAssets.NoPicture}",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void Every_playable_hero_and_shown_gun_needs_its_battle_menu_and_tile_templates_and_pictures()
    {
        // Hero 8 has CanUse 0 and gun 9001 has WeaponType 9; neither may produce a line, which
        // shows that rows not offered to the player are passed over.
        using var repo = Repo(
            (
                "content/tables/heroes.yaml",
                """
                PlayerBasicAttribute:
                  rows:
                    - { Id: 7, CanUse: 1 }
                    - { Id: 8, CanUse: 0 }
                WeaponConfig:
                  rows:
                    - { Id: 2001, WeaponType: 2, BulletName: Shell }
                    - { Id: 9001, WeaponType: 9 }
                """
            )
        );

        // The names are built from the row: hero 7 gives UIhero7, Portrait7 and UIHero_m_7, and
        // gun 2001 gives Weapon2001 and UIWeapon2001, while its bullet comes from BulletName. The
        // base has neither a Common nor an OutGameCommon package, so the pictures fail along with
        // the templates.
        Assert.Equal(
            [
                $"heroes.yaml:3: PlayerBasicAttribute 7 'Prefab/Player/UI/UIhero7': {LintAssets.NoTemplate}",
                $"heroes.yaml:3: PlayerBasicAttribute 7 'Prefab/Player/UI/Portrait7': {LintAssets.NoTemplate}",
                $"heroes.yaml:3: PlayerBasicAttribute 7 'Common/UIHero_m_7': {LintAssets.NoPicture}",
                $"heroes.yaml:7: WeaponConfig 2001 'Prefab/Weapon/Weapon2001': {LintAssets.NoTemplate}",
                $"heroes.yaml:7: WeaponConfig 2001 'Prefab/Weapon/UI/UIWeapon2001': {LintAssets.NoTemplate}",
                $"heroes.yaml:7: WeaponConfig 2001 'Prefab/Bullet/Shell': {LintAssets.NoTemplate}",
                $"heroes.yaml:7: WeaponConfig 2001 'OutGameCommon/UIWeapon2001': {LintAssets.NoPicture}",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void Each_icon_a_table_names_is_looked_for_in_the_package_its_screen_reads()
    {
        // The range row 1101..1102 expands to one row per id, with n as the id: 1102 - 1000 gives
        // icon_Hero_102, which is missing, while icon_Hero_101 exists. PropConfig also has a row
        // in the base tables, so one table is spread over two files here.
        using var repo = Repo(
            (
                "content/tables/icons.yaml",
                """
                PropConfig:
                  rows:
                    - { Id: 11, Icon: icon_prop_11 }
                    - { Id: 12, Icon: icon_prop_12 }
                    - { Id: 1101..1102, Icon: "icon_Hero_{n-1000}" }
                PlayerSkillConfig:
                  rows:
                    - { Id: 10101, Icon: icon_skill_4 }
                BoxConfig:
                  rows:
                    - { Id: 200, BoxIcon: icon_box_2 }
                    - { Id: 600001, BoxIcon: "icon_gift_1;img_gift_1" }
                SurpriseMissionConfig:
                  rows:
                    - { Id: 101, Icon: icon_surprice_1 }
                LoadingConfig:
                  rows:
                    - { Id: 1, Icon: Loading_02 }
                PlayerBasicAttribute:
                  rows:
                    - { Id: 101, Rank: 2 }
                    - { Id: 102, Rank: 3 }
                """
            ),
            (
                "content/ui/OutGameCommon.xml",
                Items(
                    "OutGameCommon",
                    "icon_prop_11",
                    "icon_Hero_101",
                    "icon_box_2",
                    "icon_gift_1",
                    "bg_quality2",
                    "icon_quality2",
                    "bg_quality3"
                )
            ),
            ("content/ui/Shop.xml", Items("Shop", "icon_box_2"))
        );

        // A box icon is wanted in both OutGameCommon and Shop, so icon_gift_1 fails for Shop
        // alone; img_gift_1, after the semicolon, is not reported. A loading icon is itself the
        // package name, with Loading_pic inside. Rank 3 needs both bg_quality3 and icon_quality3,
        // and just the second is absent.
        Assert.Equal(
            [
                $"icons.yaml:4: PropConfig 12 Icon 'OutGameCommon/icon_prop_12': {LintAssets.NoPicture}",
                $"icons.yaml:5: PropConfig 1102 Icon 'OutGameCommon/icon_Hero_102': {LintAssets.NoPicture}",
                $"icons.yaml:8: PlayerSkillConfig 10101 Icon 'OutGameCommon/icon_skill_4': {LintAssets.NoPicture}",
                $"icons.yaml:12: BoxConfig 600001 BoxIcon 'Shop/icon_gift_1': {LintAssets.NoPicture}",
                $"icons.yaml:15: SurpriseMissionConfig 101 Icon 'Common/icon_surprice_1': {LintAssets.NoPicture}",
                $"icons.yaml:18: LoadingConfig 1 Icon 'Loading_02/Loading_pic': {LintAssets.NoPicture}",
                $"icons.yaml:22: PlayerBasicAttribute 102 Rank 'OutGameCommon/icon_quality3': {LintAssets.NoPicture}",
            ],
            Check(repo)
        );
    }

    /// <summary>
    /// Pads the lower-case name with zeros and cuts it to eight characters, the length of the other
    /// package ids here: Shop gives shop0000 and OutGameCommon gives outgamec. Names that share
    /// their first eight letters would get the same id.
    /// </summary>
    private static string Items(string name, params string[] pictures) =>
        $"""
            <package name="{name}" id="{(name.ToLowerInvariant() + "00000000")[..8]}">
            {string.Concat(
                pictures.Select(
                    (p, i) => $"  <image name=\"{p}\" id=\"p{i}\" svg=\"pic.svg\" size=\"8,8\" />\n"
                )
            )}</package>
            """;
}
