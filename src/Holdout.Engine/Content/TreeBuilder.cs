using System.Reflection;

namespace Holdout.Engine.Content;

/// <summary>
/// Builds definitions into object trees, in two passes: first every object and component, then every field,
/// so that a field may point at an object written further down. Template trees are made outside every scene;
/// scene trees go into the scene being built, with hooks held back until it activates.
/// </summary>
public sealed partial class TreeBuilder(
    IModelSource models,
    TemplateLibrary templates,
    bool asTemplates
)
{
    private readonly List<PendingFields> _pending = new();

    private readonly record struct PendingFields(
        Component Component,
        ComponentDef Def,
        SceneObject Root
    );

    /// <summary>Creates <paramref name="def"/> (a copy of its template when it names one) under <paramref name="parent"/>.</summary>
    public SceneObject Build(ObjectDef def, Transform? parent, SceneObject? root = null)
    {
        SceneObject obj;
        if (def.Template is { } path)
        {
            var template = templates.Get(path) ?? throw Fail(def, templates.Missing(path));
            obj = SceneObject.Instantiate(template, null, null, parent);
            if (def.Name != "")
                obj.Name = def.Name;
        }
        else if (asTemplates)
            obj = Templates.NewTemplate(LastPart(def.Name), parent);
        else
        {
            obj = new SceneObject(def.Name);
            if (parent is not null)
                obj.Transform.SetParent(parent, keepWorld: false);
        }
        Apply(def, obj, root ?? obj);
        return obj;
    }

    /// <summary>Lays <paramref name="def"/> over an existing object: values, model, components, children.</summary>
    public void Apply(ObjectDef def, SceneObject obj, SceneObject root)
    {
        if (def.Tag is { } tag)
            obj.Tag = tag;
        if (def.Layer is { } layer)
            obj.Layer = layer;
        if (def.Position is { } p)
            obj.Transform.LocalPosition = p;
        if (def.Rotation is { } r)
            obj.Transform.LocalRotation = r;
        if (def.Scale is { } s)
            obj.Transform.LocalScale = s;
        if (def.Model is { } model)
        {
            // A copy wears its template's model, and one named on the copy would not show: a different
            // look is a template of its own that extends the first.
            if (def.Template is not null)
                throw Fail(
                    def,
                    $"a copy of '{def.Template}' wears its model; extend it to change the model"
                );
            if (!models.Has(model))
                throw Fail(def, $"unknown model '{model}'");
            models.Attach(model, obj);
        }
        AddComponents(def, obj, root);
        foreach (var child in def.Children)
            BuildChild(child, obj, root);
        if (def.Active is { } active)
            obj.SetActive(active);
    }

    /// <summary>A child whose name is already there (from the model or the template) is laid over it; a path names a deep one.</summary>
    private void BuildChild(ObjectDef child, SceneObject parent, SceneObject root)
    {
        var existing = child.Name.Contains('/')
            ? parent.Transform.Find(child.Name)
            : parent.Transform.Find(child.Name) ?? parent.Transform.FindDeep(child.Name);
        if (existing is not null && child.Template is null)
            Apply(child, existing.Owner, root);
        else if (child.Name.Contains('/'))
            throw Fail(child, $"no child at '{child.Name}' to add to");
        else
            Build(child, parent.Transform, root);
    }

    private void AddComponents(ObjectDef def, SceneObject obj, SceneObject root)
    {
        var used = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var c in def.Components)
        {
            var type =
                ComponentTypes.Find(c.Type, out var problem)
                ?? throw new ContentException(new ContentProblem(c.Where, def.Name, problem!));
            var component =
                obj.Components.FirstOrDefault(x => x.GetType() == type && !used.Contains(x))
                ?? obj.AddComponent(type);
            used.Add(component);
            if (c.Enabled is { } enabled)
                type.GetProperty("Enabled", BindingFlags.Instance | BindingFlags.Public)
                    ?.SetValue(component, enabled);
            _pending.Add(new PendingFields(component, c, root));
        }
    }

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static ContentException Fail(ObjectDef def, string problem) =>
        new(
            new ContentProblem(
                def.Where,
                def.Name == "" ? def.Template ?? "object" : def.Name,
                problem
            )
        );
}
