using Holdout.Drive;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Lint;

public sealed class TextFitTests
{
    private static GTextField Field(
        string text,
        float width,
        float height,
        TextAutoSize autoSize = TextAutoSize.None,
        bool singleLine = false
    )
    {
        var field = new GTextField { AutoSize = autoSize, SingleLine = singleLine };
        field.SetFormat(new TextFormat { FontSize = 40 });
        field.SetSize(width, height);
        field.Text = text;
        return field;
    }

    public static TheoryData<string, float, float, TextAutoSize, bool, string?> Cases =>
        new()
        {
            // One line that fits; the same wrapped into a box one line high spills below it.
            { "Level up", 400, 60, TextAutoSize.None, false, null },
            { "Level up now please", 200, 60, TextAutoSize.None, false, "high" },
            // A line that may not wrap runs out to the right.
            { "レベルアップレベルアップ", 200, 60, TextAutoSize.None, true, "wide" },
            // A word wider than its box is broken across lines, in Latin or hangul; Chinese and kana break anywhere.
            { "Handbook", 100, 200, TextAutoSize.None, false, "breaks a word" },
            { "업데이트완료", 100, 200, TextAutoSize.None, false, "breaks a word" },
            { "點擊這裡切換槍械", 100, 400, TextAutoSize.None, false, null },
            // Shrinking draws the one line scaled into the box; growing fields grow down.
            { "レベルアップレベルアップ", 200, 60, TextAutoSize.Shrink, true, null },
            { "Level up now please", 200, 10, TextAutoSize.Height, false, null },
            { "", 10, 10, TextAutoSize.None, false, null },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_field_spills_when_its_laid_out_text_passes_its_box(
        string text,
        float width,
        float height,
        TextAutoSize autoSize,
        bool singleLine,
        string? how
    )
    {
        var problem = TextFit.Spill(Field(text, width, height, autoSize, singleLine));

        if (how is null)
            Assert.Null(problem);
        else
            Assert.Contains(how, problem);
    }

    [Fact]
    public void Hidden_fields_and_those_in_hidden_components_are_not_looked_at()
    {
        var root = new GComponent();
        var shown = Field("Level up now please", 200, 60);
        var hidden = Field("Level up now please", 200, 60);
        hidden.Visible = false;
        var box = new GComponent { Visible = false };
        box.AddChild(Field("Level up now please", 200, 60));
        root.AddChild(shown);
        root.AddChild(hidden);
        root.AddChild(box);

        Assert.Equal([shown], TextFit.Spills(root).Select(s => s.Field));
    }
}
