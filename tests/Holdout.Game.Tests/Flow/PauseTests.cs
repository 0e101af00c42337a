using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Flow;

/// <summary>A pause stops the whole battle; the resume countdown lets it go on.</summary>
public sealed class PauseTests : FlowTest
{
    private static List<Bullet> Flying => World.FindAll<Bullet>();

    private static float TimeLeft =>
        Singleton<TimerManager>.instance!.GetCurTime(Director.GameTimerEndTimerID);

    /// <summary>What moves in a running battle, read at one moment.</summary>
    private sealed record Look(
        Vector3 Zombie,
        (string State, float Time) ZombieClip,
        float ZombieHp,
        Vector3[] Bullets,
        int Rounds,
        float TimeLeft,
        string Clock,
        int Zombies,
        float Duration
    );

    private static Look Now(Zombie zombie) =>
        new(
            zombie.Transform.Position,
            Clip(zombie),
            zombie.HP,
            [.. Flying.Select(b => b.Transform.Position)],
            Hero!.CurWeapon!.BulletNum,
            TimeLeft,
            Hud!.pCom.m_Timer.m_Timer.Text,
            Living.Count,
            Director.Duration
        );

    private static (string, float) Clip(Zombie zombie)
    {
        var animator = zombie.Owner.GetComponentInChildren<Animator>()!;
        return (animator.GetCurrentStateName(), animator.GetNormalizedTime());
    }

    private static void AssertSame(Look before, Look after)
    {
        Assert.Equal(before with { Bullets = [] }, after with { Bullets = [] });
        Assert.Equal(before.Bullets, after.Bullets);
    }

    [Fact]
    public void A_pause_freezes_enemies_bullets_timers_waves_and_the_time_limit_until_the_countdown_resumes()
    {
        Play(GamePassType.KillAllMonster, [0, 99], timeLimit: 60);
        var hero = Hero!;
        Assert.True(Game.RunUntil(() => Living.Count > 0, 600), "no zombie came");
        var zombie = Living[0];
        // Too tough to fall, it walks up the road into the hero's fire.
        zombie.MaxHp = zombie.HP = 1e6f;
        zombie.Transform.Position = hero.Transform.Position + new Vector3(-2f, 0f, 16f);
        zombie.TriggerEnemy(hero, false);
        Assert.True(Game.RunUntil(() => Flying.Count > 0, 600), "the hero does not fire");
        // The line behind the start calls the second pack, which comes a second later.
        var start = hero.Transform.Position;
        Walk(SecondPackTrigger);
        hero.Transform.Position = start;
        Assert.Single(Living);

        MsgDispatcher.SendLogicMsg(null, MsgType.GamePause, []);
        Assert.Equal(
            (0f, true),
            (GameTime.TimeScale, Singleton<LockstepManager>.instance!.IsPause)
        );
        var paused = Now(zombie);
        Assert.NotEmpty(paused.Bullets);
        Seconds(5f);
        AssertSame(paused, Now(zombie));

        // The pause screen's way back: a three-second countdown, still paused, then play.
        MsgDispatcher.SendLogicMsg(null, MsgType.GameResumeUI, []);
        Seconds(2.5f);
        AssertSame(paused, Now(zombie));
        Assert.True(
            Game.RunUntil(() => GameTime.TimeScale == 1f, 120),
            "the countdown never resumed"
        );
        Assert.False(Singleton<LockstepManager>.instance!.IsPause);
        Seconds(2f);
        var going = Now(zombie);
        // The zombie plays on (whether it walks or flinches under fire), and the shots land again.
        Assert.NotEqual(paused.ZombieClip, going.ZombieClip);
        Assert.True(going.ZombieHp < paused.ZombieHp);
        Assert.True(
            going.TimeLeft < paused.TimeLeft - 1.5f,
            $"{going.TimeLeft} of {paused.TimeLeft}"
        );
        Assert.NotEqual(paused.Clock, going.Clock);
        Assert.Equal(2, going.Zombies);
        Assert.True(going.Duration > paused.Duration);
    }
}
