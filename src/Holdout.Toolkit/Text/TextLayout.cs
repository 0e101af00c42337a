using System.Globalization;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>A glyph placed in UI units: x from the line's left, y of the baseline from the top.</summary>
public readonly record struct PlacedGlyph(
    string Text,
    SKTypeface Face,
    float X,
    float Baseline,
    UiColor Color,
    int Line
);

/// <summary>Lays text out in UI units with SkiaSharp metrics; needs no window.</summary>
public sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = new();

    public List<float> LineWidths { get; } = new();

    public float Width => LineWidths.Count == 0 ? 0 : LineWidths.Max();

    public float Height { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Whether a line had to end inside a word: between two letters of a script that wraps at spaces.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Wraps at <paramref name="maxWidth"/> UI units (0: only at line breaks), preferring spaces.</summary>
    public static TextLayout Build(
        IReadOnlyList<TextRun> runs,
        TextFormat format,
        float maxWidth
    ) => Build(runs, format, maxWidth, null);

    /// <summary>
    /// As <see cref="Build(IReadOnlyList{TextRun}, TextFormat, float)"/>, laid into <paramref name="into"/>
    /// when given: a text that changes often keeps one layout and its lists rather than making new ones
    /// for each change. Nothing of the old layout is kept.
    /// </summary>
    internal static TextLayout Build(
        IReadOnlyList<TextRun> runs,
        TextFormat format,
        float maxWidth,
        TextLayout? into
    )
    {
        var layout = into ?? new TextLayout();
        layout.Glyphs.Clear();
        layout.LineWidths.Clear();
        layout.Height = 0;
        layout.BrokeWord = false;
        layout.LineHeight = format.FontSize * 1.28f + format.Leading;
        var baseFace = Fonts.Face(format.Font, format.Bold);
        // A thread lays out one text at a time: its font table and line are kept between builds rather than
        // made for each change of a text.
        var fonts = s_buildFonts ??= new();
        var line = s_buildLine ??= new();
        try
        {
            Lay(layout, runs, format, maxWidth, baseFace, fonts, line);
        }
        finally
        {
            foreach (var f in fonts.Values)
                f.Dispose();
            fonts.Clear();
            line.Clear();
        }
        return layout;
    }

    [ThreadStatic]
    private static Dictionary<SKTypeface, SKFont>? s_buildFonts;

    [ThreadStatic]
    private static List<PlacedGlyph>? s_buildLine;

    /// <summary>Printable ASCII as strings, so that most text elements of a layout need no string of their own.</summary>
    private static readonly string[] Ascii = Enumerable
        .Range(0, 128)
        .Select(c => ((char)c).ToString())
        .ToArray();

    private static void Lay(
        TextLayout layout,
        IReadOnlyList<TextRun> runs,
        TextFormat format,
        float maxWidth,
        SKTypeface baseFace,
        Dictionary<SKTypeface, SKFont> fonts,
        List<PlacedGlyph> line
    )
    {
        SKFont FontOf(SKTypeface face) =>
            fonts.TryGetValue(face, out var f)
                ? f
                : fonts[face] = new SKFont(face, format.FontSize);
        var ascent = -FontOf(baseFace).Metrics.Ascent;
        float x = 0;
        int lineNo = 0,
            lastSpace = -1;
        void EndLine()
        {
            layout.Glyphs.AddRange(line);
            layout.LineWidths.Add(x);
            line.Clear();
            x = 0;
            lastSpace = -1;
            lineNo++;
        }
        foreach (var run in runs)
        {
            var text = run.Text;
            for (var at = 0; at < text.Length; )
            {
                var length = StringInfo.GetNextTextElementLength(text.AsSpan(at));
                var element =
                    length == 1 && text[at] < 128 ? Ascii[text[at]] : text.Substring(at, length);
                at += length;
                if (element == "\n" || element == "\r\n")
                {
                    EndLine();
                    continue;
                }
                var cp = char.ConvertToUtf32(element, 0);
                var face = Fonts.ForChar(baseFace, cp, format.Bold);
                var font = FontOf(face);
                var advance = font.MeasureText(element) + format.LetterSpacing;
                if (maxWidth > 0 && x + advance > maxWidth + 0.5f && line.Count > 0 && cp != ' ')
                    Wrap(element);
                if (cp == ' ')
                    lastSpace = line.Count;
                line.Add(
                    new PlacedGlyph(
                        element,
                        face,
                        x,
                        ascent + lineNo * layout.LineHeight,
                        run.Color,
                        lineNo
                    )
                );
                x += advance;
            }
        }
        EndLine();
        layout.Height = lineNo * layout.LineHeight;

        // Wraps before next: after the line's last space, or right here when it has none.
        void Wrap(string next)
        {
            var cut = lastSpace >= 0 ? lastSpace + 1 : line.Count;
            // A closing mark or a long-vowel sign never starts a line: the glyph before it goes down too.
            if (lastSpace < 0 && line.Count > 1 && NoLineStart.Contains(next[0]))
                cut--;
            if (lastSpace < 0)
                layout.BrokeWord |=
                    InWord(line[cut - 1].Text) && InWord(cut < line.Count ? line[cut].Text : next);
            var rest = line.GetRange(cut, line.Count - cut);
            var kept =
                lastSpace >= 0 ? line[lastSpace].X
                : cut < line.Count ? line[cut].X
                : x;
            var shift = rest.Count > 0 ? rest[0].X : x;
            line.RemoveRange(cut, line.Count - cut);
            layout.Glyphs.AddRange(line);
            layout.LineWidths.Add(kept);
            line.Clear();
            lineNo++;
            foreach (var g in rest)
                line.Add(
                    g with
                    {
                        X = g.X - shift,
                        Baseline = ascent + lineNo * layout.LineHeight,
                        Line = lineNo,
                    }
                );
            x -= shift;
            lastSpace = -1;
        }
    }

    /// <summary>Marks that may not begin a line in Chinese and Japanese.</summary>
    private const string NoLineStart =
        "ー。、，．：；！？）」』】〉》・…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!?),.:;%";

    /// <summary>
    /// A letter or digit of a script that breaks lines at spaces (Latin, Hangul...); Chinese characters and kana
    /// may end a line anywhere.
    /// </summary>
    private static bool InWord(string element)
    {
        var cp = char.ConvertToUtf32(element, 0);
        var wraps =
            cp is >= 0x2E80 and <= 0x9FFF // radicals, punctuation, kana, CJK ideographs
            || cp is >= 0xF900 and <= 0xFAFF
            || cp is >= 0xFF00 and <= 0xFFEF // full-width forms
            || cp >= 0x20000;
        return !wraps && char.IsLetterOrDigit(element, 0);
    }
}
