using System.Xml.Linq;

namespace Holdout.Toolkit;

/// <summary>
/// The string table of the chosen language: designed texts by "Package:Component:child" (unnamed children by
/// their index, "#3"), and the text a controller page sets by "Package:Component:child:controller=page". Only
/// objects made after a table is set read it; those on screen keep their texts.
/// </summary>
public static class UIStrings
{
    private static Dictionary<string, string> _table = new();

    /// <summary>Reads <c>&lt;strings&gt;&lt;string name="Common:PopupWindowComp:title"&gt;…&lt;/string&gt;&lt;/strings&gt;</c>.</summary>
    public static void Load(string path) =>
        Set(
            XDocument
                .Load(path)
                .Root!.Elements("string")
                .ToDictionary(e => e.Attribute("name")?.Value ?? "", e => e.Value)
        );

    public static void Set(IReadOnlyDictionary<string, string> table) =>
        _table = new Dictionary<string, string>(table);

    public static void Clear() => _table = new();

    internal static string? Find(PackageItem owner, string child, int index, string page = "") =>
        _table.Count == 0 ? null
        : _table.TryGetValue(
            $"{owner.Owner.Name}:{owner.Name}:{(child.Length > 0 ? child : "#" + index)}"
                + (page.Length > 0 ? ":" + page : ""),
            out var text
        )
            ? text
        : null;
}
