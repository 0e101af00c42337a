/*
 * Sorts season quests into two lists by QuestType as rows load, beside the inherited lookup by id.
 */
using Run.Res;

namespace Holdout.Game;

/// <summary>Season quests by id, and the quest and challenge lists in table order.</summary>
public sealed class SeasonQuestConfigModel()
    : IdConfigModel<SeasonQuestConfigARRAY, SeasonQuestConfig, uint>(static r => r.Id)
{
    public readonly List<SeasonQuestConfig> QuestConfigs = new();
    public readonly List<SeasonQuestConfig> ChallengeConfigs = new();

    /// <summary>
    /// Empties the lists in place, so a reload does not append to the old rows.
    /// </summary>
    protected override void Clear()
    {
        QuestConfigs.Clear();
        ChallengeConfigs.Clear();
    }

    protected override void OnRow(SeasonQuestConfig row)
    {
        // A row of any other type enters neither list.
        if (row.QuestType == 1)
            QuestConfigs.Add(row);
        else if (row.QuestType == 2)
            ChallengeConfigs.Add(row);
    }
}
