using Run.Res;

namespace Holdout.Game;

/// <summary>Monster values by kind and level.</summary>
public sealed class MonsterConfigModel()
    : NestedConfigModel<MonsterConfigARRAY, MonsterConfig, uint, uint>(
        static r => r.Id,
        static r => r.Level
    )
{
    public MonsterConfig? GetConfig(uint id, uint level) => Find(id, level);

    /// <summary>One row per handbook entry: the first row (kinds, then levels, in table order) of each entry.</summary>
    public List<MonsterConfig> GetHandBookMonster()
    {
        var taken = new HashSet<uint>();
        var list = new List<MonsterConfig>();
        foreach (var levels in configDic.Values)
        foreach (var row in levels.Values)
            if (row.HandbookID != 0 && taken.Add(row.HandbookID))
                list.Add(row);
        return list;
    }
}
