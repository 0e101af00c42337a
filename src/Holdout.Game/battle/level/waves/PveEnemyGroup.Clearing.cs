/*
 * Counts a group's deaths down and, at zero, reports the clear to listeners and the director, then
 * picks one follow-up: the portal or the next group. The mission unlock is tried last, whichever
 * was picked.
 */
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

// A group is cleared on exactly the death that brings its count to 0; later deaths wrap the unsigned count.
public sealed partial class PveEnemyGroup
{
    private const uint KillEnemyMission = 6;

    public override void OnEnemyDeath(FightUnit? p, uint num, bool isKeyEnemy)
    {
        GroupEnemyCount -= num;
        if (GroupEnemyCount != 0)
            return;
        Send(MsgType.KillMonsterGroupAll, groupId);
        var director = LevelManager.Instance;
        director?.AddKillMonsterGroup(groupId);
        // A key group in such a level ignores TriggerNextGroupId; with no director the comparison
        // is false and the chain can still go on. A null killer is passed along, and the next
        // group then reveals its enemies without a chase.
        if (director?.CurPassType == GamePassType.KillGroupMonster && isKeyGroup)
        {
            Send(MsgType.KillAllEnemies);
            Send(MsgType.GenerateItem, ItemType.Portal, 0);
        }
        else if (TriggerNextGroupId != 0)
            Send(MsgType.TriggerEnemyGroup, TriggerNextGroupId, p!, false);
        UnlockMission(director);
    }

    private void UnlockMission(LevelManager? director)
    {
        if (SurpriseMissionID == 0 || Profile is not { } profile)
            return;
        if (profile.CheckSurpriseIds(SurpriseMissionID))
            return;
        var row = ConfigManager.Instance.SurpriseMissionConfigModel.GetConfig(SurpriseMissionID);
        if (row is null || row.Type != KillEnemyMission)
            return;
        // An empty list passes, so a mission without preconditions is not held back here.
        if (!row.Preconditions.TrueForAll(profile.CheckSurpriseIds))
            return;
        director?.UnlockSurpriseIds(SurpriseMissionID);
        Send(MsgType.ShowHandBookSurpriseMission, row.Icon);
    }

    private static PlayerData? Profile =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;
}
