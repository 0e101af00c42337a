namespace Holdout.Engine;

/// <summary>
/// A full-screen fragment program from the content folder ("Shaders/DepthBlur"), GLSL 330 reading its
/// picture from <c>vUv</c>. Whether it runs is the host's answer: with no GPU nothing is supported.
/// </summary>
public sealed class Shader
{
    public Shader(string name, string source)
    {
        Name = name;
        Source = source;
    }

    public string Name { get; }

    public string Source { get; }

    public bool IsSupported => Graphics.Device?.Supports(this) ?? false;

    public override string ToString() => Name;
}
