using Run.Res;

namespace Holdout.Game;

public sealed class PropConfigModel()
    : IdConfigModel<PropConfigARRAY, PropConfig, uint>(static r => r.Id)
{
    private const uint KeyType = 4;

    /// <summary>The first key item (table order) that pays for the good, or null.</summary>
    public PropConfig? GetKeyConfig(uint goodId)
    {
        foreach (var row in Rows)
            if (row.Type == KeyType && row.EffectValues.Contains(goodId))
                return row;
        return null;
    }
}
