using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Draws the one screen-covering triangle the full-screen shaders make from their vertex index.</summary>
internal sealed class Fullscreen : IDisposable
{
    private readonly uint _vao = Rlgl.LoadVertexArray();

    public void Draw()
    {
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }

    public void Dispose() => Rlgl.UnloadVertexArray(_vao);
}
