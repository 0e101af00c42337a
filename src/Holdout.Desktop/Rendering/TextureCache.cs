/*
 * Hands out GL texture ids for engine textures from a table keyed by the texture object, stamping
 * each entry with the frame it was last asked for. EndFrame advances that frame count and now and
 * then drops entries that have sat idle.
 */
using Raylib_cs;
using EngineTexture = Holdout.Engine.Texture;

namespace Holdout.Desktop.Rendering;

/// <summary>GPU copies of material textures, uploaded on first use and again when a texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int KeepFrames = 600;
    private readonly Dictionary<EngineTexture, (uint Id, int Version, long LastUsed)> _table =
        new();
    private readonly List<EngineTexture> _stale = new();
    private long _frame;

    public uint Get(EngineTexture texture)
    {
        if (_table.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            _table[texture] = entry with { LastUsed = _frame };
            return entry.Id;
        }
        // A miss leaves entry at its default, Id 0, so only an outdated copy is freed here.
        if (entry.Id != 0)
            Rlgl.UnloadTexture(entry.Id);
        var id = Gl.LoadRgbaLinear(texture.Pixels, texture.Width, texture.Height);
        _table[texture] = (id, texture.Version, _frame);
        return id;
    }

    /// <summary>Called once a frame; frees textures not drawn for a while.</summary>
    public void EndFrame()
    {
        // Sweeps run every 600th frame, so an idle texture goes after 601 to 1200 frames: last
        // used at 599, it is freed at 1200.
        if (++_frame % KeepFrames != 0)
            return;
        _stale.Clear();
        foreach (var (t, e) in _table)
            if (_frame - e.LastUsed > KeepFrames)
                _stale.Add(t);
        foreach (var t in _stale)
        {
            Rlgl.UnloadTexture(_table[t].Id);
            _table.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in _table.Values)
            Rlgl.UnloadTexture(e.Id);
        _table.Clear();
    }
}
