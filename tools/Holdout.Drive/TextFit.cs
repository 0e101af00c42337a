using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// Text on screen that its box cannot hold: each shown text field whose laid-out text is wider than its box,
/// whose lines reach below it, or that must break a word across lines, is logged as an error, so a gallery with a clipped or spilling label fails.
/// A field that sizes itself to its text only grows down, so only its width can spill; a shrinking field is
/// measured as drawn, scaled down.
/// </summary>
public static class TextFit
{
    /// <summary>UI units a text may pass its box by before it shows: antialiasing and rounding.</summary>
    private const float Slack = 2;

    /// <summary>The part of a line's height below the glyphs: the last line's gap is no ink.</summary>
    private const float LineGap = 0.28f;

    /// <summary>Logs every shown text field of the UI that spills out of its box; the number logged.</summary>
    public static int Check(string shot)
    {
        var spilt = 0;
        foreach (var (field, problem) in Spills(GRoot.Instance))
        {
            Log.Error($"gallery: {shot}: {PathOf(field)} \"{Short(field.DisplayText)}\" {problem}");
            spilt++;
        }
        return spilt;
    }

    /// <summary>Each shown field under <paramref name="root"/> whose text does not fit, with how.</summary>
    public static IEnumerable<(GTextField Field, string Problem)> Spills(GComponent root)
    {
        foreach (var child in root.Children)
        {
            if (!child.IsShown || child.Alpha <= 0)
                continue;
            if (child is GComponent com)
                foreach (var spill in Spills(com))
                    yield return spill;
            else if (child is GTextField field && Spill(field) is { } problem)
                yield return (field, problem);
        }
    }

    /// <summary>How the text of <paramref name="field"/> leaves its box, or null when it fits.</summary>
    public static string? Spill(GTextField field)
    {
        if (field.DisplayText.Trim().Length == 0 || field.Width <= 0)
            return null;
        var width = field.TextWidth;
        var height = field.TextHeight;
        var scale = field.DrawScale;
        var drawnWidth = (width + field.Format.Outline * 2) * scale;
        var inkHeight = (height - field.FontSize * LineGap) * scale;
        if (field.AutoSize != TextAutoSize.Both && drawnWidth > field.Width + Slack)
            return $"is {drawnWidth:0} wide in a box {field.Width:0} wide";
        if (
            field.AutoSize is TextAutoSize.None or TextAutoSize.Shrink
            && inkHeight > field.Height + Slack
        )
            return $"is {inkHeight:0} high in a box {field.Height:0} high";
        if (field.BreaksWord)
            return $"breaks a word across lines in a box {field.Width:0} wide";
        return null;
    }

    /// <summary>"Package:Component/child/field", from the nearest designed component down.</summary>
    private static string PathOf(GTextField field)
    {
        var names = new List<string> { NameOf(field) };
        for (var o = field.Parent; o is not null and not GRoot; o = o.Parent)
        {
            if (o.PackageItem is { } item)
            {
                names.Add($"{item.Owner.Name}:{item.Name}");
                break;
            }
            names.Add(NameOf(o));
        }
        names.Reverse();
        return string.Join('/', names);
    }

    private static string NameOf(GObject o) =>
        o.Name.Length > 0 ? o.Name : $"#{o.Parent?.GetChildIndex(o)}";

    private static string Short(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : line[..40] + "…";
    }
}
