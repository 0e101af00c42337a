namespace Holdout.Engine.Content;

/// <summary>What a field value may point at, looked up while fields are set.</summary>
public interface IReferences
{
    /// <summary>An object by path: inside a template from its root ("." is the root), in a scene from a root object's name.</summary>
    SceneObject? Object(string path);

    /// <summary>A template root by its case-exact path; null when there is none.</summary>
    SceneObject? Template(string path);

    Material? Material(string path);

    /// <summary>An image-effect shader by its path ("Shaders/DepthBlur"); null when there is none.</summary>
    Shader? Shader(string path);
}
