using Holdout.Engine.Content;

namespace Holdout.Engine;

/// <summary>
/// Loads content by case-exact path: templates ("Prefab/Enemy/Zombie01", as their root object or a component
/// of it), materials ("Materials/Glow"), image-effect shaders ("Shaders/DepthBlur") and texts (any file under the content folder, by its path with extension).
/// No path can leave the content folder. Unknown paths give null.
/// </summary>
public static class Assets
{
    public static ContentLibrary? Library { get; private set; }

    /// <summary>Reads the content folder, logs its mistakes and serves scene loads from it.</summary>
    public static ContentLibrary Open(string contentRoot)
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(contentRoot, report);
        report.LogAll();
        Use(lib);
        return lib;
    }

    public static void Use(ContentLibrary library)
    {
        Library = library;
        SceneLoader.Source = library.Scenes;
    }

    public static T? Load<T>(string path)
        where T : class
    {
        if (!ContentPaths.IsSafe(path))
        {
            Log.Error($"Asset path '{path}' is not a path inside the content folder");
            return null;
        }
        var lib = Library;
        if (lib is null)
        {
            Log.Error($"Asset '{path}' asked for before the content was opened");
            return null;
        }
        var t = typeof(T);
        if (t == typeof(SceneObject))
            return lib.Templates.Get(path) as T;
        if (typeof(Component).IsAssignableFrom(t))
            return lib.Templates.Get(path)?.GetComponent<T>();
        if (t == typeof(Material))
            return lib.Models.Material(path) as T;
        if (t == typeof(Shader))
            return lib.Shaders.Get(path) as T;
        if (t == typeof(string))
            return ReadText(lib.Root, path) as T;
        return null;
    }

    private static string? ReadText(string root, string path)
    {
        var file = ContentPaths.Resolve(root, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
