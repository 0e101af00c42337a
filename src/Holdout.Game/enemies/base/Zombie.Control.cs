/*
 * Ice and Mabi each set their own countdown and effect, then enter one shared state;
 * HardControlUpdate runs both down and posts Follow to leave it. The longer one decides: 2 s of
 * ice and 3 s of Mabi begun together hold for 3 s.
 */
using Holdout.Engine;

namespace Holdout.Game;

// Freeze and stun: both hold the zombie in "Ice" until neither countdown is still running.
public partial class Zombie
{
    public void Ice(FightUnit? player, float seconds)
    {
        if (seconds == 0f || !CanIce())
            return;
        // A new freeze replaces the time left, even with a shorter one, and the old effect is
        // hidden before its reference is overwritten.
        iceTime = seconds;
        HideEffect(ref icePs);
        icePs = BattleFront.Current.ShowEffect(
            EnemyVfx.BeamupCloudBlue,
            Transform.Position,
            default,
            true,
            true
        );
        EnterHardControl(player);
    }

    public void Mabi(FightUnit? player, float seconds)
    {
        if (seconds == 0f || !CanMabi())
            return;
        mabiTime = seconds;
        HideEffect(ref mabiPs);
        mabiPs = BattleFront.Current.ShowEffect(
            EnemyVfx.Mabi,
            (BuffPos ?? Transform).Position,
            default,
            true,
            true
        );
        EnterHardControl(player);
    }

    private void EnterHardControl(FightUnit? player)
    {
        // A zombie already held is not sent into the state again; the changed countdown is enough.
        if (!fsm.getCurrSubState().CompareName(EnemySetting.HardControlStr))
            Post(EnemySetting.HardControlStr, player);
    }

    protected virtual bool CanIce() => MonsterType != (uint)EnemyType.Boss && !IsDeath;

    protected virtual bool CanMabi() => MonsterType != (uint)EnemyType.Boss && !IsDeath;

    /// <summary>
    /// Call it only while the zombie is held: with both countdowns at 0 it posts Follow on each
    /// call, and a free zombie would answer that by giving chase.
    /// </summary>
    protected void HardControlUpdate(float deltaTime)
    {
        // Both calls come before the test, because joining them with || would stop the second
        // countdown while the first runs.
        var iceRunning = CountDown(ref iceTime, ref icePs, deltaTime);
        var mabiRunning = CountDown(ref mabiTime, ref mabiPs, deltaTime);
        if (!iceRunning && !mabiRunning)
            Post(EnemySetting.FollowStr);
    }

    /// <summary>True while the countdown is still running after this frame.</summary>
    private static bool CountDown(ref float left, ref SceneObject? effect, float deltaTime)
    {
        if (left <= 0f)
            return false;
        // With 0.01 left and a frame of 0.02 this gives -0.01: the effect is hidden once, and
        // later calls return at the test above.
        left -= deltaTime;
        if (left > 0f)
            return true;
        HideEffect(ref effect);
        return false;
    }

    protected static void HideEffect(ref SceneObject? effect)
    {
        if (effect.Alive())
            effect!.SetActive(false);
        effect = null;
    }
}
