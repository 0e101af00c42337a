/*
 * Builds a field's vector, colour and rotation values. Convert asks Vectors before it tries its
 * class and struct cases: a null return sends it on to the other types, while a badly written
 * vector throws. Colour reads the one-word form for Vector4 and Vector3 alike.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

public static partial class FieldValues
{
    /// <summary>Vectors as lists of numbers, colours as "#rrggbb", rotations in degrees; null for any other type.</summary>
    private static object? Vectors(YamlDoc doc, YamlNode node, Type type, string name)
    {
        if (type == typeof(Vector4) && node is YamlScalarNode)
            return Colour(doc, node, name);
        if (type == typeof(Vector3) && node is YamlScalarNode s && s.Value?.StartsWith('#') == true)
        {
            // An eight-digit colour is accepted here too, but its fourth component is dropped.
            var c = Colour(doc, node, name);
            return new Vector3(c.X, c.Y, c.Z);
        }
        if (type == typeof(Quaternion))
            return ObjectDefReader.ReadRotation(doc, node, name);
        var n =
            type == typeof(Vector2) ? 2
            : type == typeof(Vector3) ? 3
            : type == typeof(Vector4) ? 4
            : 0;
        // This return must come before the node is read as a list, because a node for some other
        // type may be a mapping or a plain word.
        if (n == 0)
            return null;
        var list = doc.List(node, name);
        if (list.Children.Count != n)
            throw doc.Fail(node, name, $"expected {n} numbers");
        var f = list.Children.Select(x => doc.Number(x, name)).ToArray();
        return n switch
        {
            2 => new Vector2(f[0], f[1]),
            3 => new Vector3(f[0], f[1], f[2]),
            _ => new Vector4(f[0], f[1], f[2], f[3]),
        };
    }

    public static Vector4 Colour(YamlDoc doc, YamlNode node, string name) =>
        ValueText.TryColor(doc.Text(node, name), out var c)
            ? c
            : throw doc.Fail(
                node,
                name,
                $"'{doc.Text(node, name)}' is not a colour '#rrggbb' or '#rrggbbaa'"
            );
}
