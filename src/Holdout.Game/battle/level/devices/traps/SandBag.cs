/*
 * Swaps a lowered barricade object for a raised one for a limited time. Trigger makes the swap and
 * zeroes the timer, TrapUpdate counts it while working, and End swaps back.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The sandbag barricade: raised for <see cref="ActiveTime"/> seconds, then lowered to cool down.</summary>
public sealed class SandBag : Trap
{
    public SceneObject? UnactiveSandBag;
    public SceneObject? ActiveSandBag;
    public ParticleSystem? activeEff;
    public float ActiveTime = 30f;

    [NotAuthored]
    public float durationTime;

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        durationTime = 0f;
        activeEff?.Play(true);
        UnactiveSandBag?.SetActive(false);
        ActiveSandBag?.SetActive(true);
        ItemEffects.Play("sfx_sandbag", Owner);
        return true;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        // The base step returns at once while working, so raised time and cooldown do not overlap:
        // the loopCd count begins on the update after End.
        base.TrapUpdate(deltaTime);
        if (!working)
            return true;
        durationTime += deltaTime;
        if (durationTime > ActiveTime)
            End();
        return true;
    }

    public override void End()
    {
        base.End();
        activeEff?.Play(true);
        UnactiveSandBag?.SetActive(true);
        ActiveSandBag?.SetActive(false);
    }

    public override string GetIcon() => "button_sandbag";
}
