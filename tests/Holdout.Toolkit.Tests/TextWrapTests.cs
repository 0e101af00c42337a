namespace Holdout.Toolkit.Tests;

public sealed class TextWrapTests : ToolkitFixture
{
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
}
