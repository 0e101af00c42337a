/*
 * Drives the crash car through one run, split into three timed phases. Trigger starts the sound,
 * fixes the heading, calls Move to enter the first phase and arms the car body, which deals the
 * hits itself. TrapUpdate then advances the phase flags and moves the body on each call until
 * braking has used up the speed, when End clears the run's state and disarms the body. The phases
 * share tempTime, moveSpeed and moveAcceleration, so a change to one phase carries into the next.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The crash car: set off, its car body accelerates, cruises and brakes along its forward direction, and
/// every enemy it touches on the way takes a hit worth its whole life.
/// </summary>
public sealed class CrashCar : Trap
{
    private const string Engine = "sfx_CrashCar_move";

    public float startSpeed = 10f;
    public float addAcceleration = 10f;
    public float addTime = 1f;
    public float uniformTime = 1f;
    /// <summary>
    /// Must be negative: braking ends only once the speed is 0 or less, so a moving car would
    /// otherwise never reach End.
    /// </summary>
    public float reduceAcceleration = -20f;

    [NotAuthored]
    public bool move;

    [NotAuthored]
    public bool addSpeed;

    [NotAuthored]
    public bool uniformSpeed;

    [NotAuthored]
    public bool reduceSpeed;

    [NotAuthored]
    public float moveSpeed;

    [NotAuthored]
    public float moveAcceleration;

    [NotAuthored]
    public float tempTime;

    [NotAuthored]
    public Vector3 moveDirection;
    public CrashCarHitObj? car;

    /// <summary>Shown while the car is ready.</summary>
    public SceneObject? activePs;

    public override bool Trigger()
    {
        if (!base.Trigger() || car is null)
            return false;
        AudioManager.Instance?.PlayAmbienceSound(
            "sfx_CrashCar",
            car.Transform.Position,
            true,
            1f,
            0f,
            0f,
            1f
        );
        activePs?.SetActive(false);
        moveDirection = car.Transform.Forward;
        Move();
        // Set before SetUse, which at once hits the units already touching the body and does so
        // through Host.
        car.Host = Host;
        car.SetUse(true);
        return true;
    }

    public void Move()
    {
        if (car is not null)
            AudioManager.Instance?.PlayAmbienceSound(
                Engine,
                car.Transform.Position,
                true,
                1f,
                0f,
                0f,
                1f
            );
        move = true;
        addSpeed = true;
        moveSpeed = startSpeed;
        moveAcceleration = addAcceleration;
    }

    public override bool TrapUpdate(float deltaTime)
    {
        base.TrapUpdate(deltaTime);
        if (!move)
            return true;
        // With the defaults the speed climbs from 10 to about 20 in the first second, holds for
        // one second, then falls by 20 per second and reaches 0 about a second later.
        tempTime += deltaTime;
        if (addSpeed && tempTime >= addTime)
        {
            addSpeed = false;
            uniformSpeed = true;
            moveAcceleration = 0f;
            // Each phase times itself from zero; whatever ran past the limit is dropped.
            tempTime = 0f;
        }
        else if (uniformSpeed && tempTime >= uniformTime)
        {
            uniformSpeed = false;
            reduceSpeed = true;
            moveAcceleration = reduceAcceleration;
            tempTime = 0f;
        }
        else if (reduceSpeed && moveSpeed <= 0f)
        {
            End();
            return true;
        }
        moveSpeed += moveAcceleration * deltaTime;
        if (car is not null)
            car.Transform.LocalPosition += moveDirection * moveSpeed * deltaTime;
        return true;
    }

    public override void End()
    {
        base.End();
        // With move cleared, later TrapUpdate calls return before touching the car.
        move = addSpeed = uniformSpeed = reduceSpeed = false;
        moveSpeed = moveAcceleration = tempTime = 0f;
        if (spCollider is not null)
            spCollider.Enabled = false;
        car?.End();
        AudioManager.Instance?.Stop(Engine);
    }

    public override string GetIcon() => "button_steering_wheel";
}
