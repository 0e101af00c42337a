using Holdout.Toolkit;
using Holdout.Toolkit.Schema;

namespace Holdout.Drive;

/// <summary>The item names of every UI package of a folder, by package name; a package that does not read is left out (the package check reports it).</summary>
public static class PackagePictures
{
    public static Dictionary<string, HashSet<string>> Read(string uiDir)
    {
        var packages = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        if (!Directory.Exists(uiDir))
            return packages;
        foreach (var file in Directory.GetFiles(uiDir, "*.xml").Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            if (!PackageParser.LooksLikePackage(text))
                continue;
            try
            {
                var doc = PackageParser.Parse(file, text);
                packages[doc.Name] = doc
                    .Items.Select(i => i.Name)
                    .ToHashSet(StringComparer.Ordinal);
            }
            catch (PackageError)
            {
                // Reported by the package check.
            }
        }
        return packages;
    }

    public static bool Has(
        this Dictionary<string, HashSet<string>> packages,
        string package,
        string item
    ) => packages.TryGetValue(package, out var items) && items.Contains(item);
}
