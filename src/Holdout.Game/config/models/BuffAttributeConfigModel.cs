using Run.Res;

namespace Holdout.Game;

/// <summary>Buffs by kind and level; held by the config manager as its buff model.</summary>
public sealed class BuffAttributeConfigModel()
    : KeyedConfigModel<BuffAttributeConfigARRAY, BuffAttributeConfig, uint>(static r =>
        CompositeKey.Hundred(r.Id, r.Level)
    )
{
    /// <summary>The kind's row at the highest existing level not above <paramref name="level"/>; null below 1.</summary>
    public BuffAttributeConfig? GetConfig(int id, int level)
    {
        for (var l = level; l >= 1; l--)
            if (Find(CompositeKey.Hundred((uint)id, (uint)l)) is { } row)
                return row;
        return null;
    }
}
