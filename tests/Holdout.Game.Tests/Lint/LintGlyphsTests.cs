using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

/// <summary>Needs the fonts that the game runs with (Noto Sans and Noto Sans CJK), as ./check installs them.</summary>
public sealed class LintGlyphsTests
{
    // U+0378 is unassigned: no font has a glyph for it.
    private const string Texts = """
        TextConfig:
          rows:
            - { Id: 3, textEn: "Notice ×2 – 100%", textCnt: "通知：獲得！", textJpn: "お知らせ・ゲーム", textKr: "알림 확인" }
            - { Id: 4, textEn: "Gone", textCnt: "離開", textJpn: "去る\u0378", textKr: "떠나기" }
        """;

    private const string Package = """
        <package name="Shop" id="shop0001">
          <component name="Card" id="c1" export="true" size="300,100">
            <text name="title" size="300,60" text="Buy ★" />
            <text name="note" size="300,40" text="Sold&#x0378;" />
          </component>
        </package>
        """;

    private const string Korean = """
        <strings lang="KR">
          <string name="Shop:Card:title">구매</string>
          <string name="Shop:Card:note"></string>
        </strings>
        """;

    private static List<string> Check(LintFixture repo)
    {
        var report = new ContentReport();
        LintGlyphs.Check(repo.Content, repo.Tables(), report);
        return LintFixture.Lines(report);
    }

    [Fact]
    public void Characters_no_font_draws_and_empty_table_entries_are_named_in_each_language()
    {
        using var repo = new LintFixture(
            ("content/tables/texts.yaml", Texts),
            ("content/ui/Shop.xml", Package),
            ("content/ui/strings/Language_KR.xml", Korean)
        );

        // The designed note shows in every language; the Japanese row only in Japanese. Latin signs, kana,
        // hangul and hanzi all come out, through the fallbacks where the first face lacks them.
        Assert.Equal(
            [
                "texts.yaml:4: TextConfig 4 (Japanese): no font draws \"\u0378\" (U+0378)",
                "ui/Shop.xml:4: note text (English): no font draws \"\u0378\" (U+0378)",
                "ui/Shop.xml:4: note text (Chinese): no font draws \"\u0378\" (U+0378)",
                "ui/Shop.xml:4: note text (Japanese): no font draws \"\u0378\" (U+0378)",
                "ui/Shop.xml:4: note text (Korean): no font draws \"\u0378\" (U+0378)",
                "ui/strings/Language_KR.xml:3: Shop:Card:note: empty text",
            ],
            Check(repo)
        );
    }

    [Fact]
    public void Each_undrawn_character_is_listed_once_whatever_the_faces_tried()
    {
        // Noto Sans has no CJK: those come from the system fallbacks.
        Assert.Empty(LintGlyphs.Undrawn("Notice 通知 알림 お知らせ", ["Noto Sans"]));
        Assert.Equal(
            [0x0378],
            LintGlyphs.Undrawn("A\u0378B\u0378", ["Noto Sans", "Noto Sans CJK KR"])
        );
    }
}
