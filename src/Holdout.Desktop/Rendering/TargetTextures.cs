using Raylib_cs;
using EngineTexture = Holdout.Engine.RenderTexture;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// GPU pictures behind the engine's render textures: RGBA8 colour with depth, made on first use and freed
/// once released. Their colour is premultiplied by alpha over a transparent clear.
/// </summary>
internal sealed class TargetTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, FrameTarget> _gpu = new();
    private readonly List<EngineTexture> _released = new();

    public FrameTarget Acquire(EngineTexture texture)
    {
        if (_gpu.TryGetValue(texture, out var rt))
            return rt;
        rt = FrameTarget.Load(texture.Width, texture.Height);
        _gpu[texture] = rt;
        return rt;
    }

    /// <summary>GL texture id of a drawn, unreleased texture; 0 when there is none to show.</summary>
    public uint TextureOf(EngineTexture texture) =>
        !texture.Released && _gpu.TryGetValue(texture, out var rt) ? rt.Color : 0;

    /// <summary>Frees the pictures of released textures; called once a frame.</summary>
    public void Sweep()
    {
        _released.Clear();
        foreach (var t in _gpu.Keys)
            if (t.Released)
                _released.Add(t);
        foreach (var t in _released)
        {
            _gpu[t].Unload();
            _gpu.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var rt in _gpu.Values)
            rt.Unload();
        _gpu.Clear();
    }
}
