namespace Holdout.Game;

/// <summary>Composite table keys, in unsigned 32-bit arithmetic as the tables were keyed.</summary>
internal static class CompositeKey
{
    /// <summary>id × 100 + level: levels stay below 100.</summary>
    public static uint Hundred(uint id, uint level) => unchecked(id * 100 + level);

    /// <summary>id × 1000 + level: levels stay below 1000.</summary>
    public static uint Thousand(uint id, uint level) => unchecked(id * 1000 + level);
}
