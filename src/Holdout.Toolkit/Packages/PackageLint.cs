/*
 * Lints a folder of UI packages and their string tables, gathering mistakes in one list instead of
 * stopping at the first. Check first parses all the packages, since references can only be
 * resolved against the full set, then checks references, theme names and pictures for each parsed
 * one, and finally the tables under `strings`. The package checks report by throwing PackageError,
 * so a package adds at most one error in the second pass, while CheckStrings adds one for each bad
 * entry.
 */
using System.Xml;
using System.Xml.Linq;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

/// <summary>Checks every package file of a folder the way the build and the loader do, and lists every mistake.</summary>
public static partial class PackageLint
{
    public static IReadOnlyList<PackageError> Check(string folder)
    {
        var errors = new List<PackageError>();
        var docs = new List<PackageDoc>();
        var theme = Path.Combine(folder, "Theme.xml");
        // Without a theme file the default leaves `colors` null, which switches the theme check
        // off further down.
        var names = File.Exists(theme)
            ? PackageParser.ThemeNames(File.ReadAllText(theme))
            : default;
        foreach (var file in Directory.GetFiles(folder, "*.xml").Order())
        {
            var text = File.ReadAllText(file);
            if (!PackageParser.LooksLikePackage(text))
                continue;
            try
            {
                docs.Add(PackageParser.Parse(file, text));
            }
            catch (PackageError e)
            {
                errors.Add(e);
            }
        }
        foreach (var doc in docs)
        {
            try
            {
                // The lookup sees only packages that parsed, so a broken one is also unknown to
                // those that refer to it. If this call throws, the theme and picture checks for
                // this package are skipped.
                PackageParser.CheckReferences(doc, name => docs.Find(d => d.Name == name));
                if (names.colors != null)
                    PackageParser.CheckTheme(doc, names.colors, names.styles);
                CheckPictures(doc);
            }
            catch (PackageError e)
            {
                errors.Add(e);
            }
        }
        CheckStrings(Path.Combine(folder, "strings"), docs, errors);
        return errors;
    }

    /// <summary>
    /// Every entry of a string table names a child that exists ("Package:Component:child" or "…:#3"), and an
    /// entry for a page ("…:controller=page") a page of that child that sets a text.
    /// </summary>
    private static void CheckStrings(
        string folder,
        List<PackageDoc> docs,
        List<PackageError> errors
    )
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*.xml").Order())
        {
            XDocument table;
            try
            {
                table = XDocument.Load(file, LoadOptions.SetLineInfo);
            }
            catch (XmlException e)
            {
                errors.Add(new PackageError(file, e.LineNumber, "", e.Message));
                continue;
            }
            foreach (var entry in table.Root?.Elements("string") ?? [])
            {
                var key = entry.Attribute("name")?.Value ?? "";
                if (Unknown(key, docs) is { } problem)
                    errors.Add(
                        new PackageError(file, ((IXmlLineInfo)entry).LineNumber, key, problem)
                    );
            }
        }
    }

    /// <summary>
    /// Returns null for a good key, otherwise the first part that does not resolve, going from left
    /// to right. A missing name arrives as "" and fails on the number of parts.
    /// </summary>
    private static string? Unknown(string key, List<PackageDoc> docs)
    {
        var parts = key.Split(':');
        if (parts.Length is not (3 or 4))
            return "not 'Package:Component:child' or 'Package:Component:child:controller=page'";
        if (docs.Find(d => d.Name == parts[0]) is not { } doc)
            return $"no package '{parts[0]}'";
        if (doc.Find(parts[1]) is not { Kind: ItemKind.Component } com)
            return $"no component '{parts[1]}' in '{parts[0]}'";
        // A leading '#' means a zero-based index, so "#2" needs at least three children; anything
        // else is matched by name.
        var child = parts[2].StartsWith('#')
            ? int.TryParse(parts[2].AsSpan(1), out var i) && i >= 0 && i < com.Children.Count
                ? com.Children[i]
                : null
            : com.Children.Find(c => c.Name == parts[2]);
        if (child is null)
            return $"no child '{parts[2]}' in '{parts[1]}'";
        if (parts.Length == 3)
            return null;
        var page = parts[3].Split('=');
        // "tab=1" needs a `when` with ctrl "tab", page "1" and a text attribute, which may be
        // empty. A part without exactly one '=' matches nothing.
        return child
            .Element.Elements("when")
            .Any(w =>
                page.Length == 2
                && w.Attribute("ctrl")?.Value == page[0]
                && w.Attribute("page")?.Value == page[1]
                && w.Attribute("text") != null
            )
            ? null
            : $"no text set by page '{parts[3]}' on '{parts[2]}'";
    }

    /// <summary>Every SVG an image item names must be there.</summary>
    private static void CheckPictures(PackageDoc doc)
    {
        // Pictures are relative to the package file's own folder, and the first missing one ends
        // the check for this package.
        var folder = Path.GetDirectoryName(Path.GetFullPath(doc.File)) ?? ".";
        foreach (var item in doc.Items)
            if (
                item.Element.Attribute("svg")?.Value is { } svg
                && !File.Exists(Path.Combine(folder, svg))
            )
                throw new PackageError(doc.File, item.Line, item.Name, $"no picture '{svg}'");
    }
}
