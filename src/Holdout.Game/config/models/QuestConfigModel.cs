/*
 * Keys the quest rows by Id; all other behaviour is inherited.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class QuestConfigModel()
    : IdConfigModel<QuestConfigARRAY, QuestConfig, uint>(static r => r.Id);
