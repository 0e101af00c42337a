using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

// A campaign battle ends once: success at the portal, death (one revive offer first), or the time limit.
public sealed partial class LevelManager
{
    public void EndPVE(GameEndType endType, float delay)
    {
        Send(MsgType.ShowVirtualController, false);
        if (EndType != GameEndType.None)
            return;
        switch (endType)
        {
            case GameEndType.TimeOut:
                Decide(GameEndType.TimeOut);
                Delay(delay, PVEFail);
                break;
            case GameEndType.Death when ReviveTimes == 0:
                // The battle is not over yet: the offer can still revive the hero.
                Delay(delay, PVERevive);
                break;
            case GameEndType.Death:
                Decide(GameEndType.Death);
                Delay(delay, PVEFail);
                UnrgisterGameTimerEnd();
                break;
            case GameEndType.Success:
                Decide(GameEndType.Success);
                PVESuccess();
                UnrgisterGameTimerEnd();
                break;
        }
    }

    // A decided battle makes no revive offer: an offer still waiting from an earlier death is withdrawn.
    private void Decide(GameEndType endType)
    {
        EndType = endType;
        CancelDelay(PVERevive);
    }

    /// <summary>What a battle left or settled must not receive later: the revive offer and the failure.</summary>
    private void CancelPendingEnds()
    {
        CancelDelay(PVERevive);
        CancelDelay(PVEFail);
    }

    /// <summary>The revive offer on the result screen.</summary>
    public void PVERevive()
    {
        var ui = BattleFront.Current;
        ui.PushUI("Settlement", "Settlement");
        ui.SetSettlementType("Revive", ui.IsSuperLevel, null);
        Send(MsgType.ShowVirtualController, true);
    }

    public void PVESuccess() => SendSettle(true);

    public void PVEFail() => SendSettle(false);

    private void SendSettle(bool success)
    {
        GetKilledMonsterIds(out var ids);
        BattleFront.Current.PveSettleReq(CurLevelID, success, ids, GetSurpriseIds());
    }

    /// <summary>The settle reply fills the result screen; the battle's counters are cleared here.</summary>
    public void PVESettle(
        bool success,
        List<CommodityInfo> rewards,
        List<CommodityInfo> luckyRewards
    )
    {
        CancelPendingEnds();
        var ui = BattleFront.Current;
        if (!ui.HasSettlement)
        {
            ui.LoadPackage("OutGameCommon");
            ui.PushUI("Settlement", "Settlement");
            ui.SetSettlementFailureType(EndType);
        }
        AudioManager.Instance?.PlayMusic(
            success ? "bgm_ui_survival" : "bgm_ui_death",
            null,
            1f,
            0f,
            0f
        );
        ui.SetSettlementType(
            success ? "Finish" : "Death",
            ui.IsSuperLevel,
            success ? luckyRewards : null
        );
        UnrgisterGameTimerEnd();
        ui.SetSettlementRewards(rewards, success, true);
        Reset();
        Send(MsgType.GameEnd, success);
    }

    /// <summary>After the result screen's ad: each listed reward once more, weapons excepted by the screen.</summary>
    public void GetExtraReward(List<CommodityInfo> rewards)
    {
        foreach (var r in rewards)
            BattleFront.Current.AddCommodity(r.Type, r.Id, 1, r.Count);
    }

    /// <summary>The way back from the result screen; the caller then loads the lobby.</summary>
    public void PVEExitGame()
    {
        CancelPendingEnds();
        GameTime.TargetFrameRate = 60;
        if (GetSurpriseIds() is { } found)
            BattleFront.Current.SaveSurpriseInfo(found);
        Send(MsgType.StopGameCheckFPS);
        UnrgisterGameTimerEnd();
        InGame = false;
        StopBgMusic();
        DestroyBattleServices();
        Reset();
    }

    /// <summary>One handbook id per handbook monster killed, in the order first killed.</summary>
    public void GetKilledMonsterIds(out uint[] ids)
    {
        var handbooks = new List<uint>();
        foreach (var id in killMonsterId.Keys)
            if (
                ConfigManager.Instance.MonsterConfigModel.GetConfig(id, 1) is { } row
                && !handbooks.Contains(row.HandbookID)
            )
                handbooks.Add(row.HandbookID);
        ids = [.. handbooks];
    }
}
