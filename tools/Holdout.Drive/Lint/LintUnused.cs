using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Holdout.Drive;

/// <summary>
/// Enemy kinds (templates under <c>Prefab/Enemy/</c> whose class is a kind of zombie) and level devices
/// (templates under <c>Level/</c>, and the traps, devices and weapon pickups under <c>Prefab/Trap/</c>,
/// <c>Prefab/Device/</c> and <c>Prefab/Item/</c>) that no level uses; only the campaign's levels count (see
/// <see cref="Used"/>). The pickups of the in-battle item table are checked by their rows
/// (<c>LintUnused.Pickups.cs</c>).
/// </summary>
public static partial class LintUnused
{
    public const string UnusedKind = "an enemy kind that no level uses";
    public const string UnusedDevice = "a level device that no level places";

    /// <summary>The folders of the templates a level places as devices.</summary>
    public static readonly string[] DeviceFolders =
    [
        "Level/",
        "Prefab/Trap/",
        "Prefab/Device/",
        "Prefab/Item/",
    ];

    /// <summary>The class every enemy kind derives from.</summary>
    public static Type KindBase => typeof(Holdout.Game.Zombie);

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        var use = Used(lib);
        var used = use.Templates;
        var pickups = CheckPickups(lib, tables, used, report);
        var templates = lib.Templates;
        foreach (var name in templates.Names.Order(StringComparer.Ordinal))
        {
            if (used.Contains(name) || pickups.Contains(name))
                continue;
            var where = templates.Written(name).Where;
            if (DeviceFolders.Any(f => name.StartsWith(f, StringComparison.Ordinal)))
                report.Add(where, name, UnusedDevice);
            else if (
                name.StartsWith("Prefab/Enemy/", StringComparison.Ordinal)
                && IsKind(templates, name)
            )
                report.Add(where, name, UnusedKind);
        }
    }

    /// <summary>
    /// The templates the levels use and the component classes those carry, as they stand in each level: a
    /// level object is its template with the object laid over it, so that a template's default a level
    /// overrides is no use. A template is used when a level places it or names it in a field, when a used
    /// template names it (with its own values, as it is then built), or when a used template extends it.
    /// Other scenes (the lobby, the menus) are no levels and count for nothing.
    /// </summary>
    private static Use Used(ContentLibrary lib)
    {
        var templates = lib.Templates;
        var use = new Use();
        var queue = new Queue<string>();
        var named = new HashSet<string>(StringComparer.Ordinal);
        // A template and its chain are used; whether the template's own values count is the caller's to say.
        void Mark(string name)
        {
            for (
                string? t = name;
                t is not null && templates.Has(t);
                t = templates.Written(t).Extends
            )
                if (!use.Templates.Add(t))
                    break;
        }
        void Walk(ObjectDef written)
        {
            if (written.Template is { } template)
                Mark(template);
            var o = Effective(templates, written);
            foreach (var c in o.Components)
            {
                if (ComponentTypes.Find(c.Type, out _) is { } type)
                    use.Classes.Add(type);
                foreach (var f in c.Fields)
                foreach (var text in Texts(f.Node))
                    if (templates.Has(text) && named.Add(text))
                    {
                        Mark(text);
                        queue.Enqueue(text);
                    }
            }
            foreach (var child in o.Children)
                Walk(child);
        }
        foreach (var level in Levels(lib))
        foreach (var o in lib.Scenes.Get(level).Objects)
            Walk(o);
        // A template a field names is built with its own values.
        while (queue.TryDequeue(out var name))
            Walk(
                new ObjectDef
                {
                    Name = "",
                    Where = default,
                    Template = name,
                }
            );
        return use;
    }

    private sealed class Use
    {
        public readonly HashSet<string> Templates = new(StringComparer.Ordinal);
        public readonly HashSet<Type> Classes = [];
    }

    /// <summary>The levels of the campaign, main and advanced: the scenes of content/levels.</summary>
    public static IEnumerable<string> Levels(ContentLibrary lib) =>
        lib
            .Scenes.Names.Where(n =>
                lib.Scenes.Get(n).Where.File.StartsWith("levels/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);

    /// <summary>An object as it is built: its template's whole chain with the object laid over it.</summary>
    private static ObjectDef Effective(TemplateLibrary templates, ObjectDef o)
    {
        if (o.Template is not { } template || !templates.Has(template))
            return o;
        try
        {
            return ObjectDefMerge.Over(templates.Resolve(template), o);
        }
        catch (ContentException)
        {
            return o; // a broken chain is the content check's to report
        }
    }

    private static bool IsKind(TemplateLibrary templates, string name)
    {
        try
        {
            return templates
                .Resolve(name)
                .Components.Any(c =>
                    ComponentTypes.Find(c.Type, out _) is { } t && KindBase.IsAssignableFrom(t)
                );
        }
        catch (ContentException)
        {
            return false; // a broken chain is the content check's to report
        }
    }

    private static IEnumerable<string> Texts(YamlNode node) =>
        node switch
        {
            YamlScalarNode { Value: { } v } => [v],
            YamlSequenceNode seq => seq.SelectMany(Texts),
            YamlMappingNode map => map.Children.Values.SelectMany(Texts),
            _ => [],
        };
}
