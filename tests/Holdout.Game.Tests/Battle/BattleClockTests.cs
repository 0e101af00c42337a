/*
 * Checks how LockstepManager drives timers, pausing and the time scale, alone and under
 * LevelManager. Tests of the clock alone call its FixedUpdate through Steps; those with a director
 * run whole frames and let it do the stepping. The constructor's Listen makes an expired timer
 * show up in Heard as its message name. Timers stand still until StartGame.
 */
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

public class BattleClockTests : BattleTest
{
    private static LockstepManager Clock => Singleton<LockstepManager>.instance!;

    private static TimerManager Timers => Singleton<TimerManager>.instance!;

    /// <summary>
    /// The base constructor runs first and destroys any earlier clock, so the one made here is new
    /// and not yet started.
    /// </summary>
    public BattleClockTests()
    {
        Singleton<LockstepManager>.CreateInstance();
        Listen(MsgType.GameTimerEnd);
    }

    private static void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            Clock.FixedUpdate(0.02f);
    }

    [Fact]
    public void The_clock_owns_the_timers_and_buffs_and_runs_them_only_once_started()
    {
        Assert.True(Singleton<TimerManager>.HasInstance && Singleton<BuffManager>.HasInstance);
        var id = Timers.RegisterTimer(0.1f, MsgType.GameTimerEnd, null);
        Steps(20);
        Assert.Empty(Heard);
        Assert.Equal(-1f, Timers.GetCurTime(id)); // not even adopted

        // The 20 steps above cover 0.4 s, four times the timer's length, and fire nothing; once
        // started, 6 steps (0.12 s) suffice.
        Clock.StartGame();
        Steps(6);
        Assert.Equal(["GameTimerEnd"], Heard);
    }

    [Fact]
    public void A_pause_freezes_the_timers_and_the_time_scale_and_a_resume_restores_both()
    {
        Clock.StartGame();
        var id = Timers.RegisterTimer(1f, MsgType.GameTimerEnd, null);
        Steps(10);
        MsgDispatcher.SendLogicMsg(null, MsgType.GamePause, null);
        Assert.Equal((true, 0f), (Clock.IsPause, GameTime.TimeScale));
        // Only 0.2 s of the 1 s timer has run here. The 100 paused steps would add 2 s if they
        // counted; the 50 after the resume bring the total to 1.2 s.
        var passed = Timers.GetCurPassedTime(id);
        Steps(100);
        Assert.Equal(passed, Timers.GetCurPassedTime(id));

        GameTime.TimeScale = 0.6f; // a slow motion that the resume ends
        MsgDispatcher.SendLogicMsg(null, MsgType.GameResume, null);
        Assert.Equal((false, 1f), (Clock.IsPause, GameTime.TimeScale));
        Steps(50);
        Assert.Equal(["GameTimerEnd"], Heard);
    }

    [Fact]
    public void Destroying_the_clock_drops_every_timer_and_its_handlers()
    {
        Clock.StartGame();
        Timers.RegisterTimer(0.05f, MsgType.GameTimerEnd, null);
        Singleton<LockstepManager>.DestroyInstance();
        Assert.False(Singleton<TimerManager>.HasInstance || Singleton<BuffManager>.HasInstance);

        Singleton<LockstepManager>.CreateInstance();
        Clock.StartGame();
        Steps(50);
        Assert.Empty(Heard);
        Singleton<LockstepManager>.DestroyInstance();
        // With no clock left to handle the pause, the scale stays at 1 instead of dropping to 0.
        MsgDispatcher.SendLogicMsg(null, MsgType.GamePause, null);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_director_steps_the_clock_only_while_a_battle_runs()
    {
        LevelManager.CreateInstance();
        LevelManager.Instance!.Init();
        Clock.StartGame();
        Timers.RegisterTimer(0.1f, MsgType.GameTimerEnd, null);
        Frames(30);
        Assert.Empty(Heard);
        Assert.Equal(0f, LevelManager.Instance.Duration);

        // StartGame alone was not enough: the director also needs InGame, and 30 frames then add
        // about half a second to Duration.
        LevelManager.Instance.InGame = true;
        Frames(30);
        Assert.Equal(["GameTimerEnd"], Heard);
        Assert.InRange(LevelManager.Instance.Duration, 0.49f, 0.51f);
    }

    [Fact]
    public void A_critical_kill_slows_time_for_its_countdown_and_a_second_restarts_it()
    {
        LevelManager.CreateInstance();
        LevelManager.Instance!.Init();
        GameTime.TimeScale = 0.8f;
        LevelManager.Instance.EnemyDeathSetBulletTime(EnemySetting.EnemyDeathBulletTime);
        Frames(8); // 0.08 s of scaled time
        LevelManager.Instance.EnemyDeathSetBulletTime(EnemySetting.EnemyDeathBulletTime);
        // Eight frames at scale 0.6 are 8/60 × 0.6 = 0.08 s. By now 0.16 s has passed since the
        // first kill but only 0.08 s since the second, which is what the countdown measures.
        Frames(8);
        Assert.Equal(0.6f, GameTime.TimeScale);
        Frames(20);
        Assert.Equal(1f, GameTime.TimeScale); // not the scale from before the slow motion
    }

    [Fact]
    public void Destroying_the_director_mid_slow_motion_restores_the_time_scale()
    {
        LevelManager.CreateInstance();
        var director = LevelManager.Instance!;
        director.Init();
        director.EnemyDeathSetBulletTime(1f);
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, null);
        Assert.Equal(1u, director.ReviveTimes);

        director.DestroySelf();
        Frames(1);
        Assert.Equal((1f, 0f, 0f), (GameTime.TimeScale, director.bulletTime, director.Duration));
        // The count stays at 1 because the destroyed director no longer handles Revive.
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, null);
        Assert.Equal(1u, director.ReviveTimes);
    }
}
