using System.Text;

namespace Holdout.Toolkit;

/// <summary>A stretch of text in one colour; "\n" breaks the line.</summary>
public readonly record struct TextRun(string Text, UiColor Color);

/// <summary>
/// The markup of text fields: <c>[color=#rrggbb]…[/color]</c> in either letter case, nestable, empty spans
/// allowed, and <c>&lt;br&gt;</c> for a line break. Anything else, a lone "&gt;" included, is literal text.
/// </summary>
public static class TextMarkup
{
    public static List<TextRun> Parse(string text, UiColor color, bool markup)
    {
        if (!markup)
            return [new TextRun(text, color)];
        // Most labels (numbers, names) hold no tag: one run of the text as it is, or none when empty.
        if (text.AsSpan().IndexOfAny('[', '<') < 0)
            return text.Length > 0 ? [new TextRun(text, color)] : [];
        return ParseTags(text, color);
    }

    private static List<TextRun> ParseTags(string text, UiColor color)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<UiColor>();
        colors.Push(color);
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length > 0)
                runs.Add(new TextRun(sb.ToString(), colors.Peek()));
            sb.Clear();
        }
        for (var i = 0; i < text.Length; i++)
        {
            if (
                TryTag(text, i, "[color=", out var end)
                && text.IndexOf(']', end) is var close and > 0
                && UiColor.TryParse(text[end..close], out var c)
            )
            {
                Flush();
                colors.Push(c);
                i = close;
            }
            else if (TryTag(text, i, "[/color]", out end) && colors.Count > 1)
            {
                Flush();
                colors.Pop();
                i = end - 1;
            }
            else if (
                TryTag(text, i, "<br>", out end)
                || TryTag(text, i, "<br/>", out end)
                || TryTag(text, i, "<br />", out end)
            )
            {
                sb.Append('\n');
                i = end - 1;
            }
            else
                sb.Append(text[i]);
        }
        Flush();
        return runs;
    }

    /// <summary>The text without markup, as it is drawn.</summary>
    public static string Plain(string text, bool markup) =>
        string.Concat(Parse(text, UiColor.White, markup).Select(r => r.Text));

    private static bool TryTag(string text, int at, string tag, out int end)
    {
        end = at + tag.Length;
        return string.Compare(text, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase)
            == 0;
    }
}
