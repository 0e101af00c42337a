/*
 * Links a vertex and a fragment shader into one GL program and sets its uniforms by name.
 * Construction throws when no program of its own comes out, so callers need no check afterwards.
 * Setters find their uniform through Location, which asks GL once per name. GL writes uniform
 * values into the program in use, so Use has to come before Set or Texture.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>A linked GLSL program from two embedded shader files, with its uniform locations cached by name.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();

    public uint Id { get; }

    public GpuProgram(string vertexFile, string fragmentFile)
        : this(Source(vertexFile), Source(fragmentFile), $"{vertexFile} + {fragmentFile}") { }

    /// <summary>From an embedded vertex file and fragment source text, such as a content shader.</summary>
    public static GpuProgram WithFragment(string vertexFile, string fragment, string label) =>
        new(Source(vertexFile), fragment, label);

    private GpuProgram(string vertex, string fragment, string label)
    {
        // GL reads the sources as C strings, so the ending zero is added by hand; the encoded
        // bytes carry none.
        var vs = Encoding.UTF8.GetBytes(vertex + "\0");
        var fs = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (
            byte* v = vs,
                f = fs
        )
            Id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        // Raylib can hand back its built-in default program when compiling fails, so that id
        // counts as a failure just as 0 does.
        if (Id == 0 || Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"shaders {label} did not compile");
    }

    private static string Source(string file)
    {
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"shader {file} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Use() => Rlgl.EnableShader(Id);

    public int Location(string name)
    {
        if (_locations.TryGetValue(name, out var loc))
            return loc;
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            loc = Rlgl.GetLocationUniform(Id, (sbyte*)p);
        // A missing uniform is stored too, as -1, so it is looked up only once.
        _locations[name] = loc;
        return loc;
    }

    public void Set(string name, float v) => Set(name, &v, ShaderUniformDataType.Float, 1);

    public void Set(string name, int v) => Set(name, &v, ShaderUniformDataType.Int, 1);

    public void Set(string name, Vector2 v) => Set(name, &v, ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 v) => Set(name, &v, ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector4 v) => Set(name, &v, ShaderUniformDataType.Vec4, 1);

    public void Set(string name, ReadOnlySpan<Vector4> v)
    {
        fixed (Vector4* p = v)
            Set(name, p, ShaderUniformDataType.Vec4, v.Length);
    }

    public void Set(string name, Matrix4x4 rowVector) => Gl.SetMatrix(Location(name), rowVector);

    public void Texture(string name, int unit, uint texture) =>
        Gl.BindTexture(Location(name), unit, texture);

    /// <summary>
    /// Scalar and vector overloads end here. A negative location means the linked program has no
    /// such uniform; the value is dropped, so a shader may leave out what it does not use.
    /// </summary>
    private void Set(string name, void* value, ShaderUniformDataType type, int count)
    {
        var loc = Location(name);
        if (loc >= 0)
            Rlgl.SetUniform(loc, value, (int)type, count);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);
}
