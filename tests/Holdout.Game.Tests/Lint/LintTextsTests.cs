/*
 * Checks that LintTexts names a text id without a row, a row that lacks a language, and simplified
 * forms in the traditional Chinese. The tests of the whole check take a small tree of tables, a
 * row class and screen sources from Repo, overlay the files they change, and compare the lines
 * from Check with an exact list. The reply-code and chapter tests call their own LintTexts methods
 * with their own report, and the column test reads the repository's real row classes. Expected
 * entries carry line numbers, so a line added to a shared constant moves them.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintTextsTests
{
    private const string Texts = """
        TextConfig:
          rows:
            - { Id: 3, textEn: "Notice", textCnt: "通知", textJpn: "お知らせ", textKr: "알림" }
            - { Id: 61, textEn: "Slow", textCnt: "慢", textJpn: "遅い", textKr: "느림" }
            - { Id: 900, textEn: "Title", textCnt: "標題", textJpn: "タイトル", textKr: "제목" }
        """;

    /// <summary>A row class that documents one column as a text id and one as a plain number.</summary>
    private const string LoadingRow = """
        namespace Run.Res;
        public sealed class LoadingConfig
        {
            /// <summary>Text id of the title.</summary>
            [ProtoMember(3, Name = "TitieID")]
            public uint TitieID { get; set; }

            /// <summary>Display mode.</summary>
            public uint Mode { get; set; }
        }
        """;

    /// <summary>
    /// Text 7 has no row, so the passing test shows that Mode, whose summary speaks of no text id,
    /// is left alone, while TitieID's 900 is looked up and found.
    /// </summary>
    private const string Loading = """
        LoadingConfig:
          rows:
            - { Id: 1, Icon: Loading_01, TitieID: 900, Mode: 7 }
        """;

    /// <summary>A screen split over two files: the constants in one, the calls in the other.</summary>
    private const string ScreenConstants = """
        public partial class Screen
        {
            private const uint TextTitle = 3, HintText = 61;
            private const int Count = 12; // not a text
        }
        """;

    /// <summary>
    /// HintText is used here but declared in the other file, so the check must join the halves of
    /// the partial class to learn that it means 61. Neither 404 nor 12 has a row, so reading the
    /// comment or Count as a text would break the passing test.
    /// </summary>
    private const string ScreenCalls = """
        public partial class Screen
        {
            void Show(uint id)
            {
                Label = TextUtils.GetTextByID(TextTitle);
                Label = TextUtils.GetTextByID(id); // a variable: the tables' business
                Ui.ShowReminder(HintText);
                // TextUtils.GetTextByID(404) in a comment is no look-up
                Ui.ShowPopWindow(3, 61, Close, false);
            }
        }
        """;

    /// <summary>
    /// Takes a fresh report on each call, so the lines hold the findings of this run alone.
    /// </summary>
    private static List<string> Check(LintFixture repo)
    {
        var report = new ContentReport();
        LintTexts.Check(repo.Root, repo.Code(), repo.Tables(), report);
        return LintFixture.Lines(report);
    }

    /// <summary>
    /// The files in more come last: tests that pass a path already listed here rely on the later
    /// content replacing the default.
    /// </summary>
    private static LintFixture Repo(params (string, string)[] more) =>
        new([
            ("content/tables/texts.yaml", Texts),
            ("content/tables/loading.yaml", Loading),
            ("src/Holdout.Contracts/Tables/LoadingConfig.cs", LoadingRow),
            ("src/Holdout.Game/screens/Screen.Texts.cs", ScreenConstants),
            ("src/Holdout.Game/screens/Screen.Show.cs", ScreenCalls),
            .. more,
        ]);

    [Fact]
    public void Texts_that_tables_and_code_name_and_that_read_in_four_languages_pass()
    {
        using var repo = Repo();

        Assert.Empty(Check(repo));
    }

    [Fact]
    public void A_missing_text_is_named_where_a_table_a_call_or_a_constant_names_it()
    {
        // Three faults, one for each way to name a text: a table column, a constant with its use,
        // and a literal behind a cast.
        using var repo = Repo(
            ("content/tables/loading.yaml", Loading.Replace("TitieID: 900", "TitieID: 901")),
            (
                "src/Holdout.Game/screens/Screen.Texts.cs",
                ScreenConstants.Replace("HintText = 61", "HintText = 62")
            ),
            (
                "src/Holdout.Game/app/Clock.cs",
                """
                public static class Clock
                {
                    public static string Days() => TextUtils.GetTextByID((uint)149999);
                }
                """
            )
        );

        Assert.Equal(
            [
                $"loading.yaml:3: LoadingConfig.TitieID 901: {LintTexts.NoText}",
                $"src/Holdout.Game/app/Clock.cs:3: text 149999 (149999): {LintTexts.NoText}",
                $"src/Holdout.Game/screens/Screen.Show.cs:7: text 62 (HintText): {LintTexts.NoText}",
                $"src/Holdout.Game/screens/Screen.Texts.cs:3: text 62 (HintText): {LintTexts.NoText}",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void A_reply_code_whose_text_is_missing_is_named()
    {
        // Rows are built from the game's own dictionary, so a new reply code gets its text here
        // without a change to the test; 100112 must stay in the dictionary, or there is no gap to
        // find.
        var rows = Holdout
            .Game.Net.NetworkUtils.CodeDict.Values.Where(id => id != 100112)
            .Select(id =>
                $"\n    - {{ Id: {id}, textEn: \"Failed\", textCnt: \"失敗\", textJpn: \"失敗\", textKr: \"실패\" }}"
            );
        using var repo = Repo(("content/tables/texts.yaml", Texts + string.Concat(rows)));
        var report = new ContentReport();

        LintTexts.CheckErrorTexts(repo.Tables(), report);

        Assert.Equal(
            [
                $"src/Holdout.Game/net/NetworkUtils.cs:0: text 100112 (reply code 112): {LintTexts.NoText}",
            ],
            LintFixture.Lines(report)
        );
    }

    [Fact]
    public void A_text_row_without_a_language_or_with_the_english_words_in_its_place_is_named()
    {
        // Placeholders, numbers and signs read the same in every language: 902 is whole.
        const string Signs =
            "\n    - { Id: 902, textEn: \"{a}/{b} 3x\", textCnt: \"{a}/{b} 3x\", textJpn: \"{a}/{b} 3x\", textKr: \"{a}/{b} 3x\" }";
        // Row 61 gets an empty Japanese text and loses its Korean key, two ways to lack a language
        // that must count alike. Replace changes nothing when its search text is not found, so
        // these strings must follow the wording of Texts.
        using var repo = Repo(
            (
                "content/tables/texts.yaml",
                Texts
                    .Replace("textJpn: \"遅い\", textKr: \"느림\"", "textJpn: \"\"")
                    .Replace("textCnt: \"標題\"", "textCnt: \"Title\"") + Signs
            )
        );

        // A row gives one entry that gathers the languages it lacks, not one entry for each
        // language.
        Assert.Equal(
            [
                "texts.yaml:4: TextConfig 61: no Japanese, Korean text",
                "texts.yaml:5: TextConfig 900: no Chinese text",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void A_traditional_chinese_text_written_with_simplified_forms_is_named()
    {
        // 后 and 台 are traditional forms too; 枪 and 击 are simplified only.
        const string Mixed =
            "\n    - { Id: 903, textEn: \"Gun\", textCnt: \"步枪射击 後台\", textJpn: \"銃\", textKr: \"총\" }"
            + "\n    - { Id: 904, textEn: \"Later\", textCnt: \"以后 台\", textJpn: \"後で\", textKr: \"나중\" }";
        using var repo = Repo(("content/tables/texts.yaml", Texts + Mixed));

        Assert.Equal(
            [
                "texts.yaml:6: TextConfig 903: simplified characters in the traditional Chinese text: 枪 击",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void The_repositorys_row_classes_document_the_text_columns_that_the_screens_read()
    {
        // Reads the real row classes, so rewording a column's summary there can fail this test.
        var columns = LintTexts.TextColumns(
            Path.Combine(LintFixture.RepoRoot, "src", "Holdout.Contracts", "Tables")
        );

        Assert.Contains(("LoadingConfig", "TitieID"), columns);
        Assert.Contains(("LevelConfig", "GuideDesc"), columns);
        Assert.Contains(("PropConfig", "Name"), columns);
        // The counter-case: a method that returned every column would pass the assertions above.
        Assert.DoesNotContain(("LevelConfig", "GuidePic"), columns);
    }

    [Fact]
    public void Each_chapter_needs_its_names_in_the_modes_it_has_and_its_story()
    {
        // Chapter 1 has every text; chapter 2 lacks its story and has no advanced levels, so no advanced name;
        // advanced chapter 3 lacks its name.
        using var repo = new LintFixture(
            (
                "content/tables/all.yaml",
                """
                TextConfig:
                  defaults: { textEn: "Words", textCnt: "字", textJpn: "言葉", textKr: "말" }
                  rows:
                    - { Id: 40000 }
                    - { Id: 40500 }
                    - { Id: 45001 }
                    - { Id: 40001 }
                    - { Id: 40002 }
                    - { Id: 45003 }
                LevelConfig:
                  rows:
                    - { Id: 101..102 }
                    - { Id: 201 }
                    - { Id: 301 }
                    - { Id: 10101, IsAdvanced: 1 }
                    - { Id: 10301..10302, IsAdvanced: 1 }
                """
            )
        );
        var report = new ContentReport();

        LintTexts.CheckChapterTexts(repo.Tables(), report);

        Assert.Equal(
            [
                $"all.yaml:13: text 45002 (chapter 2's story): {LintTexts.NoText}",
                $"all.yaml:16: text 40502 (chapter 3's advanced name): {LintTexts.NoText}",
            ],
            LintFixture.Lines(report)
        );
    }
}
