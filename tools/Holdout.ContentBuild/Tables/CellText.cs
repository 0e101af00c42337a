using System.Globalization;
using System.Text.RegularExpressions;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// The small language of a cell: "a..b" makes one row per value, "curve(base x1.15)" grows by a
/// factor per row and "curve(base +10)" by a step ("curve(800 x1.05 whole)" rounds a decimal column's values to whole
/// numbers, for amounts such as HP that players read), "{n}" is the range value of the row ("{n-10000}" moved by a constant),
/// "cycle(2003 2006 2009)" takes its values in turn, row by row, starting again after the last, and "build+30d" is a date (yyyyMMddHHmmss) counted in days ("build+2w": weeks) from the day of the build.
/// </summary>
public static partial class CellText
{
    [GeneratedRegex(@"^\s*(-?\d+)\s*\.\.\s*(-?\d+)\s*$")]
    private static partial Regex RangePattern();

    [GeneratedRegex(@"^curve\(\s*(-?[\d.]+)\s*,?\s*([x+\-])\s*([\d.]+)\s*(whole)?\s*\)$")]
    private static partial Regex CurvePattern();

    [GeneratedRegex(@"^cycle\(([^()]*)\)$")]
    private static partial Regex CyclePattern();

    [GeneratedRegex(@"^build(?:\s*([+\-])\s*(\d+)([dw]))?$")]
    private static partial Regex DatePattern();

    [GeneratedRegex(@"\{n(?:([+\-])(\d+))?\}")]
    private static partial Regex ValuePattern();

    public static bool TryRange(string text, out long from, out long to)
    {
        from = to = 0;
        var m = RangePattern().Match(text);
        if (!m.Success)
            return false;
        from = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        to = long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The text of a cell at step <paramref name="step"/> (0-based) of its row's range.</summary>
    public static string Resolve(
        string text,
        int step,
        long rangeValue,
        bool integral,
        DateTime buildDay
    )
    {
        if (TryRange(text, out var from, out _))
            return (from + step).ToString(CultureInfo.InvariantCulture);
        var curve = CurvePattern().Match(text);
        if (curve.Success)
            return Curve(curve, step, integral);
        var cycle = CyclePattern().Match(text);
        if (cycle.Success)
        {
            var values = cycle
                .Groups[1]
                .Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return values.Length == 0 ? "" : values[step % values.Length];
        }
        // The range value goes in first, so a range of rows can lay out consecutive windows ("build+{n-100}w").
        var resolved = ValuePattern()
            .Replace(text, m => Offset(m, rangeValue).ToString(CultureInfo.InvariantCulture));
        var date = DatePattern().Match(resolved);
        return date.Success ? Date(date, buildDay) : resolved;
    }

    /// <summary>"{n}", "{n+5}" or "{n-10000}": the row's range value moved by a constant.</summary>
    private static long Offset(Match m, long value)
    {
        if (!m.Groups[2].Success)
            return value;
        var by = long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return m.Groups[1].Value == "-" ? value - by : value + by;
    }

    private static string Curve(Match m, int step, bool integral)
    {
        var start = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        var by = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        var value = m.Groups[2].Value switch
        {
            "x" => start * Math.Pow(by, step),
            "+" => start + by * step,
            _ => start - by * step,
        };
        return integral || m.Groups[4].Success
            ? Math.Round(value).ToString(CultureInfo.InvariantCulture)
            : Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);
    }

    private static string Date(Match m, DateTime buildDay)
    {
        var days = m.Groups[2].Success
            ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)
                * (m.Groups[3].Value == "w" ? 7 : 1)
            : 0;
        var day = buildDay.AddDays(m.Groups[1].Value == "-" ? -days : days);
        return day.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
    }
}
