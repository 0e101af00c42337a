using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// Each frame: look for the hero, steer (knocked back, patrolling or following), then move the transform.
// The path planner only plans; the zombie walks the corners itself.
public partial class Zombie
{
    /// <summary>Slowest speed a knock-back may push to, in units per second.</summary>
    private const float LeastSpeed = -10f;

    /// <summary>Radians of circling per second.</summary>
    private const float CircleTurnRate = 10f;

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (search)
            Search();
        if (hit)
            SteerKnockedBack();
        else
        {
            if (patrol)
                SteerPatrol();
            if (follow && SteerFollow(deltaTime))
                return true;
        }
        if (move)
        {
            moveSpeed = Math.Clamp(moveSpeed + acceleration * deltaTime, LeastSpeed, maxSpeed);
            Transform.Position += moveDirection * moveSpeed * deltaTime;
        }
        if (hardControl)
            HardControlUpdate(deltaTime);
        return true;
    }

    // With a negative speed the zombie slides away from its attacker; otherwise it turns toward its point.
    private void SteerKnockedBack()
    {
        if (moveSpeed < 0f)
        {
            if (attackInfo?.AttackSource is { } source && source.Alive())
                moveDirection = (source.Transform.Position - Transform.Position).Normalized();
            return;
        }
        // Turns here and in the follow steering are clamped blends: a table step above 1 would carry the
        // heading past the wanted direction by more each frame, and the zombie would spin and be flung away.
        var forward = Mathx.Lerp(Transform.Forward, ToPoint(targetPos), rotateStep);
        Transform.Forward = forward;
        moveDirection = Mathx.Lerp(moveDirection, Transform.Forward, rotateStep);
    }

    private void SteerPatrol()
    {
        if (Vector3.Distance(Transform.Position, targetPos) < arriveDis)
        {
            if (pathIndex >= pathPos.Count - 1)
            {
                if (InitState == EnemyInitState.Patrol)
                    SetPatrolTarget();
                else
                    Post(N.IdleStr);
            }
            else
                targetPos = pathPos[++pathIndex];
        }
        Transform.Forward = Mathx.Lerp(Transform.Forward, ToPoint(targetPos), rotateStep);
        moveDirection = Transform.Forward;
    }

    /// <summary>True when an attack was posted: the zombie does not move this frame.</summary>
    private bool SteerFollow(float deltaTime)
    {
        if (CanAttack())
        {
            Post(N.AttackStr);
            return true;
        }
        if (CanClaw())
            Claw();
        time += deltaTime;
        if (Vector3.Distance(Transform.Position, targetPos) < arriveDis)
        {
            if (pathIndex < pathPos.Count - 1)
                targetPos = pathPos[++pathIndex];
            else
                SetFollowTarget(TakeReplanTime());
        }
        if (targetFight.Alive() && targetPos != targetFight!.Transform.Position && TakeReplanTime())
            SetFollowTarget(true);
        circleAngle += deltaTime * CircleTurnRate;
        var radius =
            circleRadiusRange.X
            + Utils.SharedRandom.NextSingle() * (circleRadiusRange.Y - circleRadiusRange.X);
        var point = CirclePos(targetPos, radius);
        Transform.Forward = Mathx.Lerp(Transform.Forward, ToPoint(point), rotateStep);
        // Without a way there is no point to head for: the zombie waits where it stands and plans again
        // next frame, instead of marching on along its last heading off the level.
        moveDirection = pathPos.Count > 1 ? Transform.Forward : Vector3.Zero;
        return false;
    }

    /// <summary>True, and the count restarts, once the re-plan interval has passed.</summary>
    private bool TakeReplanTime()
    {
        if (time <= interTime)
            return false;
        time = 0f;
        return true;
    }

    /// <summary>
    /// The way to a point on the ground plane: a corner at the zombie's own spot a hair above or below it
    /// (one pressed against a wall stands on the corner the planner gives it) would turn it to face the
    /// ground and tip its body over, through the floor.
    /// </summary>
    private Vector3 ToPoint(Vector3 point) => (point - Transform.Position).Flat().Normalized();

    /// <summary>Wakes the zombie when the hero is within range and inside its view cone.</summary>
    protected void Search()
    {
        if (CurPlayer is not { } hero || !hero.Alive())
            return;
        var offset = hero.Transform.Position - Transform.Position;
        if (offset.LengthSquared() > searchRange * searchRange)
            return;
        var forward = Transform.Forward;
        var toHero = offset.Normalized();
        var dot = forward.X * toHero.X + forward.Z * toHero.Z;
        if (dot > MathF.Cos(searchAngle * Mathx.Deg2Rad))
            TriggerEnemy(hero, true);
    }
}
