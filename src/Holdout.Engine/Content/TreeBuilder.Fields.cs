using System.Reflection;

namespace Holdout.Engine.Content;

public sealed partial class TreeBuilder
{
    /// <summary>
    /// Sets every field written so far. <paramref name="references"/> gives the lookups; object paths are
    /// resolved from each tree's root by <paramref name="pathsFrom"/>. Every mistake is reported, none stops the rest.
    /// </summary>
    public void ApplyFields(Func<SceneObject, IReferences> pathsFrom, ContentReport report)
    {
        foreach (var (component, def, root) in _pending)
        {
            var refs = pathsFrom(root);
            var fields = Templates.FieldsOf(component.GetType());
            foreach (var f in def.Fields)
                report.Guard(() => Set(component, fields, f, def, refs));
        }
        _pending.Clear();
    }

    private static void Set(
        Component component,
        FieldInfo[] fields,
        FieldDef f,
        ComponentDef def,
        IReferences refs
    )
    {
        var name = $"{component.Owner.Name}.{def.Type}.{f.Name}";
        var field =
            Array.Find(fields, x => x.Name == f.Name)
            ?? throw new ContentException(
                new ContentProblem(f.Where, name, $"{def.Type} has no field '{f.Name}'")
            );
        field.SetValue(component, FieldValues.Convert(f.Doc, f.Node, field.FieldType, name, refs));
    }
}
