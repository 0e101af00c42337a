using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

/// <summary>Checks every package file of a folder the way the build and the loader do, and lists every mistake.</summary>
public static class PackageLint
{
    public static IReadOnlyList<PackageError> Check(string folder)
    {
        var errors = new List<PackageError>();
        var docs = new List<PackageDoc>();
        var theme = Path.Combine(folder, "Theme.xml");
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
        return errors;
    }

    /// <summary>Every SVG an image item names must be there.</summary>
    private static void CheckPictures(PackageDoc doc)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(doc.File)) ?? ".";
        foreach (var item in doc.Items)
            if (
                item.Element.Attribute("svg")?.Value is { } svg
                && !File.Exists(Path.Combine(folder, svg))
            )
                throw new PackageError(doc.File, item.Line, item.Name, $"no picture '{svg}'");
    }
}
