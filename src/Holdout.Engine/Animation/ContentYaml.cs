/*
 * Turns YAML nodes into plain C# values for content parsers. A parser calls Root once, picks
 * children with Get or Entries, and hands each to the reader for the shape it expects. A value of
 * the wrong shape is added to Errors and comes back as null or a fallback, so one pass can gather
 * many mistakes. Readers that accept a null node treat it as an absent key and log nothing.
 * ControllerFile.Parse copies Errors out after reading.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine;

/// <summary>Reads YAML nodes for the animation and effect files, collecting mistakes with file and line.</summary>
internal sealed class ContentYaml
{
    public ContentYaml(string file) => File = file;

    public string File { get; }

    public List<ContentError> Errors { get; } = new();

    public void Error(YamlNode? node, string name, string message) =>
        Errors.Add(new ContentError(File, node is null ? 0 : (int)node.Start.Line, name, message));

    /// <summary>The document's root mapping, or null (with an error) for a broken or empty file.</summary>
    public YamlMappingNode? Root(string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents.Count > 0 && stream.Documents[0].RootNode is YamlMappingNode m)
                return m;
            Error(null, File, "expected a mapping at the top");
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            Errors.Add(new ContentError(File, (int)e.Start.Line, File, e.Message));
        }
        return null;
    }

    /// <summary>
    /// The lookup builds a new key node, which works because scalar nodes compare by content, not
    /// by reference.
    /// </summary>
    public static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    public static IEnumerable<(string Key, YamlNode Value)> Entries(YamlMappingNode map)
    {
        foreach (var (k, v) in map.Children)
            yield return (((YamlScalarNode)k).Value ?? "", v);
    }

    /// <summary>
    /// Null means either absent or not a plain value; only the second is logged, so callers needing
    /// the value must add their own error.
    /// </summary>
    public string? Text(YamlNode? node, string name)
    {
        if (node is null)
            return null;
        if (node is YamlScalarNode s)
            return s.Value;
        Error(node, name, "expected a plain value");
        return null;
    }

    public float Number(YamlNode? node, string name, float fallback)
    {
        if (node is null)
            return fallback;
        // Invariant culture makes 0.5 read the same on every machine. The finite check matters
        // because TryParse accepts NaN, which ReadTransitions reserves for "no exit time".
        if (
            node is YamlScalarNode { Value: { } v }
            && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            && float.IsFinite(f)
        )
            return f;
        Error(node, name, $"'{node}' is not a number");
        return fallback;
    }

    public bool Flag(YamlNode? node, string name, bool fallback)
    {
        var t = Text(node, name);
        if (t is null)
            return fallback;
        // TryParse ignores case, so True passes, while yes is logged and gives the fallback.
        if (bool.TryParse(t, out var b))
            return b;
        Error(node, name, $"'{t}' is not true or false");
        return fallback;
    }

    public YamlMappingNode? Map(YamlNode? node, string name)
    {
        if (node is null or YamlMappingNode)
            return node as YamlMappingNode;
        Error(node, name, "expected a mapping");
        return null;
    }

    public YamlSequenceNode? List(YamlNode? node, string name)
    {
        if (node is null or YamlSequenceNode)
            return node as YamlSequenceNode;
        Error(node, name, "expected a list");
        return null;
    }

    /// <summary>A list of plain values; a single value counts as a list of one.</summary>
    public string[] Strings(YamlNode? node, string name)
    {
        if (node is null)
            return Array.Empty<string>();
        // An empty single value gives no entries, but an empty item inside a list is kept as an
        // empty string.
        if (node is YamlScalarNode s)
            return s.Value is { Length: > 0 } v ? new[] { v } : Array.Empty<string>();
        var list = new List<string>();
        if (List(node, name) is { } seq)
            foreach (var item in seq)
                if (Text(item, name) is { } t)
                    list.Add(t);
        return list.ToArray();
    }

    /// <summary>A list of numbers of exactly <paramref name="count"/> entries, or null with an error.</summary>
    public float[]? Numbers(YamlNode node, string name, int count)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count != count)
        {
            Error(node, name, $"expected {count} numbers");
            return null;
        }
        var result = new float[count];
        // A bad entry is logged and becomes 0, so the array still has its full length.
        for (var i = 0; i < count; i++)
            result[i] = Number(seq.Children[i], name, 0f);
        return result;
    }
}
