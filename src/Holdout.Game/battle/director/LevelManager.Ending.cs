using Holdout.Engine;

namespace Holdout.Game;

// The single end of a battle, the time limit and the revive count.
public sealed partial class LevelManager
{
    /// <summary>Every battle end comes here: death, the exit portal, a refused revive, the time limit.</summary>
    public void End(GameEndType endType, float delay)
    {
        switch (CurGameMode)
        {
            case GameMode.PVE:
                EndPVE(endType, delay);
                break;
            case GameMode.Rogue:
                EndRogue(endType, delay);
                break;
            case GameMode.Sausage:
                EndSausageGame();
                break;
        }
    }

    partial void EndRogue(GameEndType endType, float delay);

    partial void EndSausageGame();

    /// <summary>Every revive is announced, paid or free, and each one counts.</summary>
    public void OnRevive(List<object> _) => ReviveTimes++;

    /// <summary>The sausage music starts when the loading window closes.</summary>
    public void EndLoading(List<object> _)
    {
        if (IsMode(GameMode.Sausage))
            PlayBgMusic(1f);
    }

    /// <summary>A time-out allows no revive; in a roguelike level whose portal shows it is a win.</summary>
    public void GameTimerEnd(List<object> _)
    {
        ReviveTimes = 1;
        GameTimerEndTimerID = -1;
        if (IsMode(GameMode.Rogue) && PortalShown)
            End(GameEndType.Success, 2f);
        else
            End(GameEndType.TimeOut, 0f);
    }

    /// <summary>
    /// Holds or frees the time limit. A revive paid for on the server holds it until the reply: the payment is
    /// made before the battle would end, so the end must not overtake the revive that was paid for.
    /// </summary>
    public void HoldTimeLimit(bool hold)
    {
        if (GameTimerEndTimerID == -1 || Singleton<TimerManager>.instance is not { } timers)
            return;
        if (hold)
            timers.PauseTimer(GameTimerEndTimerID);
        else
            timers.ResumeTimer(GameTimerEndTimerID);
    }

    public void UnrgisterGameTimerEnd()
    {
        if (GameTimerEndTimerID == -1)
            return;
        Singleton<TimerManager>.instance?.UnregisterTimer(GameTimerEndTimerID);
        GameTimerEndTimerID = -1;
    }

    /// <summary>Clears one battle's statistics and registries; the roguelike lists stay.</summary>
    public void Reset()
    {
        ClearEnemies();
        KillMonsterNum = KillBossNum = 0;
        TotalHurt = 0f;
        ReviveTimes = 0;
        MoneyNum = 0;
        CurMonsterCount = 0;
        CaissonBoxLs.Clear();
        MedkitLs.Clear();
        killMonsterId.Clear();
        killMonsterGroup.Clear();
        PassObjs.Clear();
        ClearAllLimbs();
    }

    public void SetTimeScale(float timeScale) => GameTime.TimeScale = timeScale;

    /// <summary>Slow motion after a critical kill; a second kill restarts the countdown.</summary>
    public void EnemyDeathSetBulletTime(float bulletTime)
    {
        GameTime.TimeScale = EnemySetting.EnemyDeathBulletScale;
        this.bulletTime = bulletTime;
    }
}
