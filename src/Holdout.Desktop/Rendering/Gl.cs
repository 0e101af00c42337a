using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The few GL constants and conversions the renderer needs. Engine matrices are row-vector
/// (System.Numerics); GLSL wants column vectors, which is the same memory, so raw uploads need no change,
/// but Raylib's uniform helper transposes and gets the transpose here: that is the one conversion.
/// </summary>
internal static class Gl
{
    public const int Float = 0x1406;
    public const int Zero = 0;
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int Linear = 0x2601;

    /// <summary>A new RGBA texture of <paramref name="pixels"/>, one level, sampled linearly near and far.</summary>
    public static unsafe uint LoadRgbaLinear(byte[] pixels, int width, int height)
    {
        uint id;
        fixed (byte* p = pixels)
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, TextureMinFilter, Linear);
        Rlgl.TextureParameters(id, TextureMagFilter, Linear);
        return id;
    }

    /// <summary>Maps Direct3D-style clip depth (0 to 1, as the engine's projections give) to GL's -1 to 1.</summary>
    public static readonly Matrix4x4 DepthToGl = new(
        1,
        0,
        0,
        0,
        0,
        1,
        0,
        0,
        0,
        0,
        2,
        0,
        0,
        0,
        -1,
        1
    );

    public static void SetMatrix(int location, Matrix4x4 rowVector)
    {
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVector));
    }

    /// <summary>
    /// Blending for one pass: colour and alpha each get their own factors. Raylib flushes its own batch here,
    /// which unbinds the current program: choose the blending before <see cref="GpuProgram.Use"/>.
    /// </summary>
    public static void Blend(int srcRgb, int dstRgb, int srcAlpha, int dstAlpha)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(srcRgb, dstRgb, srcAlpha, dstAlpha, FuncAdd, FuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    public static void NoBlend() => Rlgl.DisableColorBlend();

    /// <summary>
    /// Culls faces turned away from the camera. The engine's space is left-handed, so a face turned to the
    /// camera winds clockwise on screen: GL's counter-clockwise front is our back.
    /// </summary>
    public static void CullHiddenFaces()
    {
        Rlgl.SetCullFace(0); // front, in GL's winding
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws both sides again, with the cull face put back as Raylib's own drawing expects.</summary>
    public static void NoFaceCulling()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }

    /// <summary>Binds a texture to a unit and points a sampler uniform at it.</summary>
    public static unsafe void BindTexture(int location, int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
        if (location >= 0)
            Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Linear RGBA to bytes for clears.</summary>
    public static void Clear(Vector4 c)
    {
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
        Rlgl.ClearColor(B(c.X), B(c.Y), B(c.Z), B(c.W));
        Rlgl.ClearScreenBuffers();
    }
}
