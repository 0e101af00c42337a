using Run.Res;

namespace Holdout.Game;

/// <summary>The waves of the roguelike levels by level and wave number, and every row in table order.</summary>
public sealed class RogueLevelConfigModel()
    : NestedConfigModel<RogueLevelConfigARRAY, RogueLevelConfig, int, uint>(
        static r => r.Id,
        static r => r.WaveNum
    )
{
    private readonly List<RogueLevelConfig> _all = new();

    protected override void Clear() => _all.Clear();

    protected override void OnRow(RogueLevelConfig row) => _all.Add(row);

    public RogueLevelConfig? GetConfig(int levelId, uint wave) => Find(levelId, wave);

    /// <summary>The wave before: in the level, else the last wave of the previous level; null at a season's first.</summary>
    public RogueLevelConfig? GetPrevLevelConfig(int levelId, uint wave)
    {
        if (wave > 1)
            return Find(levelId, wave - 1);
        if (levelId % 100 == 1)
            return null;
        var first = Find(levelId - 1, 1);
        return first is null ? null : Find(levelId - 1, first.MaxWaveNum);
    }

    /// <summary>
    /// The card pools of the card waves from the begin level up to and including the given wave, in table order.
    /// </summary>
    public List<uint> GetPreAllCardPool(int levelId, int beginLevelId, uint wave)
    {
        var pools = new List<uint>();
        foreach (var row in _all)
        {
            if (row.Id < beginLevelId)
                continue;
            if (row.HaveRogueCard == 1)
                pools.Add(row.RogueCardPoolID);
            if (row.Id == levelId && row.WaveNum == wave)
                break;
        }
        return pools;
    }

    /// <summary>The second key-enemy wave's level from the season's first level on; else that first level.</summary>
    public int GetUnlockFastLevel(int seasonLevel)
    {
        var first = seasonLevel * 100 + 1;
        var seen = 0;
        foreach (var row in _all)
            if (row.Id >= first && row.KeyEnemyNum != 0 && ++seen == 2)
                return row.Id;
        return first;
    }
}
