/*
 * Swaps and unloads scenes at once, without waiting for the end of the frame. Old objects are
 * destroyed before their scene leaves LoadedScenes, and a new scene is listed and marked loaded
 * before its roots are activated.
 */
namespace Holdout.Engine;

public static partial class World
{
    internal static void ActivateScene(Scene scene, bool additive)
    {
        if (!additive)
        {
            foreach (var old in LoadedScenes.ToArray())
            {
                DestroySceneObjects(old);
                LoadedScenes.Remove(old);
            }
            ActiveScene = scene;
        }
        LoadedScenes.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
            Lifecycle.ActivateTree(root);
    }

    internal static void UnloadScene(string name)
    {
        var scene = LoadedScenes.Find(s => s.Name == name);
        if (scene is null)
            return;
        DestroySceneObjects(scene);
        LoadedScenes.Remove(scene);
        // The first remaining scene takes over; with none left, NewInitialScene adds an empty one
        // to the list.
        if (scene == ActiveScene)
            ActiveScene = LoadedScenes.Count > 0 ? LoadedScenes[0] : NewInitialScene();
    }

    /// <summary>Loaded scene by name, or null.</summary>
    public static Scene? GetScene(string name) =>
        LoadedScenes.Find(s => s.Name == name && s.IsLoaded);
}
