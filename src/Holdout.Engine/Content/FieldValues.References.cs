using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

public static partial class FieldValues
{
    /// <summary>
    /// An object path, or a template path where no object has it (<c>{template: path}</c> says so outright);
    /// for a component field, that object's component of the type.
    /// </summary>
    private static object Reference(
        YamlDoc doc,
        YamlNode node,
        Type type,
        string name,
        IReferences refs
    )
    {
        SceneObject target;
        if (node is YamlMappingNode map)
        {
            doc.OnlyKeys(map, name, "template");
            var path = doc.Text(map.Get("template") ?? node, name);
            target =
                refs.Template(path) ?? throw doc.Fail(node, name, $"unknown template '{path}'");
        }
        else
        {
            var path = doc.Text(node, name);
            target =
                refs.Object(path)
                ?? refs.Template(path)
                ?? throw doc.Fail(node, name, $"no object or template at '{path}'");
        }
        if (type == typeof(SceneObject))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        foreach (var c in target.Components)
            if (type.IsInstanceOfType(c))
                return c;
        throw doc.Fail(node, name, $"'{target.Name}' has no {type.Name}");
    }
}
