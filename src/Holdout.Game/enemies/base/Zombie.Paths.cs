using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game;

// Planning: a path to the target or to a patrol point, and the follow gait that goes with a new plan.
public partial class Zombie
{
    /// <summary>Half-width in units of the square a patrol point is drawn from.</summary>
    private const float PatrolReach = 20f;

    /// <summary>Plans to the target (the hero when it has none or it died); a new gait when asked and not knocked back.</summary>
    protected void SetFollowTarget(bool changeAni)
    {
        if (!targetFight.Alive() || targetFight!.IsDeath)
            targetFight = CurPlayer;
        if (targetFight.Alive())
            PlanTo(targetFight!.Transform.Position);
        else
            PlanTo(null);
        if (!hit && changeAni)
            ChangeAni();
    }

    protected void ChangeAni()
    {
        PlaySound(followAudioStr);
        interTime = Between(interTimeRange);
        FollowAniIndex = GetFollowAniIndex();
        acceleration = At(followAccelerationLs, FollowAniIndex);
        moveSpeed = maxSpeed = At(followSpeedLs, FollowAniIndex);
        animator?.SetInteger(EnemySetting.RunStr, FollowAniIndex);
    }

    protected internal virtual int GetFollowAniIndex() =>
        followAnis.Count == 0
            ? 0
            : (int)followAnis[Utils.SharedRandom.Next(0, 1000) % followAnis.Count];

    protected void SetPatrolTarget()
    {
        var x = Uniform(-PatrolReach, PatrolReach);
        var z = Uniform(-MathF.Abs(x), PatrolReach);
        PlanTo(Transform.Position + new Vector3(x, 0f, z));
    }

    // Without a way, the path is only the zombie's own position: reached at once, so it plans again next frame.
    private void PlanTo(Vector3? goal)
    {
        pathPos.Clear();
        pathPos.Add(Transform.Position);
        // By index: a foreach over the corners' read-only list would box its enumerator every plan.
        if (goal is { } to && Plan(to))
        {
            var corners = _navPath.Corners;
            for (var i = 0; i < corners.Count; i++)
                pathPos.Add(corners[i]);
        }
        pathIndex = 0;
        targetPos = pathPos[0];
    }

    private bool Plan(Vector3 to) =>
        agent is not null
            ? agent.CalculatePath(to, _navPath)
            : PathFinder.CalculatePath(Transform.Position, to, _navPath);

    /// <summary>A point on the circle round <paramref name="center"/>, or the centre once the target is far.</summary>
    protected Vector3 CirclePos(Vector3 center, float radius)
    {
        if (
            targetFight.Alive()
            && Vector3.DistanceSquared(Transform.Position, targetFight!.Transform.Position)
                > circleMaxDis
        )
            return center;
        return new Vector3(
            center.X + MathF.Sin(circleAngle) * radius,
            center.Y,
            center.Z + MathF.Cos(circleAngle) * radius
        );
    }

    private static float Uniform(float low, float high) =>
        low + Utils.SharedRandom.NextSingle() * (high - low);

    private static float Between(Vector2 range) => Uniform(range.X, range.Y);

    private static float At(List<float> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : 0f;
}
