/*
 * Changes records the profile already holds, in place and without parsing a full push. A record
 * that is not held is skipped, never created, and only the energy step sends a message on the bus.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;

namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>The shared energy countdown ended a recovery interval.</summary>
    public void AddEnergy()
    {
        // Both tests are needed: without a MoneyInfo, IsEnergyFull counts the energy as 0 and so
        // does not stop the increment by itself.
        if (IsEnergyFull() || MoneyInfo is null)
            return;
        MoneyInfo.Energy += 1;
        NetBus.Send(MsgType.UpdateEnergy);
    }

    public void ChangeChapterStatus(uint id, ChapterStatus status)
    {
        if (GetChapterInfo(id) is { } chapter)
            chapter.Status = (uint)status;
    }

    /// <summary>Marks the news item read; <see cref="HasNewInfo"/> stays as it was.</summary>
    public void UpdateNewsInfo(uint id)
    {
        foreach (var news in NewsInfoes.Where(n => n.Id == id))
            news.Status = 1;
    }

    public void UpdateBattlepassQuest(BattlepassQuestInfo info, uint id)
    {
        if (GetBPQuestInfo(id) is not { } quest)
            return;
        // The id is copied too, so the record is afterwards found under the new quest's id, in the
        // list it already stood in.
        quest.QuestId = info.QuestId;
        quest.QuestProgress = info.QuestProgress;
        quest.QuestStatus = info.QuestStatus;
        quest.RefreshTimes = info.RefreshTimes;
    }

    public void FinishBattlepassQuest(uint id)
    {
        if (GetBPQuestInfo(id) is { } quest)
            quest.QuestStatus = (uint)QuestStatus.AvatarQuestFinished;
    }
}
