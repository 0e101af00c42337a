namespace Holdout.Engine.Content;

/// <summary>
/// The image-effect shaders of content/shaders/**.glsl, each named by its path without the extension
/// ("Shaders/DepthBlur"). A file is a GLSL 330 fragment program; the host compiles it when first drawn.
/// </summary>
public sealed class ShaderLibrary
{
    private const string Folder = "shaders";

    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _shaders.Keys;

    public Shader? Get(string path) => _shaders.GetValueOrDefault(path);

    public void ReadFolder(string contentRoot, ContentReport report)
    {
        var dir = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(dir))
            return;
        foreach (
            var file in Directory
                .GetFiles(dir, "*.glsl", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            var relative = ContentPaths.Relative(contentRoot, file);
            var name = "Shaders/" + Path.ChangeExtension(relative, null)[(Folder.Length + 1)..];
            var source = File.ReadAllText(file);
            if (!source.TrimStart().StartsWith("#version 330", StringComparison.Ordinal))
                report.Add(new Where(relative, 1), name, "a shader starts with '#version 330'");
            else if (!source.Contains("void main"))
                report.Add(new Where(relative, 1), name, "a shader needs a main function");
            else
                _shaders[name] = new Shader(name, source);
        }
    }
}
