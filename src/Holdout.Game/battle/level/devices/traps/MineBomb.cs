/*
 * Runs a single-use mine from button press to removal. Trigger relies on the base trap to check
 * readiness and set working; TrapUpdate then blinks the light and scans for enemies, SetOff starts
 * the fuse, and End deals the damage and destroys the object.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The mine field: the button arms it, it blinks and beeps, and half a second after the first enemy comes
/// within half its blast range it explodes, hitting every enemy in range. It is used up.
/// </summary>
public sealed class MineBomb : Trap
{
    private const string Beep = "sfx_c4_countdown";

    /// <summary>The blinking light.</summary>
    public SceneObject? Light;
    public float FlashTime = 0.2f;
    public float Damage = 50f;
    public float ExplosionRange = 10f;
    public ParticleSystem? alertEffect;

    [NotAuthored]
    public float lightDurationTime;

    [NotAuthored]
    public bool isTrigger;

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        working = true;
        if (alertEffect is not null)
        {
            alertEffect.Owner.SetActive(true);
            alertEffect.Play(true);
        }
        ItemEffects.Play("sfx_mines", Owner);
        return true;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!working)
            return true;
        // The timer starts at zero, so the first armed update toggles at once. With 0.2 the light
        // changes every 0.2 seconds and beeps only on turning on, every 0.4.
        if (lightDurationTime <= 0f)
        {
            lightDurationTime = FlashTime;
            if (Light is not null)
            {
                Light.SetActive(!Light.ActiveSelf);
                if (Light.ActiveSelf)
                    ItemEffects.Play(Beep, Owner);
            }
        }
        lightDurationTime -= deltaTime;
        LevelManager.Instance?.EnemyLessDistanceToDo(
            Transform.Position,
            ExplosionRange * 0.5f,
            SetOff
        );
        return true;
    }

    private void SetOff(Enemy enemy)
    {
        // The scan calls this for each enemy in range on every update; without the latch each call
        // would queue another End.
        if (isTrigger)
            return;
        isTrigger = true;
        Delay(0.5f, End);
    }

    public override void End()
    {
        base.End();
        var at = Transform.Position;
        ItemEffects.Blast(this, at, 2f);
        if (CurHero is { } hero)
            LevelManager.Instance?.EnemyLessDistanceToDo(
                at,
                ExplosionRange,
                e => hero.TrapAttack(Damage, e)
            );
        // A resumed rogue run destroys Once traps missing from the director's list, so a spent
        // mine has to leave it.
        LevelManager.Instance?.RemoveTrap(TrapId);
        Destroy(Owner);
    }

    public override string GetIcon() => "button_minebomb";
}
