using Run.Res;

namespace Holdout.Game;

/// <summary>Pass seasons by id, with the parts of their background names.</summary>
public sealed class BattlePassSeasonConfigModel()
    : IdConfigModel<BattlePassSeasonConfigARRAY, BattlePassSeasonConfig, uint>(static r => r.Id)
{
    private readonly Dictionary<uint, string[]> _bgIcons = new();

    protected override void Clear() => _bgIcons.Clear();

    protected override void OnRow(BattlePassSeasonConfig row) =>
        _bgIcons[row.Id] = row.BgIcon.Split(';');

    /// <summary>One part of the season's background names; null for an absent season or index.</summary>
    public string? GetBgIcon(uint seasonId, int index) =>
        _bgIcons.TryGetValue(seasonId, out var parts) && index >= 0 && index < parts.Length
            ? parts[index]
            : null;
}
