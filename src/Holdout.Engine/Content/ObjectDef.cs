using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// An object as content writes it, before it is built: a template, a scene object or a child of either.
/// Unset members (null) keep what the parent template or the code default says.
/// </summary>
public sealed class ObjectDef
{
    public required string Name;
    public required Where Where;

    /// <summary>Templates only: the template this one extends.</summary>
    public string? Extends;

    /// <summary>Scene objects only: the template this object is a copy of.</summary>
    public string? Template;

    /// <summary>A model of the kit, built as children of this object.</summary>
    public string? Model;

    public string? Tag;
    public int? Layer;
    public bool? Active;
    public Vector3? Position;
    public Quaternion? Rotation;
    public Vector3? Scale;
    public List<ComponentDef> Components = new();
    public List<ObjectDef> Children = new();

    /// <summary>A deep copy; merging never changes a definition another template still uses.</summary>
    public ObjectDef Clone() =>
        new()
        {
            Name = Name,
            Where = Where,
            Extends = Extends,
            Template = Template,
            Model = Model,
            Tag = Tag,
            Layer = Layer,
            Active = Active,
            Position = Position,
            Rotation = Rotation,
            Scale = Scale,
            Components = Components.Select(c => c.Clone()).ToList(),
            Children = Children.Select(c => c.Clone()).ToList(),
        };
}

/// <summary>A component and the fields content sets on it, in written order.</summary>
public sealed class ComponentDef
{
    public required string Type;
    public required Where Where;
    public bool? Enabled;
    public List<FieldDef> Fields = new();

    public ComponentDef Clone() =>
        new()
        {
            Type = Type,
            Where = Where,
            Enabled = Enabled,
            Fields = new List<FieldDef>(Fields),
        };
}

/// <summary>One field value, still as written; it is converted when the field's type is known.</summary>
public sealed record FieldDef(string Name, YamlNode Node, YamlDoc Doc)
{
    public Where Where => Doc.At(Node);
}
