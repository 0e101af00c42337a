using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes, uploaded on first draw and again when a mesh's version changes. A copy that has not
/// been drawn for a while (a scene that was left) is freed and would simply be uploaded again.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int KeepFrames = 600;

    private readonly Dictionary<Mesh, (GpuMesh Gpu, long LastUsed)> _table = new();
    private readonly List<Mesh> _stale = new();
    private long _frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_table.TryGetValue(mesh, out var entry))
            entry.Gpu = new GpuMesh();
        if (entry.Gpu.Version != mesh.Version)
            entry.Gpu.Upload(mesh);
        _table[mesh] = (entry.Gpu, _frame);
        return entry.Gpu;
    }

    /// <summary>Called once a frame.</summary>
    public void EndFrame()
    {
        if (++_frame % KeepFrames != 0)
            return;
        _stale.Clear();
        foreach (var (mesh, entry) in _table)
            if (_frame - entry.LastUsed > KeepFrames)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _table[mesh].Gpu.Dispose();
            _table.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _table.Values)
            entry.Gpu.Dispose();
        _table.Clear();
    }
}
