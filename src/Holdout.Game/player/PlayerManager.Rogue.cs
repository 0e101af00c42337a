/*
 * Builds the two fighting heroes of a roguelike run and swaps them when the first falls. Both are
 * created at the start, but only the current one is set up; the other stays an inactive copy until
 * the handover sets it up at the place of the fallen hero. Slot data is read afresh from the level
 * manager at each set-up, and list position doubles as slot number.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

// The roguelike team: slots 0 and 1 fight one after the other, slot 2 only lends its support skill.
public sealed partial class PlayerManager
{
    private static RoguePlayerInfo Slot(int index) =>
        LevelManager.Instance?.RoguePlayerInfos[index] ?? new RoguePlayerInfo();

    /// <summary>
    /// Looks up the hero of slot 2 and takes its first assist skill; a missing row or an empty list
    /// gives 0.
    /// </summary>
    private static uint SupportSkillId() =>
        ConfigManager.Instance.PlayerBasicAttributeModel.GetConfig(Slot(2).RoleID)?.AssistSkills
            is [var first, ..]
            ? first
            : 0;

    private void InitRogueTeam(Vector3 position, Quaternion rotation)
    {
        // Creation appends to PlayerList, so this order, on an empty list, makes indices 0 and 1
        // match the slots.
        CreatePlayer(Slot(0).RoleID);
        CreatePlayer(Slot(1).RoleID);
        SetUpSlot(PlayerList[CurPlayerIndex], CurPlayerIndex == 0 ? 0 : 1, position, rotation);
    }

    private void SetUpSlot(Player hero, int slot, Vector3 position, Quaternion rotation)
    {
        var s = Slot(slot);
        InitPlayer(
            hero,
            position,
            rotation,
            s.RoleID,
            s.RoleLevel,
            SupportSkillId(),
            s.MainWeaponID,
            s.MainWeaponLevel,
            s.SecondaryWeaponID,
            s.SecondaryWeaponLevel,
            s.MainWeaponID
        );
    }

    /// <summary>The fallen hero hands its items, gauge and critical bonus over to the next one.</summary>
    public void ChangeToNextPlayer()
    {
        // With two heroes and index 1, 1 < 1 fails, so the last hero's fall changes nothing and
        // the index below stays in range.
        if (LevelManager.Instance?.CurGameMode != GameMode.Rogue || !HaveNextPlayer())
            return;
        var outgoing = PlayerList[CurPlayerIndex];
        outgoing.Owner.SetActive(false);
        outgoing.UnregisterAllLogicMsgs();
        CurPlayerIndex++;
        var incoming = PlayerList[CurPlayerIndex];
        // Items go over before the set-up, so start items granted by a skill made there add to the
        // carried counts. Power and StaticCriticalDamage follow after it, replacing whatever the
        // set-up wrote.
        incoming.SuperItemNum = outgoing.SuperItemNum;
        incoming.CurSuperItemId = outgoing.CurSuperItemId;
        incoming.GrenadeNum = outgoing.GrenadeNum;
        SetUpSlot(incoming, 1, outgoing.Transform.Position, outgoing.Transform.Rotation);
        HeroCamera.Current.LookAt(incoming);
        incoming.Owner.SetActive(true);
        incoming.Power = outgoing.Power;
        incoming.StaticCriticalDamage = outgoing.StaticCriticalDamage;
        MsgDispatcher.SendLogicMsg(this, MsgType.ChangePlayer, [incoming]);
    }

    /// <summary>The battle is left: every hero goes.</summary>
    public override void Dispose()
    {
        CurPlayerIndex = 0;
        foreach (var hero in PlayerList)
            EngineObject.Destroy(hero.Owner);
        PlayerList.Clear();
    }
}
