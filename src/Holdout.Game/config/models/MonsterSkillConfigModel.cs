using Run.Res;

namespace Holdout.Game;

/// <summary>Special attacks by id and monster level.</summary>
public sealed class MonsterSkillConfigModel()
    : NestedConfigModel<MonsterSkillConfigARRAY, MonsterSkillConfig, uint, uint>(
        static r => r.Id,
        static r => r.Level
    )
{
    public MonsterSkillConfig? GetConfig(uint id, uint level) => Find(id, level);
}
