namespace Holdout.Toolkit.Tests;

public sealed class TextWrapTests : ToolkitFixture
{
    [Fact]
    public void Each_layout_measures_at_its_own_size_and_keeps_a_letter_with_its_marks_one_glyph()
    {
        // Layouts share their fonts between builds: one at another size must not read them.
        var text = "Cafe\u0301 點擊 9";
        var runs = new[] { new TextRun(text, UiColor.White) };
        var small = TextLayout.Build(runs, new TextFormat { FontSize = 20 }, 0);
        var large = TextLayout.Build(runs, new TextFormat { FontSize = 40 }, 0);
        var again = TextLayout.Build(runs, new TextFormat { FontSize = 20 }, 0);

        Assert.InRange(large.Width / small.Width, 1.9f, 2.1f);
        Assert.Equal(small.Width, again.Width);
        Assert.Equal(
            ["C", "a", "f", "e\u0301", " ", "點", "擊", " ", "9"],
            small.Glyphs.Select(g => g.Text)
        );
    }

    [Fact]
    public void Outlined_text_wraps_so_that_its_stroke_stays_inside_the_box()
    {
        var field = new GTextField();
        field.SetFormat(new TextFormat { FontSize = 40, Outline = 4 });
        field.SetSize(4000, 100);
        field.Text = "點擊這裡切換槍械 Tap here";
        var oneLine = field.TextWidth;

        // Room for the glyphs alone, not for the outline on both sides: the last word goes down.
        field.SetSize(oneLine + 2, 100);

        Assert.Equal(2, (int)MathF.Round(field.TextHeight / (40 * 1.28f)));
        Assert.True(field.TextWidth + 8 <= field.Width);
    }

    [Fact]
    public void A_field_laid_anew_after_a_change_keeps_nothing_of_its_old_lines()
    {
        // A word too long for the box: two lines, the word broken.
        var field = new GTextField();
        field.SetFormat(new TextFormat { FontSize = 40 });
        field.SetSize(120, 200);
        field.Text = "Unbreakable";
        var (lines, height) = (field.Layout.LineWidths.Count, field.TextHeight);
        Assert.True(lines >= 2 && field.BreaksWord);

        field.Text = "Hi";
        Assert.Equal(["H", "i"], field.Layout.Glyphs.Select(g => g.Text));
        Assert.Single(field.Layout.LineWidths);
        Assert.False(field.BreaksWord);
        Assert.Equal(height / lines, field.TextHeight, 0.01f);
        Assert.All(field.Layout.Glyphs, g => Assert.Equal(0, g.Line));

        // A new width lays the same text anew, as a new text does.
        field.Text = "Unbreakable";
        field.SetSize(4000, 200);
        Assert.Single(field.Layout.LineWidths);
        Assert.Equal("Unbreakable", string.Concat(field.Layout.Glyphs.Select(g => g.Text)));
    }

    [Theory]
    [InlineData("ストーリー", "ー")]
    [InlineData("點擊這裡。", "。")]
    public void A_long_vowel_sign_or_a_closing_mark_takes_the_glyph_before_it_to_the_next_line(
        string text,
        string mark
    )
    {
        var field = new GTextField();
        field.SetFormat(new TextFormat { FontSize = 40 });
        field.SetSize(4000, 200);
        field.Text = text;
        // Room for all but the mark.
        field.SetSize(field.TextWidth - 20, 200);

        var lines = field.Layout.Glyphs.GroupBy(g => g.Line).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal(text[^2..], string.Concat(lines[1].Select(g => g.Text)));
        Assert.NotEqual(mark, lines[1].First().Text);
    }

    [Fact]
    public void A_no_break_space_keeps_its_words_together_and_spaces_them_as_a_space_does()
    {
        var field = new GTextField();
        field.SetFormat(new TextFormat { FontSize = 40 });
        field.SetSize(4000, 200);
        field.Text = "총을 강화하면 열림";
        var spaced = field.TextWidth;
        field.Text = "총을 강화하면\u00A0열림";
        Assert.Equal(spaced, field.TextWidth, 0.5f);

        // Room for all but the last word: the word before it goes down with it.
        field.SetSize(spaced - 20, 200);
        var lines = field.Layout.Glyphs.GroupBy(g => g.Line).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("총을 ", string.Concat(lines[0].Select(g => g.Text)));
        Assert.Equal("강화하면\u00A0열림", string.Concat(lines[1].Select(g => g.Text)));
        Assert.False(field.BreaksWord);
    }
}
