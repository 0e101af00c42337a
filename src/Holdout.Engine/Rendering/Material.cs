using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// How a surface is drawn: a shader by name and its values. Renderers share a material until code asks for
/// their own copy (<see cref="MeshRenderer.Material"/>), so one tinted zombie does not tint them all.
/// </summary>
public sealed class Material
{
    public Material(string shader = "Standard") => Shader = shader;

    /// <summary>A material for image effects: <paramref name="program"/> draws whatever is blitted through it.</summary>
    public Material(Shader program)
        : this(program.Name) => Program = program;

    /// <summary>The full-screen program of an image-effect material; null for surface materials.</summary>
    public Shader? Program { get; }

    private Material(string shader, Shader? program)
        : this(shader) => Program = program;

    public string Name { get; set; } = "";

    /// <summary>"Standard" (lit, vertex colours), "Unlit", "Glow" (emissive, blooms), "Custom/Gray", "Transparent".</summary>
    public string Shader { get; set; }

    /// <summary>Multiplies the vertex colours; linear RGBA.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Added light in linear RGB; shots, eyes and muzzle flashes glow with it.</summary>
    public Vector3 Emission { get; set; }

    public bool Transparent { get; set; }

    public Texture? MainTexture { get; set; }

    private readonly Dictionary<string, Vector4> _vectors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, RenderTexture> _images = new();

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    /// <summary>The vector set under <paramref name="name"/>, read back exactly; zero when unset.</summary>
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public bool HasVector(string name) => _vectors.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>A picture an image-effect shader samples under <paramref name="name"/>.</summary>
    public void SetTexture(string name, RenderTexture image) => _images[name] = image;

    public RenderTexture? GetTexture(string name) => _images.GetValueOrDefault(name);

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    internal IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    internal IReadOnlyDictionary<string, RenderTexture> Images => _images;

    public Material Clone()
    {
        var m = new Material(Shader, Program)
        {
            Name = Name,
            Color = Color,
            Emission = Emission,
            Transparent = Transparent,
            MainTexture = MainTexture,
        };
        foreach (var (k, v) in _vectors)
            m._vectors[k] = v;
        foreach (var (k, v) in _floats)
            m._floats[k] = v;
        foreach (var (k, v) in _images)
            m._images[k] = v;
        return m;
    }
}

/// <summary>Pixels a renderer can sample: RGBA8, row-major, top row first. Bump <see cref="Version"/> after changing them.</summary>
public class Texture
{
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; set; }
}
