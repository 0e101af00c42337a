using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

/// <summary>Needs the fonts that the game runs with (Noto Sans and Noto Sans CJK), as ./check installs them.</summary>
public sealed class LintStoriesTests
{
    // A field that holds about twelve Chinese characters a line.
    private const string Package = """
        <package name="LevelSelect" id="ls000001">
          <component name="LevelDetail" id="ld01" export="true" size="400,200">
            <text name="LevelDesc" size="380,200" fontSize="30" outline="0" />
          </component>
        </package>
        """;

    // 901 breaks well in every language: short, or broken between its sentences. 902 wraps mid-phrase in
    // Chinese and Japanese and leaves one word below in English and Korean. 903 is no level's story.
    private const string Texts = """
        TextConfig:
          rows:
            - { Id: 901, textEn: "Hold the gate.\nThen run for it.", textCnt: "守住大門。\n然後衝出去。", textJpn: "門を守れ。\nそれから走れ。", textKr: "문을 지켜라.\n그리고 달려라." }
            - { Id: 902, textEn: "Hold the barricade against the rush, then run.", textCnt: "守住大門擋住第一波屍群然後衝向出口。", textJpn: "門を守って最初の群れを食い止めてから走れ。", textKr: "첫 번째 무리를 막아 문을 지켜라." }
            - { Id: 903, textEn: "Hold the gate against the first rush, then run.", textCnt: "守住大門擋住第一波屍群然後衝向出口。", textJpn: "門を守って最初の群れを食い止めてから走れ。", textKr: "첫 번째 무리를 막아 문을 지키고 출구로 달려라." }
        """;

    private const string Levels = """
        LevelConfig:
          rows:
            - { Id: 101, DescID: 901 }
            - { Id: 102, DescID: 902 }
        """;

    private static string Theme =>
        File.ReadAllText(Path.Combine(LintFixture.RepoRoot, "content", "ui", "Theme.xml"));

    /// <summary>What the check of <paramref name="shelf"/> reports on the files given, with the game's theme.</summary>
    private static List<string> Problems(LintStories.Shelf shelf, params (string, string)[] files)
    {
        using var repo = new LintFixture([("content/ui/Theme.xml", Theme), .. files]);
        var report = new ContentReport();
        LintStories.Check(shelf, repo.Content, repo.Tables(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Stories_that_wrap_inside_a_phrase_or_leave_a_word_alone_are_named_in_their_language()
    {
        var lines = Problems(
            LintStories.LevelStories,
            ("content/ui/LevelSelect.xml", Package),
            ("content/tables/texts.yaml", Texts),
            ("content/tables/campaign.yaml", Levels)
        );
        Assert.All(lines, l => Assert.StartsWith("texts.yaml:4: TextConfig 902 (", l));
        Assert.Equal(
            ["English", "Chinese", "Japanese", "Korean"],
            lines.Select(l => l.Split('(', ')')[1])
        );
        Assert.Contains("alone on its last line", lines[0]);
        Assert.Contains("wraps inside a phrase", lines[1]);
    }

    // Without the field to lay the stories out in, the check cannot pass them: it says so instead.
    [Theory]
    [InlineData(null, "no package to lay the level stories out in")]
    [InlineData(
        """<package name="LevelSelect"><component name="LevelDetail" /></package>""",
        "no field to lay the level stories out in"
    )]
    [InlineData(
        """<package name="LevelSelect"><text name="LevelDesc" fontSize="30" /></package>""",
        "no size and font size"
    )]
    public void A_story_field_that_cannot_be_read_is_named_rather_than_passed(
        string? package,
        string problem
    )
    {
        var files = new List<(string, string)>
        {
            ("content/tables/texts.yaml", Texts),
            ("content/tables/campaign.yaml", Levels),
        };
        if (package is not null)
            files.Add(("content/ui/LevelSelect.xml", package));
        var line = Assert.Single(Problems(LintStories.LevelStories, [.. files]));
        Assert.StartsWith("LevelSelect.xml:", line);
        Assert.Contains(problem, line);
    }

    // A lesson's tip is laid out in the lesson window's field: 911 reads well, 912 leaves one English word
    // below and runs past the foot of a field that holds two lines.
    [Fact]
    public void Lesson_tips_are_laid_out_in_their_own_field_and_named_when_they_run_past_it()
    {
        const string guideUi = """
            <package name="GuideUI" id="gu000001">
              <component name="GuideTips" id="gt01" export="true" size="700,200">
                <text name="Tips" size="600,100" fontSize="38" />
              </component>
            </package>
            """;
        const string tips = """
            TextConfig:
              rows:
                - { Id: 911, textEn: "Grab the ammo.", textCnt: "拿起彈藥。", textJpn: "弾薬を拾え。", textKr: "탄약을 챙기세요." }
                - { Id: 912, textEn: "Walk into the crate on the quay ahead to take up the minigun that stands by it, then hold on.", textCnt: "拿起彈藥。", textJpn: "弾薬を拾え。", textKr: "탄약을 챙기세요." }
            """;
        const string guides = """
            GuideConfig:
              rows:
                - { Id: 2100, Text: 911 }
                - { Id: 2110, Text: 912 }
            """;
        var line = Assert.Single(
            Problems(
                LintStories.LessonTips,
                ("content/ui/GuideUI.xml", guideUi),
                ("content/tables/texts.yaml", tips),
                ("content/tables/guides.yaml", guides)
            )
        );
        Assert.StartsWith("texts.yaml:4: TextConfig 912 (English)", line);
        Assert.Contains("lines where its field holds 2", line);
    }
}
