using Run.Res;

namespace Holdout.Game;

/// <summary>Loading pictures by id, and the pictures each loading situation may draw.</summary>
public sealed class LoadingConfigModel()
    : IdConfigModel<LoadingConfigARRAY, LoadingConfig, uint>(static r => r.Id)
{
    private readonly Dictionary<uint, List<uint>> _byMode = new();

    protected override void Clear() => _byMode.Clear();

    // A mode listed twice in one row lists the picture twice.
    protected override void OnRow(LoadingConfig row)
    {
        foreach (var mode in row.Modes)
        {
            if (!_byMode.TryGetValue(mode, out var ids))
                _byMode[mode] = ids = new List<uint>();
            ids.Add(row.Id);
        }
    }

    /// <summary>One picture of the mode drawn uniformly, falling back to mode 0; null when neither lists any.</summary>
    public LoadingConfig? GetRandomConfig(uint mode)
    {
        var ids = _byMode.GetValueOrDefault(mode) ?? _byMode.GetValueOrDefault(0u);
        if (ids is null || ids.Count == 0)
            return null;
        return Find(ids[Utils.SharedRandom.Next(ids.Count)]);
    }
}
