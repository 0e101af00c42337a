using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Holdout.Drive;

/// <summary>
/// Enemy kinds (templates under <c>Prefab/Enemy/</c> whose class is a kind of zombie) and level devices
/// (templates under <c>Level/</c>, and the traps, devices and weapon pickups under <c>Prefab/Trap/</c>,
/// <c>Prefab/Device/</c> and <c>Prefab/Item/</c>) that no scene or level uses. A template counts as used when a scene
/// places it or names it in any field, when a used template names it, or when a used template extends it.
/// The pickups of the in-battle item table are checked by their rows (<c>LintUnused.Pickups.cs</c>).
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
        var used = Used(lib);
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

    /// <summary>The templates some scene or level uses, directly or through the templates it uses.</summary>
    private static HashSet<string> Used(ContentLibrary lib)
    {
        var templates = lib.Templates;
        var used = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        void Use(string name)
        {
            if (templates.Has(name) && used.Add(name))
                queue.Enqueue(name);
        }
        foreach (var scene in lib.Scenes.Names)
        foreach (var o in lib.Scenes.Get(scene).Objects)
        foreach (var name in Named(o))
            Use(name);
        while (queue.TryDequeue(out var name))
        {
            var written = templates.Written(name);
            if (written.Extends is { } parent)
                Use(parent);
            foreach (var named in Named(written))
                Use(named);
        }
        return used;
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

    /// <summary>Every template an object may name: its own template and every text in its fields, at any depth.</summary>
    private static IEnumerable<string> Named(ObjectDef o)
    {
        if (o.Template is { } template)
            yield return template;
        if (o.Extends is { } parent)
            yield return parent;
        foreach (var c in o.Components)
        foreach (var f in c.Fields)
        foreach (var text in Texts(f.Node))
            yield return text;
        foreach (var child in o.Children)
        foreach (var name in Named(child))
            yield return name;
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
