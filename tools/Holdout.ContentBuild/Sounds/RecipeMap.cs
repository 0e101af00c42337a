/*
 * Wraps one YAML mapping for the recipe readers. The constructor indexes the values by key, and
 * the typed reads by key go through Get, which notes what was asked for. Number and Scalar instead
 * check a node already in hand, such as an item of a list. A reader makes its reads first and
 * calls Done last, because a key read later would be refused as unknown.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Sounds;

/// <summary>
/// Typed reads of one YAML mapping of a recipe. Every mistake throws a <see cref="RecipeException"/> naming
/// the line; <see cref="Done"/> refuses keys that were never read, so a misspelt key is not silently ignored.
/// </summary>
internal sealed class RecipeMap
{
    private readonly Dictionary<string, YamlNode> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public RecipeMap(YamlNode node, string file, string name)
    {
        // File and Name are set before the node is checked, since Fail puts both into its error.
        File = file;
        Name = name;
        Node = node as YamlMappingNode ?? throw Fail(node, "expected a mapping of keys to values");
        foreach (var (key, value) in Node.Children)
            values[((YamlScalarNode)key).Value ?? ""] = value;
    }

    public string File { get; }

    public string Name { get; }

    public YamlMappingNode Node { get; }

    /// <summary>
    /// Does not count as a read: a key only tested here is still refused by Done.
    /// </summary>
    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// Marks the key even when it is absent; the null then leads the typed reads to their fallback.
    /// </summary>
    public YamlNode? Get(string key)
    {
        read.Add(key);
        return values.GetValueOrDefault(key);
    }

    /// <summary>
    /// The range applies to a written value only; the fallback is returned unchecked.
    /// </summary>
    public float Float(string key, float fallback, float min = 0f, float max = 100000f) =>
        Get(key) is { } n ? Number(n, min, max) : fallback;

    public string String(string key, string fallback) => Get(key) is { } n ? Scalar(n) : fallback;

    public bool Bool(string key, bool fallback) =>
        Get(key) is { } n
            ? Scalar(n) switch
            {
                "true" or "yes" => true,
                "false" or "no" => false,
                var s => throw Fail(n, $"'{key}' must be true or false, not '{s}'"),
            }
            : fallback;

    /// <summary>
    /// The nested map notes its own reads, so the caller must call Done on it too.
    /// </summary>
    public RecipeMap? Map(string key) => Get(key) is { } n ? new RecipeMap(n, File, Name) : null;

    public IReadOnlyList<YamlNode> List(string key) =>
        Get(key) switch
        {
            null => [],
            YamlSequenceNode s => s.Children.ToList(),
            var n => throw Fail(n, $"'{key}' must be a list"),
        };

    /// <summary>A number, or a pair [from, to] that sweeps.</summary>
    public Sweep? Sweep(string key, float min, float max) =>
        Get(key) switch
        {
            null => null,
            YamlSequenceNode { Children.Count: 2 } s => new Sweep(
                Number(s[0], min, max),
                Number(s[1], min, max)
            ),
            YamlScalarNode n => new Sweep(Number(n, min, max), Number(n, min, max)),
            var n => throw Fail(n, $"'{key}' must be a number or a pair [from, to]"),
        };

    public float Number(YamlNode node, float min, float max)
    {
        var text = Scalar(node);
        // Invariant culture, so that 0.5 reads alike on a machine whose decimal sign is a comma.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw Fail(node, $"'{text}' is not a number");
        if (value < min || value > max)
            throw Fail(node, $"{value} is outside {min}..{max}");
        return value;
    }

    public string Scalar(YamlNode node) =>
        node is YamlScalarNode { Value: { } s } ? s : throw Fail(node, "expected a single value");

    public void Done()
    {
        foreach (var (key, value) in values)
            if (!read.Contains(key))
                throw Fail(value, $"unknown key '{key}'");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write the throw inside a switch
    /// arm or after ??.
    /// </summary>
    public RecipeException Fail(YamlNode node, string message) =>
        new([new RecipeError(File, Line(node), Name, message)]);

    public static int Line(YamlNode node) => (int)node.Start.Line;
}
