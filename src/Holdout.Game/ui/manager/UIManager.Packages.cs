using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

public sealed partial class UIManager
{
    /// <summary>
    /// Adds the package, or brings back its released textures. An added package with its textures in is left
    /// alone, and then <paramref name="dontDestroy"/> marks nothing.
    /// </summary>
    public void LoadPackage(UIPackageType type, bool dontDestroy)
    {
        var name = GetPackageName(type);
        if (UIPackage.GetByName(name) is not null && !ListAssetUnloadedPackage.Contains(type))
            return;
        if (dontDestroy && !DontDestroyPackages.Contains(type))
            DontDestroyPackages.Add(type);
        if (ReloadAssets(type))
            return;
        var path = UIPackages.PathOf(type);
        UIPackage package;
        try
        {
            package = UIPackage.AddPackage(UIFolder.FileOf(path));
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or Holdout.Toolkit.Schema.PackageError
            )
        {
            Log.Error($"UI package \"{path}\" cannot be added: {e.Message}");
            return;
        }
        DictUIPackage[type] = package;
        UIPackages.Bind(type);
    }

    /// <summary>Removes the package; a kept one only when forced. Not loaded: nothing.</summary>
    public void UnloadPackage(UIPackageType type, bool isForce)
    {
        if (DontDestroyPackages.Contains(type) && !isForce)
            return;
        DictUIPackage.Remove(type);
        ListAssetUnloadedPackage.Remove(type);
        var name = GetPackageName(type);
        if (UIPackage.GetByName(name) is not null)
            UIPackage.RemovePackage(name);
    }

    /// <summary>
    /// Releases the package's textures while its components stay, even when another open controller of the
    /// package still shows them: its next <see cref="UI_Base_Ctrl.Display"/> or the package's next
    /// <see cref="LoadPackage"/> brings them back, and until then its pictures are drawn anew.
    /// </summary>
    public void UnloadAssets(UIPackageType type)
    {
        if (
            !DictUIPackage.TryGetValue(type, out var package)
            || ListAssetUnloadedPackage.Contains(type)
        )
            return;
        package.UnloadAssets();
        ListAssetUnloadedPackage.Add(type);
    }

    /// <summary>Reloads released textures; false when they were not released.</summary>
    public bool ReloadAssets(UIPackageType type)
    {
        if (
            !ListAssetUnloadedPackage.Contains(type)
            || !DictUIPackage.TryGetValue(type, out var package)
        )
            return false;
        package.ReloadAssets();
        ListAssetUnloadedPackage.Remove(type);
        return true;
    }

    /// <summary>The resource path without the folder prefix.</summary>
    public string GetPackageName(UIPackageType type) => UIPackages.NameOf(type);
}
