/*
 * Reads attributes of a design element as typed values and returns null for an absent one, so that
 * callers supply defaults with ?? or skip the step.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Holdout.Toolkit;

/// <summary>Typed reads of design attributes; the parser has already checked their form.</summary>
internal static class Attr
{
    public static string? Str(XElement e, string name) => e.Attribute(name)?.Value;

    public static float[]? Floats(XElement e, string name) =>
        e.Attribute(name)
            ?.Value.Split(',')
            .Select(p => float.Parse(p.Trim(), CultureInfo.InvariantCulture))
            .ToArray();

    public static float? Float(XElement e, string name) => Floats(e, name)?[0];

    /// <summary>
    /// A single number fills both axes: "2" gives (2, 2).
    /// </summary>
    public static Vector2? Vec(XElement e, string name) =>
        Floats(e, name) is { } f ? new Vector2(f[0], f.Length > 1 ? f[1] : f[0]) : null;

    /// <summary>
    /// Null means absent; any present value other than "true" is false.
    /// </summary>
    public static bool? Bool(XElement e, string name) =>
        e.Attribute(name)?.Value is { } v ? v == "true" : null;

    /// <summary>
    /// Resolved through the theme current at the time of the read.
    /// </summary>
    public static UiColor? Color(XElement e, string name) =>
        e.Attribute(name)?.Value is { } v ? UITheme.Current.Color(v) : null;
}
