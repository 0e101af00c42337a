using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

/// <summary>
/// Daily and pass quests as the lists show them: every daily quest in progress (quests travel in
/// replies, progress is not counted yet), and a new player's pass quests. Claims stay closed.
/// </summary>
internal static class Quests
{
    /// <summary>Daily pass quests offered at once; the other daily rows are spares for swaps.</summary>
    public const int OfferedDailyPassQuests = 5;

    private const uint Daily = 1;
    private const uint Weekly = 2;

    public static void Register(Dispatcher dispatcher) =>
        dispatcher.On<GetQuestListReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ, List);

    private static IReply List(RequestContext context, GetQuestListReq request) =>
        new GetQuestListAck
        {
            QuestInfoes = context
                .Tables.Quests.Select(q => new QuestInfo
                {
                    QuestId = q.Id,
                    QuestStatus = (uint)QuestStatus.AvatarQuestInProgress,
                })
                .ToList(),
        };

    public static List<BattlepassQuestInfo> NewPassQuests(GameTables tables) =>
        tables
            .PassQuests.Where(q => q.QuestType == Daily)
            .Take(OfferedDailyPassQuests)
            .Concat(tables.PassQuests.Where(q => q.QuestType == Weekly))
            .Select(q => new BattlepassQuestInfo
            {
                QuestId = q.Id,
                QuestStatus = (uint)QuestStatus.AvatarQuestInProgress,
            })
            .ToList();
}
