namespace Holdout.Engine.Content;

/// <summary>
/// Lays a definition over the one it extends: stated values win, components of the same type merge field by
/// field (the n-th of a type over the n-th), children of the same name merge, anything new is added.
/// </summary>
public static class ObjectDefMerge
{
    public static ObjectDef Over(ObjectDef parent, ObjectDef child)
    {
        var r = parent.Clone();
        r.Name = child.Name;
        r.Where = child.Where;
        r.Extends = child.Extends;
        r.Template = child.Template ?? parent.Template;
        r.Model = child.Model ?? parent.Model;
        r.Tag = child.Tag ?? parent.Tag;
        r.Layer = child.Layer ?? parent.Layer;
        r.Active = child.Active ?? parent.Active;
        r.Position = child.Position ?? parent.Position;
        r.Rotation = child.Rotation ?? parent.Rotation;
        r.Scale = child.Scale ?? parent.Scale;
        MergeComponents(r.Components, child.Components);
        foreach (var c in child.Children)
        {
            var i = r.Children.FindIndex(x => x.Name == c.Name);
            if (i < 0)
                r.Children.Add(c.Clone());
            else
                r.Children[i] = Over(r.Children[i], c);
        }
        return r;
    }

    private static void MergeComponents(List<ComponentDef> into, List<ComponentDef> stated)
    {
        var used = new HashSet<ComponentDef>(ReferenceEqualityComparer.Instance);
        foreach (var c in stated)
        {
            var target = into.Find(x => x.Type == c.Type && !used.Contains(x));
            if (target is null)
            {
                into.Add(c.Clone());
                used.Add(into[^1]);
                continue;
            }
            used.Add(target);
            target.Enabled = c.Enabled ?? target.Enabled;
            foreach (var f in c.Fields)
            {
                var i = target.Fields.FindIndex(x => x.Name == f.Name);
                if (i < 0)
                    target.Fields.Add(f);
                else
                    target.Fields[i] = f;
            }
        }
    }
}
