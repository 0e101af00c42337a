/*
 * Serves battle-pass quests by id and splits them by QuestType into two lists that are rebuilt on
 * every load.
 */
using Run.Res;

namespace Holdout.Game;

/// <summary>Battle-pass quests by id, and the daily and weekly lists in table order.</summary>
public sealed class BattlePassQuestConfigModel()
    : IdConfigModel<BattlePassQuestConfigARRAY, BattlePassQuestConfig, uint>(static r => r.Id)
{
    public readonly List<BattlePassQuestConfig> QuestConfigs = new();
    public readonly List<BattlePassQuestConfig> ChallengeConfigs = new();

    protected override void Clear()
    {
        // Without this, a second load would append its rows to the old ones.
        QuestConfigs.Clear();
        ChallengeConfigs.Clear();
    }

    protected override void OnRow(BattlePassQuestConfig row)
    {
        // Rows of other types are reachable only by id.
        if (row.QuestType == 1)
            QuestConfigs.Add(row);
        else if (row.QuestType == 2)
            ChallengeConfigs.Add(row);
    }
}
