/*
 * Moves, turns and zooms the battle camera in one of three modes: a zone's override, locked on a
 * living enemy, or free. A mode works out a goal and normally closes a fixed fraction of the gap
 * each frame; a shake is then added to the result. FollowLocked leaves its enemy in curTarget,
 * which FollowFree reads and clears. The offsets come from Init, the shake values and joystick
 * side from message handlers.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The per-frame step, after every object has updated: a zone's override, else following the hero.
public sealed partial class CameraFollow
{
    protected override void OnLateUpdate()
    {
        // The easing factors are not scaled by time, so without the zero check the camera would
        // keep drifting during a pause.
        if (lookAt is null || playAni || GameTime.DeltaTime == 0f)
            return;
        // An override applies even when follow is false; with neither, the camera stays put.
        if (targetPos != Vector3.Zero)
            FollowOverride();
        else if (follow && lookAt.targetEnemy.Alive())
            FollowLocked(lookAt.targetEnemy!);
        else if (follow)
            FollowFree();
        if (shake && follow)
            Shake();
    }

    private void FollowOverride()
    {
        var p = Transform.Position;
        Transform.Position = Lerp3(p, targetPos, new Vector3(smoothSpeed));
        var e = Transform.EulerAngles;
        // Signed keeps the turn short: yaw 350 counts as -10, so easing to 5 at 0.03 gives -9.55.
        // The target is not converted and must itself lie in -180..180.
        var yaw = Mathx.LerpUnclamped(Signed(e.Y), targetRotate.Y, rotationSpeed);
        var pitch = Mathx.LerpUnclamped(Signed(e.X), targetRotate.X, rotationSpeed);
        Transform.EulerAngles = new Vector3(pitch, yaw, initRotate.Z);
        EaseFov(targetFov);
    }

    private void FollowFree()
    {
        var hero = lookAt!;
        var at = hero.Transform.Position;
        var delta = hero.deltaPos;
        Vector3 wanted;
        Vector3 ease;
        float fov,
            pitch,
            lean = deltaAngleY;
        if (!hero.IsMoving())
        {
            wanted = at + offset;
            fov = FOV;
            pitch = initRotate.X;
            ease = new Vector3(smoothSpeed * 0.5f);
            if (delta.X > -0.02f && delta.X < 0.02f)
                rotateY = 0f;
            // After a locked frame, a standing hero's facing picks the side for this one frame, as
            // curTarget is cleared below.
            if (curTarget is not null)
                rotateY = MathF.Sign(hero.Transform.Forward.X);
        }
        else if (delta.Z < 0f)
        {
            // Moving toward negative z raises the camera by 6 and tilts it 20 degrees further;
            // height and depth ease at half speed.
            wanted = at - delta * 0.5f + moveOffset + new Vector3(0f, 6f, 4f);
            fov = MoveFOV;
            pitch = initRotate.X + 20f;
            ease = new Vector3(smoothSpeed, smoothSpeed * 0.5f, smoothSpeed * 0.5f);
            if (delta.X > -1f && delta.X < 1f)
                lean = 0f;
        }
        else
        {
            wanted = at - delta * 0.5f + moveOffset;
            fov = MoveFOV;
            pitch = initRotate.X;
            ease = new Vector3(smoothSpeed);
        }
        curTarget = null;
        if (smooth)
        {
            Transform.Position = Lerp3(Transform.Position, wanted, ease);
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(
                Mathx.LerpUnclamped(Signed(e.X), pitch, rotationSpeed),
                Mathx.LerpUnclamped(Signed(e.Y), lean * rotateY, rotationSpeed),
                initRotate.Z
            );
        }
        else
            Transform.Position = new Vector3(wanted.X, curY, wanted.Z);
        EaseFov(fov);
    }

    private void FollowLocked(Enemy enemy)
    {
        curTarget = enemy;
        var hero = lookAt!.Transform.Position;
        var foe = enemy.Transform.Position;
        // The side flips with the hero's x and z order against the enemy; equal z counts as not
        // greater.
        var side = hero.X.CompareTo(foe.X) switch
        {
            > 0 => hero.Z > foe.Z ? -1f : 1f,
            < 0 => hero.Z > foe.Z ? 1f : -1f,
            _ => 0f,
        };
        var moving = lookAt.IsMoving();
        var o = moving ? moveLockedOffset : lockedOffset;
        // The sideways shift grows with the x gap, without a cap: a gap of 15, side 1 and o.X 3
        // give 1.5.
        var wanted = hero + new Vector3(MathF.Abs(foe.X - hero.X) / 30f * side * o.X, o.Y, o.Z);
        Transform.Position = smooth
            ? Lerp3(Transform.Position, wanted, new Vector3(smoothSpeed))
            : new Vector3(wanted.X, curY, wanted.Z);
        EaseFov(moving ? LockedMoveFOV : LockedFOV);
        // Aims from the position just set at a point 30% of the way from hero to enemy.
        var look = Mathx.LookRotation(hero * 0.7f + foe * 0.3f - Transform.Position);
        Transform.Rotation = Quaternion.Normalize(
            Quaternion.Lerp(Transform.Rotation, look, rotationSpeed)
        );
    }

    // The countdown ends the shake after this frame's jolt; the next frame's easing pulls the camera back.
    private void Shake()
    {
        duration -= GameTime.DeltaTime;
        if (duration <= 0f)
            shake = false;
        // Each axis moves by at most half the magnitude, either way.
        var r1 = Utils.SharedRandom.NextSingle() * 2f - 1f;
        var r2 = Utils.SharedRandom.NextSingle() * 2f - 1f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(
            p.X - 0.5f * r1 * magnitude,
            p.Y - 0.5f * r2 * magnitude,
            p.Z
        );
    }

    private void EaseFov(float goal)
    {
        if (Host is not null)
            Host.FieldOfView = Mathx.LerpUnclamped(Host.FieldOfView, goal, fovSpeed);
    }

    private static Vector3 Lerp3(Vector3 from, Vector3 to, Vector3 t) => from + (to - from) * t;

    /// <summary>An angle read in 0..360 as -180..180.</summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
