using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The plumbing of the models that keep one map from a key to a row. Enumerating <see cref="configDic"/>
/// follows the table order of each key's first row. Derived lists and counters are rebuilt through
/// <see cref="Clear"/> and <see cref="OnRow"/>.
/// </summary>
public abstract class KeyedConfigModel<TArray, TRow, TKey>(Func<TRow, TKey> keyOf)
    : ProtobufConfigClassModel<TArray>
    where TArray : IConfigArray<TRow>
    where TRow : class
    where TKey : notnull
{
    protected readonly Dictionary<TKey, TRow> configDic = new();

    public sealed override void AddConfig(TArray datalist)
    {
        configDic.Clear();
        Clear();
        foreach (var row in datalist.Items)
        {
            configDic[keyOf(row)] = row;
            OnRow(row);
        }
    }

    /// <summary>Empties what a model derives from its rows.</summary>
    protected virtual void Clear() { }

    /// <summary>Called for every row in table order, after the row is in the map.</summary>
    protected virtual void OnRow(TRow row) { }

    protected TRow? Find(TKey key) => configDic.TryGetValue(key, out var row) ? row : null;

    /// <summary>Every row that the map holds, in table order of first appearance.</summary>
    protected IEnumerable<TRow> Rows => configDic.Values;
}

/// <summary>A model whose lookup is by the row's own id.</summary>
public abstract class IdConfigModel<TArray, TRow, TKey>(Func<TRow, TKey> keyOf)
    : KeyedConfigModel<TArray, TRow, TKey>(keyOf)
    where TArray : IConfigArray<TRow>
    where TRow : class
    where TKey : notnull
{
    /// <summary>The row, or null when no row has that key.</summary>
    public TRow? GetConfig(TKey id) => Find(id);
}
