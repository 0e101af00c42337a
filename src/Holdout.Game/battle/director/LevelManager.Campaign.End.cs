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
}
