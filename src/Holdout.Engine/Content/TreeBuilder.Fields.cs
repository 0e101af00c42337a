using System.Reflection;

namespace Holdout.Engine.Content;

public sealed partial class TreeBuilder
{
    /// <summary>
    /// Sets every field written so far. Object paths are resolved from each tree's root by
    /// <paramref name="pathsFrom"/>. Every mistake is reported; none stops the rest.
    /// </summary>
    public void ApplyFields(Func<SceneObject, IReferences> pathsFrom, ContentReport report)
    {
        foreach (var (component, def, root) in _pending)
        {
            var refs = pathsFrom(root);
            foreach (var f in def.Fields)
                report.Guard(() => Set(component, f, def, refs));
        }
        _pending.Clear();
    }

    private static void Set(Component component, FieldDef f, ComponentDef def, IReferences refs)
    {
        var name = $"{component.Owner.Name}.{def.Type}.{f.Name}";
        var (type, write) =
            Writer(component.GetType(), f.Name)
            ?? throw new ContentException(
                new ContentProblem(f.Where, name, $"{def.Type} has no field '{f.Name}'")
            );
        var value = FieldValues.Convert(f.Doc, f.Node, type, name, refs);
        try
        {
            write(component, value);
        }
        catch (TargetInvocationException e)
        {
            // A setter that refuses the value (a size out of range) is a mistake in the content.
            throw new ContentException(
                new ContentProblem(f.Where, name, (e.InnerException ?? e).Message)
            );
        }
    }

    /// <summary>
    /// An authored field of that name, or the authored field behind a name ("Size" for "_size"), written
    /// through the public property of that name when there is one, so the component hears of the change.
    /// </summary>
    public static (Type Type, Action<object, object?> Write)? Writer(Type componentType, string key)
    {
        var fields = Templates.FieldsOf(componentType);
        if (Array.Find(fields, x => x.Name == key) is { } field)
            return (field.FieldType, field.SetValue);
        if (key.Length == 0)
            return null;
        var backing = "_" + char.ToLowerInvariant(key[0]) + key[1..];
        if (Array.Find(fields, x => x.Name == backing) is not { } hidden)
            return null;
        var p = componentType.GetProperty(key, BindingFlags.Instance | BindingFlags.Public);
        return p is { CanWrite: true } && p.PropertyType == hidden.FieldType
            ? (p.PropertyType, p.SetValue)
            : (hidden.FieldType, hidden.SetValue);
    }
}
