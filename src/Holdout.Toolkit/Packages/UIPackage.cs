using Holdout.Engine;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

/// <summary>
/// A loaded package file: components and pictures by name and id. Removing a package leaves live objects
/// working (they keep their designs); releasing its textures drops their rasters, which come back on demand.
/// </summary>
public sealed partial class UIPackage
{
    private static readonly Dictionary<string, UIPackage> ByName = new();
    private static readonly Dictionary<string, UIPackage> ById = new();
    private readonly Dictionary<string, PackageItem> _byName = new();
    private readonly Dictionary<string, PackageItem> _byId = new();

    private UIPackage(PackageDoc doc, string folder)
    {
        Doc = doc;
        Folder = folder;
        foreach (var item in doc.Items)
        {
            var packageItem = new PackageItem(this, item);
            _byName[item.Name] = packageItem;
            _byId[item.Id] = packageItem;
        }
    }

    internal PackageDoc Doc { get; }

    public string Name => Doc.Name;

    public string Id => Doc.Id;

    public string Folder { get; }

    public string File => Doc.File;

    public IEnumerable<PackageItem> Items => _byName.Values;

    /// <summary>Textures released until the next reload or the next draw that needs them.</summary>
    public bool AssetsReleased { get; private set; }

    /// <summary>Adds the package file at <paramref name="path"/> ("content/ui/Common" or with ".xml"); a package of that name already added is returned.</summary>
    public static UIPackage AddPackage(string path)
    {
        var file = path.EndsWith(".xml", StringComparison.OrdinalIgnoreCase) ? path : path + ".xml";
        var doc = PackageParser.Parse(file, System.IO.File.ReadAllText(file));
        if (ByName.TryGetValue(doc.Name, out var existing))
            return existing;
        if (UITheme.Current.HasStyles)
            PackageParser.CheckTheme(doc, UITheme.Current.ColorNames, UITheme.Current.StyleNames);
        var package = new UIPackage(doc, Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        ByName[doc.Name] = package;
        ById[doc.Id] = package;
        return package;
    }

    public static void RemovePackage(string name)
    {
        if (!ByName.Remove(name, out var package))
            return;
        ById.Remove(package.Id);
        package.UnloadAssets();
    }

    public static void RemoveAllPackages()
    {
        foreach (var name in ByName.Keys.ToArray())
            RemovePackage(name);
    }

    public static UIPackage? GetByName(string name) => ByName.GetValueOrDefault(name);

    public static UIPackage? GetById(string id) => ById.GetValueOrDefault(id);

    public PackageItem? GetItem(string name) => _byName.GetValueOrDefault(name);

    /// <summary>"ui://" + package id + item id, or "ui://Package/Item"; null when either is unknown.</summary>
    public static PackageItem? GetItemByURL(string url)
    {
        if (!url.StartsWith("ui://", StringComparison.Ordinal))
            return null;
        var rest = url[5..];
        var slash = rest.IndexOf('/');
        if (slash >= 0)
            return GetByName(rest[..slash])?.GetItem(rest[(slash + 1)..]);
        return rest.Length <= 8 ? null : GetById(rest[..8])?._byId.GetValueOrDefault(rest[8..]);
    }

    public static string GetItemURL(string package, string item) =>
        GetByName(package)?.GetItem(item)?.Url ?? "";

    public static GObject? CreateObject(string package, string item) =>
        GetByName(package)?.GetItem(item) is { } found ? CreateObjectFromItem(found) : null;

    public static GObject? CreateObjectFromURL(string url) =>
        GetItemByURL(url) is { } item ? CreateObjectFromItem(item) : null;

    internal static GObject? CreateObjectFromItem(PackageItem item)
    {
        try
        {
            return PackageBuilder.Create(item);
        }
        catch (PackageError e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Drops the rasters of this package's pictures; objects on screen keep working and redraw them when needed.</summary>
    public void UnloadAssets()
    {
        AssetsReleased = true;
        UiAtlas.Release(this);
    }

    public void ReloadAssets() => AssetsReleased = false;
}
