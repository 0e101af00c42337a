namespace Holdout.Engine.Content;

/// <summary>
/// Object paths of one tree. "." is the root; "A/B" walks children by name; a single name not found among
/// the root's children is looked for at any depth, so a joint can be named without its whole chain.
/// In a scene the first part names a root object.
/// </summary>
public sealed class PathReferences(
    SceneObject root,
    IReadOnlyList<SceneObject>? sceneRoots,
    Func<string, SceneObject?> templates,
    Func<string, Material?> materials,
    Func<string, Shader?>? shaders = null
) : IReferences
{
    public SceneObject? Object(string path)
    {
        if (path == ".")
            return root;
        if (sceneRoots is null)
            return Under(root, path);
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in sceneRoots)
            if (r.Name == first && r.Alive())
                return slash < 0 ? r : Under(r, path[(slash + 1)..]);
        return null;
    }

    private static SceneObject? Under(SceneObject from, string path) =>
        (
            from.Transform.Find(path) ?? (path.Contains('/') ? null : from.Transform.FindDeep(path))
        )?.Owner;

    public SceneObject? Template(string path) => templates(path);

    public Material? Material(string path) => materials(path);

    public Shader? Shader(string path) => shaders?.Invoke(path);
}
