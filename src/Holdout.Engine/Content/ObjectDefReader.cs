/*
 * Turns a YAML mapping into an ObjectDef, a plain description from which no scene object is made
 * here. Read settles the name first, because later messages are labelled with it, checks the keys,
 * then gives each entry to ReadKey, which calls back into Read for children and into ReadComponent
 * for components. Component field values stay as YAML nodes paired with their document, since
 * their types are known only once the component's class is looked up. No state is kept between
 * calls.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Reads objects from YAML; a copy of a template may leave out its name and keeps the template's. Keys: name, extends (templates), template (scene copies), model, tag, layer,
/// active, position, rotation (a yaw or [pitch, yaw, roll] in degrees), scale (one number or three),
/// components, children. A component is <c>{type: Name, field: value...}</c>, <c>{Name: {field: value}}</c>
/// or just <c>Name</c>.
/// </summary>
public static class ObjectDefReader
{
    /// <summary>
    /// Goes to OnlyKeys as the allowed set, so a new case in ReadKey needs its key added here as
    /// well.
    /// </summary>
    private static readonly string[] Keys =
    [
        "name",
        "extends",
        "template",
        "model",
        "tag",
        "layer",
        "active",
        "position",
        "rotation",
        "scale",
        "components",
        "children",
    ];

    /// <summary>
    /// A key in extraKeys passes the check but has no case in ReadKey, so the caller must take its
    /// value from the node itself, as SceneReader.Special does with its short keys.
    /// </summary>
    public static ObjectDef Read(
        YamlDoc doc,
        YamlNode node,
        string? defaultName = null,
        params string[] extraKeys
    )
    {
        var map = doc.Map(node, defaultName ?? "object");
        var nameNode = map.Get("name");
        // The written name wins, then defaultName. With neither, a node with a template gets an
        // empty name, so {template: Props/barrel} reads as "", and a node without one fails.
        var name = nameNode is null
            ? defaultName
                ?? (
                    map.Get("template") is null ? throw doc.Fail(node, "object", "has no name") : ""
                )
            : doc.Text(nameNode, "name");
        doc.OnlyKeys(map, name, [.. Keys, .. extraKeys]);
        var def = new ObjectDef { Name = name, Where = doc.At(nameNode ?? node) };
        foreach (var (key, _, value) in map.Entries())
            ReadKey(doc, def, key, value);
        return def;
    }

    private static void ReadKey(YamlDoc doc, ObjectDef def, string key, YamlNode value)
    {
        var n = def.Name;
        switch (key)
        {
            case "extends":
                def.Extends = doc.Text(value, n);
                break;
            case "template":
                def.Template = doc.Text(value, n);
                break;
            case "model":
                def.Model = doc.Text(value, n);
                break;
            case "tag":
                def.Tag = doc.Text(value, n);
                break;
            case "layer":
                // The cast drops any fraction, so 2.9 becomes layer 2.
                def.Layer = (int)doc.Number(value, n);
                break;
            case "active":
                def.Active = doc.Flag(value, n);
                break;
            case "position":
                def.Position = ReadVector(doc, value, n);
                break;
            case "rotation":
                def.Rotation = ReadRotation(doc, value, n);
                break;
            case "scale":
                def.Scale =
                    value is YamlScalarNode
                        ? new Vector3(doc.Number(value, n))
                        : ReadVector(doc, value, n);
                break;
            case "components":
                foreach (var c in doc.List(value, n))
                    def.Components.Add(ReadComponent(doc, c, n));
                break;
            case "children":
                // Children are read without a default name, so each needs its own name or a
                // template.
                foreach (var c in doc.List(value, n))
                    def.Children.Add(Read(doc, c));
                break;
        }
    }

    public static ComponentDef ReadComponent(YamlDoc doc, YamlNode node, string owner)
    {
        if (node is YamlScalarNode)
            return new ComponentDef { Type = doc.Text(node, owner), Where = doc.At(node) };
        var map = doc.Map(node, owner);
        // Tested before the single-key form, otherwise {type: Light} would be taken for a
        // component called type with the body Light.
        if (map.Get("type") is { } typeNode)
            return Fields(
                doc,
                new ComponentDef { Type = doc.Text(typeNode, owner), Where = doc.At(typeNode) },
                map,
                owner
            );
        if (map.Children.Count == 1 && map.Entries().First() is var (type, keyNode, body))
        {
            var c = new ComponentDef { Type = type, Where = doc.At(keyNode) };
            // A key with nothing after it has an empty scalar as its body, which means a component
            // with no fields set.
            return body is YamlScalarNode { Value: "" or null }
                ? c
                : Fields(doc, c, doc.Map(body, type), owner);
        }
        throw doc.Fail(node, owner, "a component needs a 'type'");
    }

    private static ComponentDef Fields(
        YamlDoc doc,
        ComponentDef c,
        YamlMappingNode map,
        string owner
    )
    {
        foreach (var (key, _, value) in map.Entries())
        {
            if (key == "type")
                continue;
            // The enabled key is a switch on the component itself, so it is not stored among the
            // fields to be looked up by name.
            if (key == "enabled")
                c.Enabled = doc.Flag(value, $"{owner}.{c.Type}");
            else
                c.Fields.Add(new FieldDef(key, value, doc));
        }
        return c;
    }

    public static Vector3 ReadVector(YamlDoc doc, YamlNode node, string name)
    {
        var list = doc.List(node, name);
        // Checked before indexing; a longer list is refused too, not cut to three.
        if (list.Children.Count != 3)
            throw doc.Fail(node, name, "expected three numbers [x, y, z]");
        return new Vector3(
            doc.Number(list[0], name),
            doc.Number(list[1], name),
            doc.Number(list[2], name)
        );
    }

    /// <summary>One number is a yaw; three are pitch, yaw and roll, in degrees.</summary>
    public static Quaternion ReadRotation(YamlDoc doc, YamlNode node, string name) =>
        node is YamlScalarNode
            ? Mathx.Euler(0, doc.Number(node, name), 0)
            : Mathx.Euler(ReadVector(doc, node, name));
}
