/*
 * Finds weapon skill rows by id and level joined in one key, and parses a row's text alike under
 * any system culture: "1.5;2" gives 1.5 and 2.
 */
using System.Globalization;
using Run.Res;

namespace Holdout.Game;

public sealed class WeaponSkillLevelConfigModel()
    : KeyedConfigModel<WeaponSkillLevelConfigARRAY, WeaponSkillLevelConfig, uint>(static r =>
        CompositeKey.Hundred(r.Id, r.Level)
    )
{
    /// <summary>
    /// Must build the key just as the constructor's selector does, or existing rows are missed.
    /// </summary>
    public WeaponSkillLevelConfig? GetConfig(uint id, uint level) =>
        Find(CompositeKey.Hundred(id, level));

    /// <summary>The level's parameters, ';'-separated floats; an empty text has none.</summary>
    public List<float> GetValue(WeaponSkillLevelConfig row) =>
        row.Value.Length == 0
            ? new List<float>()
            : row
                .Value.Split(';')
                .Select(static v => float.Parse(v, CultureInfo.InvariantCulture))
                .ToList();
}
