/*
 * Typed readers that turn YAML nodes into plain values or stop the load with an error placed at
 * the offending node. Map, List and Text check a node's shape; Number and Flag go through Text, so
 * a list or mapping fails there before any parsing. OnlyKeys walks Entries to reject unknown keys,
 * while Get leaves a missing key to its caller as null.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>Small readers over parsed YAML that fail with the node's line.</summary>
public static class YamlNodes
{
    public static YamlMappingNode Map(this YamlDoc doc, YamlNode node, string name) =>
        node as YamlMappingNode
        ?? throw doc.Fail(node, name, "expected a mapping of keys and values");

    public static YamlSequenceNode List(this YamlDoc doc, YamlNode node, string name) =>
        node as YamlSequenceNode ?? throw doc.Fail(node, name, "expected a list");

    public static string Text(this YamlDoc doc, YamlNode node, string name) =>
        node is YamlScalarNode { Value: { } v }
            ? v
            : throw doc.Fail(node, name, "expected a single value");

    /// <summary>
    /// Parsing is culture-invariant and finite only, so "1.5" reads the same on every machine,
    /// while "1,5" and "NaN" fail.
    /// </summary>
    public static float Number(this YamlDoc doc, YamlNode node, string name) =>
        ValueText.TryFloat(doc.Text(node, name), out var f)
            ? f
            : throw doc.Fail(node, name, $"'{doc.Text(node, name)}' is not a number");

    /// <summary>
    /// Matching is case-sensitive: "yes" gives true, but "Yes" fails.
    /// </summary>
    public static bool Flag(this YamlDoc doc, YamlNode node, string name) =>
        doc.Text(node, name) switch
        {
            "true" or "yes" or "on" => true,
            "false" or "no" or "off" => false,
            var t => throw doc.Fail(node, name, $"'{t}' is not true or false"),
        };

    /// <summary>
    /// Scalar nodes compare by content, so a newly made key node finds the parsed one.
    /// </summary>
    public static YamlNode? Get(this YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    /// <summary>Keys in written order, with their nodes.</summary>
    public static IEnumerable<(string Key, YamlNode KeyNode, YamlNode Value)> Entries(
        this YamlMappingNode map
    )
    {
        foreach (var (k, v) in map.Children)
            yield return (((YamlScalarNode)k).Value ?? "", k, v);
    }

    /// <summary>Fails on any key not in <paramref name="allowed"/>: a misspelt key must not be ignored.</summary>
    public static void OnlyKeys(
        this YamlDoc doc,
        YamlMappingNode map,
        string name,
        params string[] allowed
    )
    {
        // Stops at the first unknown key in written order; the comparison is exact, so case
        // matters.
        foreach (var (key, keyNode, _) in map.Entries())
            if (Array.IndexOf(allowed, key) < 0)
                throw doc.Fail(
                    keyNode,
                    name,
                    $"unknown key '{key}' (expected one of {string.Join(", ", allowed)})"
                );
    }
}
