/*
 * Turns YAML nodes of an effect into ranges, bursts, colours and curves. Each reader leaves number
 * and text conversion to the ContentYaml it is given and passes where along with it. Values that
 * cannot be read become a fallback or are left out of their list, and the rest is still read.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

internal static partial class EffectFile
{
    /// <summary>
    /// A sequence must yield two numbers, kept in the order written; any other node is read as one
    /// number and converted to a FloatRange.
    /// </summary>
    private static FloatRange Range(ContentYaml y, string where, YamlNode? node, float fallback)
    {
        if (node is YamlSequenceNode seq)
            return y.Numbers(seq, where, 2) is { } n ? new FloatRange(n[0], n[1]) : fallback;
        return y.Number(node, where, fallback);
    }

    /// <summary>
    /// The second number is cut to a whole one and raised to at least 0: [0.5, 3.9] gives (0.5, 3).
    /// </summary>
    private static (float, int)[] Bursts(ContentYaml y, string where, YamlNode? node)
    {
        var list = new List<(float, int)>();
        if (y.List(node, where) is { } seq)
            foreach (var item in seq)
                if (y.Numbers(item, where, 2) is { } n)
                    list.Add((n[0], Math.Max(0, (int)n[1])));
        // The sort is stable, so bursts with equal first numbers keep their file order.
        return list.OrderBy(b => b.Item1).ToArray();
    }

    private static (Vector4, Vector4) ColorPair(ContentYaml y, string where, YamlNode? node)
    {
        if (node is YamlSequenceNode { Children.Count: 2 } seq)
            return (
                Color(y, where, seq.Children[0], Vector4.One),
                Color(y, where, seq.Children[1], Vector4.One)
            );
        // Anything but a two-item sequence is read as a single colour, used for both ends.
        var c = Color(y, where, node, Vector4.One);
        return (c, c);
    }

    private static SizeCurve? ReadSizeCurve(ContentYaml y, string where, YamlNode? node)
    {
        if (node is null)
            return null;
        var keys = new List<(float, float)>();
        if (y.List(node, where) is { } seq)
            foreach (var item in seq)
                if (y.Numbers(item, where, 2) is { } n)
                    keys.Add((n[0], n[1]));
        // Null rather than an empty curve when no key could be read.
        return keys.Count > 0 ? new SizeCurve(keys.ToArray()) : null;
    }

    private static ColorCurve? ReadColorCurve(ContentYaml y, string where, YamlNode? node)
    {
        if (node is null)
            return null;
        var keys = new List<(float, Vector4)>();
        if (y.List(node, where) is { } seq)
            foreach (var item in seq)
            {
                // A key mixes a number with a colour text, so its shape is checked here instead of
                // through Numbers; a misshapen key is reported and skipped.
                if (item is not YamlSequenceNode { Children.Count: 2 } pair)
                {
                    y.Error(item, where, "a colour key is [time, \"#rrggbbaa\"]");
                    continue;
                }
                // An unreadable colour in a well-formed key turns white and the key stays.
                keys.Add(
                    (
                        y.Number(pair.Children[0], where, 0f),
                        Color(y, where, pair.Children[1], Vector4.One)
                    )
                );
            }
        return keys.Count > 0 ? new ColorCurve(keys.ToArray()) : null;
    }

    /// <summary>"#rgb", "#rrggbb" or "#rrggbbaa" in sRGB, returned as linear RGBA.</summary>
    internal static Vector4 Color(ContentYaml y, string where, YamlNode? node, Vector4 fallback)
    {
        var text = y.Text(node, where);
        if (text is null)
            return fallback;
        var hex = text.TrimStart('#');
        // Doubles each digit: "fa0" becomes "ffaa00".
        if (hex.Length == 3)
            hex = string.Concat(hex.Select(c => $"{c}{c}"));
        // The '#' is tested on text because hex has already lost it.
        if (
            text.StartsWith('#')
            && hex.Length is 6 or 8
            && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
        {
            // Appends full alpha so both lengths unpack alike: ffd04a becomes ffd04aff.
            if (hex.Length == 6)
                v = (v << 8) | 0xff;
            return new Vector4(
                Linear((v >> 24) & 0xff),
                Linear((v >> 16) & 0xff),
                Linear((v >> 8) & 0xff),
                (v & 0xff) / 255f
            );
        }
        y.Error(node, where, $"'{text}' is not a colour like \"#ffd04a\"");
        return fallback;
    }

    /// <summary>
    /// Approximates the sRGB curve by a plain power: 0 and 255 give 0 and 1, 128 about 0.22. Alpha
    /// is only divided by 255, as it is not gamma-encoded.
    /// </summary>
    private static float Linear(uint channel) => MathF.Pow(channel / 255f, 2.2f);
}
