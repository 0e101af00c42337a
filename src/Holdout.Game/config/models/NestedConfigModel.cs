/*
 * Loads a table into a dictionary of dictionaries, outer key first, then inner key. Each AddConfig
 * call rebuilds it: the map is emptied, Clear lets a subclass drop its own indexes, then every row
 * is stored and handed to OnRow in table order. Subclasses read through Find or Group.
 */
using Run.Res;

namespace Holdout.Game;

/// <summary>The plumbing of two-level models (id, then level): the last row of a pair wins.</summary>
public abstract class NestedConfigModel<TArray, TRow, TOuter, TInner>(
    Func<TRow, TOuter> outerOf,
    Func<TRow, TInner> innerOf
) : ProtobufConfigClassModel<TArray>
    where TArray : IConfigArray<TRow>
    where TRow : class
    where TOuter : notnull
    where TInner : notnull
{
    protected readonly Dictionary<TOuter, Dictionary<TInner, TRow>> configDic = new();

    public sealed override void AddConfig(TArray datalist)
    {
        configDic.Clear();
        Clear();
        foreach (var row in datalist.Items)
        {
            var outer = outerOf(row);
            if (!configDic.TryGetValue(outer, out var inner))
                configDic[outer] = inner = new Dictionary<TInner, TRow>();
            // The indexer replaces a repeated pair's earlier row instead of throwing, but OnRow
            // still receives both rows.
            inner[innerOf(row)] = row;
            OnRow(row);
        }
    }

    protected virtual void Clear() { }

    protected virtual void OnRow(TRow row) { }

    /// <summary>Null when the id or the level is missing.</summary>
    protected TRow? Find(TOuter outer, TInner inner) =>
        configDic.TryGetValue(outer, out var map) && map.TryGetValue(inner, out var row)
            ? row
            : null;

    /// <summary>
    /// Hands out the live inner map, so a caller's change alters the model; null when the id is
    /// missing.
    /// </summary>
    protected Dictionary<TInner, TRow>? Group(TOuter outer) => configDic.GetValueOrDefault(outer);
}
