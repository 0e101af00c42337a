using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

// Each row of the in-battle item table names its pickup's template in Path. The template must exist, carry an
// item of the row's kind (the row's id), and be used by some level: a pickup no level places is one a player
// never meets, and the row's numbers are then never felt.
public static partial class LintUnused
{
    public const string NoPickup = "names no template";
    public const string OtherKind = "names a template that carries no item of the row's kind";
    public const string UnplacedPickup = "a pickup that no level places";

    /// <summary>Reports each row's fault at its Path and returns the templates the rows name.</summary>
    private static HashSet<string> CheckPickups(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        HashSet<string> used,
        ContentReport report
    )
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        if (!tables.TryGetValue("IngameItemConfig", out var items))
            return named;
        foreach (var row in items.Rows)
        {
            var path = row.Get("Path").Trim();
            if (path.Length == 0)
                continue;
            named.Add(path);
            var problem =
                !lib.Templates.Has(path) ? NoPickup
                : !Carries(lib.Templates, path, row.Get("Id").Trim()) ? OtherKind
                : !used.Contains(path) ? UnplacedPickup
                : null;
            if (problem is not null)
                report.Add(
                    new Where(row.File, row.LineOf("Path")),
                    $"IngameItemConfig {row.Get("Id").Trim()} ({path})",
                    problem
                );
        }
        return named;
    }

    /// <summary>Whether the template's item (an <see cref="Item"/> or a kind of it) is of the kind numbered <paramref name="id"/>.</summary>
    private static bool Carries(TemplateLibrary templates, string name, string id)
    {
        ObjectDef resolved;
        try
        {
            resolved = templates.Resolve(name);
        }
        catch (ContentException)
        {
            return true; // a broken chain is the content check's to report
        }
        return resolved.Components.Any(c =>
            ComponentTypes.Find(c.Type, out _) is { } t
            && typeof(Item).IsAssignableFrom(t)
            && c.Fields.LastOrDefault(f => f.Name == nameof(Item.ItemType)) is { } kind
            && kind.Node is YamlDotNet.RepresentationModel.YamlScalarNode { Value: { } written }
            && Enum.TryParse<ItemType>(written, out var type)
            && ((int)type).ToString() == id
        );
    }
}
