/*
 * Converts a YAML node into an object that can be set on a field, choosing the reader from the
 * field's runtime type. Convert is the entry point and calls itself for nullable types, list and
 * array elements and record fields, so values nest to any depth. The name passed down grows with
 * the nesting, as in "Keys[2].Time", so a failure tells which inner value is wrong. Bad input
 * throws the document's failure, and references are looked up through the IReferences handed
 * along.
 */
using System.Collections;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Turns a written value into a field's type: numbers, strings, bools, enums by name or number, vectors as
/// lists, colours as "#rrggbb", rotations as degrees, lists and arrays, plain records as mappings, and
/// references: objects and components by path, templates as <c>{template: path}</c>, materials by path,
/// scene events as lists of calls.
/// </summary>
public static partial class FieldValues
{
    public static object? Convert(
        YamlDoc doc,
        YamlNode node,
        Type type,
        string name,
        IReferences refs
    )
    {
        // Nullable types are unwrapped first, since none of the tests below would match the
        // wrapper itself. Only the words "null" and "~" give null; a blank value is converted as
        // the inner type.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node is YamlScalarNode { Value: "null" or "~" }
                ? null
                : Convert(doc, node, inner, name, refs);
        if (type == typeof(string))
            return doc.Text(node, name);
        if (type == typeof(bool))
            return doc.Flag(node, name);
        if (type.IsEnum)
            return EnumValue(doc, node, type, name);
        if (type.IsPrimitive || type == typeof(decimal))
            return Number(doc, node, type, name);
        // Vectors and quaternions are structs, so this has to run before the Record case, which
        // would otherwise demand a mapping for them.
        if (Vectors(doc, node, type, name) is { } v)
            return v;
        if (type == typeof(SceneEvent))
            return SceneEvents.Read(doc, node, name, refs);
        if (type == typeof(Material))
            return refs.Material(doc.Text(node, name))
                ?? throw doc.Fail(node, name, $"unknown material '{doc.Text(node, name)}'");
        if (type == typeof(Shader))
            return refs.Shader(doc.Text(node, name))
                ?? throw doc.Fail(node, name, $"unknown shader '{doc.Text(node, name)}'");
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
            return Reference(doc, node, type, name, refs);
        if (type.IsArray)
            return ArrayValue(doc, node, type.GetElementType()!, name, refs);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ListValue(doc, node, type, name, refs);
        // The catch-all case: a List<> also has a parameterless constructor, so the special types
        // must be tested above this line. Abstract classes, interfaces and classes without such a
        // constructor fall through to the failure.
        if (
            !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
            || type.IsValueType
        )
            return Record(doc, node, type, name, refs);
        throw doc.Fail(node, name, $"content cannot write a {type.Name}");
    }

    private static object EnumValue(YamlDoc doc, YamlNode node, Type type, string name)
    {
        var text = doc.Text(node, name);
        // A number is taken without checking that a member has that value, so combined flags can
        // be written as their sum: members 1 and 4 together are 5.
        if (long.TryParse(text, out var n))
            return Enum.ToObject(type, n);
        var names = Enum.GetNames(type);
        // The exact match against the names keeps out what Enum.Parse alone would let through,
        // such as a comma-separated list of members.
        if (Array.IndexOf(names, text) >= 0)
            return Enum.Parse(type, text, ignoreCase: false);
        throw doc.Fail(
            node,
            name,
            $"'{text}' is not a {type.Name} (one of {string.Join(", ", names)})"
        );
    }

    private static object Number(YamlDoc doc, YamlNode node, Type type, string name)
    {
        var text = doc.Text(node, name);
        if (!ValueText.TryDouble(text, out var d))
            throw doc.Fail(node, name, $"'{text}' is not a number");
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return System.Convert.ChangeType(
                d,
                type,
                System.Globalization.CultureInfo.InvariantCulture
            );
        // ChangeType would round a fraction silently, turning 2.5 into 2 for an int. "3.0" passes,
        // because its value is whole.
        if (Math.Floor(d) != d)
            throw doc.Fail(node, name, $"'{text}' is not a whole number");
        try
        {
            // System.Convert is spelled out because plain Convert means this class's own method. A
            // value out of range, such as 300 for a byte, overflows and is reported below as not
            // fitting.
            return System.Convert.ChangeType(
                d,
                type,
                System.Globalization.CultureInfo.InvariantCulture
            );
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException)
        {
            throw doc.Fail(node, name, $"{text} does not fit a {type.Name}");
        }
    }

    private static Array ArrayValue(
        YamlDoc doc,
        YamlNode node,
        Type element,
        string name,
        IReferences refs
    )
    {
        var list = doc.List(node, name);
        var array = Array.CreateInstance(element, list.Children.Count);
        // The index in the name counts from 0, so a mistake in the third element is reported at
        // [2].
        for (var i = 0; i < list.Children.Count; i++)
            array.SetValue(Convert(doc, list[i], element, $"{name}[{i}]", refs), i);
        return array;
    }

    private static IList ListValue(
        YamlDoc doc,
        YamlNode node,
        Type type,
        string name,
        IReferences refs
    )
    {
        var element = type.GetGenericArguments()[0];
        // The element type is known only at run time, so the list is filled through the untyped
        // IList; Convert gives values of that element type, which Add requires.
        var result = (IList)Activator.CreateInstance(type)!;
        var list = doc.List(node, name);
        for (var i = 0; i < list.Children.Count; i++)
            result.Add(Convert(doc, list[i], element, $"{name}[{i}]", refs));
        return result;
    }

    /// <summary>A plain class or struct (a curve key, a bag entry): its public fields by name.</summary>
    private static object Record(
        YamlDoc doc,
        YamlNode node,
        Type type,
        string name,
        IReferences refs
    )
    {
        var map = doc.Map(node, name);
        // Kept as object so that a struct stays in one box: SetValue then changes this same
        // instance, where an unboxed copy would lose the writes. Fields not written keep what the
        // new instance holds.
        var value = Activator.CreateInstance(type)!;
        foreach (var (key, keyNode, v) in map.Entries())
        {
            var f =
                type.GetField(key)
                ?? throw doc.Fail(keyNode, name, $"{type.Name} has no field '{key}'");
            f.SetValue(value, Convert(doc, v, f.FieldType, $"{name}.{key}", refs));
        }
        return value;
    }
}
