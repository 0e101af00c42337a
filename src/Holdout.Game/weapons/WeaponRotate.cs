/*
 * Turns the object in a loop of two delayed calls: BeginRotate schedules StopRotate, which
 * schedules BeginRotate again, while OnUpdate turns the object only as long as rotate is set.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Turntable of display models: half a turn in 0.5 s, a rest of 0.2 s, again.</summary>
public class WeaponRotate : Behaviour
{
    public float awaitTime = 0.2f;
    public float rotateTime = 0.5f;
    public bool rotate;

    /// <summary>Degrees per second.</summary>
    public float speed;

    /// <summary>Degrees.</summary>
    public float targetAngle;
    public float stepAngle = 180f;

    protected override void OnCreate()
    {
        stepAngle = 180f;
        // With rotateTime at 0.5 s this gives 360 degrees per second.
        speed = 180f / rotateTime;
    }

    protected override void OnStart() => BeginRotate();

    public void BeginRotate()
    {
        rotate = true;
        targetAngle = (targetAngle + stepAngle) % 360f;
        Delay(rotateTime, StopRotate);
    }

    public void StopRotate()
    {
        rotate = false;
        // Frame steps seldom add up to exactly half a turn, so the angle is set outright and no
        // error builds up.
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, targetAngle, 0f);
        Delay(awaitTime, BeginRotate);
    }

    protected override void OnUpdate()
    {
        if (rotate)
            Transform.RotateAroundY(speed * GameTime.DeltaTime);
    }
}
