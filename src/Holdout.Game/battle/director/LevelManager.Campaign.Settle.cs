using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

// After the end: the settle reply, the extra rewards and the way back to the lobby.
public sealed partial class LevelManager
{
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
        LeaveBattle();
    }

    /// <summary>The common tail of every way out: no time limit, out of the battle, its music and services gone.</summary>
    private void LeaveBattle()
    {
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
