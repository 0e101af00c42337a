using Run.Res;

namespace Holdout.Game;

/// <summary>Damage-per-second ratings by rank and level.</summary>
public sealed class WeaponDPSConfigModel()
    : KeyedConfigModel<WeaponDPSConfigARRAY, WeaponDPSConfig, uint>(static r =>
        CompositeKey.Thousand(r.Rank, r.Level)
    )
{
    public WeaponDPSConfig? GetConfig(uint rank, uint level) =>
        Find(CompositeKey.Thousand(rank, level));

    /// <summary>The rating, or 0.</summary>
    public uint GetDps(uint rank, uint level) => GetConfig(rank, level)?.Dps ?? 0;
}
