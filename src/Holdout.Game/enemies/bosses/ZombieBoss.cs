using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A boss that, on its cool-down and with the hero close in front, stops, marks where the hero stood and a
/// moment later fires a fast projectile from its body that way; then it follows again. It claws as any
/// zombie. Its cool-down and reach are its template's.
/// </summary>
public sealed class ZombieBoss : Zombie
{
    /// <summary>Seconds of following between two skills.</summary>
    public float skillCd = 3f;

    /// <summary>Counts the fixed step of each frame of following.</summary>
    [NotAuthored]
    public float skillInterval;

    [NotAuthored]
    public bool skill;

    /// <summary>Greatest distance for the skill, and for its aim.</summary>
    public float attackRange = 10f;

    /// <summary>The launch effect on the body: its position and facing start each projectile.</summary>
    public ParticleSystem? skillPs;

    /// <summary>The projectile; it carries a <see cref="ProjectileMover"/>.</summary>
    public SceneObject? neZhaPre;

    /// <summary>The ring laid where the projectile is aimed, for the wind-up.</summary>
    public SceneObject? skillMark;

    [NotAuthored]
    public Vector3 skillPos;
    public const string AttackTrigger = "Attack";

    /// <summary>Seconds from the skill's start to the launch and to the end.</summary>
    private const float LaunchDelay = 1.4f;
    private const float EndDelay = 2.4f;
    private const float ProjectileSpeed = 50f;

    /// <summary>Height of the ring above the ground, so it does not flicker with the floor.</summary>
    private const float MarkHeight = 0.05f;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
        if (skillMark is not null)
        {
            skillMark.Transform.SetParent(null, keepWorld: true);
            skillMark.SetActive(false);
        }
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow && !skill)
            skillInterval += GameTime.FixedDeltaTime;
        return true;
    }

    protected override bool CanAttack()
    {
        if (!targetFight.Alive() || skillInterval < skillCd)
            return false;
        var to = (targetFight!.Transform.Position - Transform.Position).Normalized();
        var forward = Transform.Forward;
        return forward.X * to.X + forward.Z * to.Z > 0f
            && Vector3.Distance(Transform.Position, targetFight.Transform.Position) < attackRange;
    }

    protected override void AttackStart()
    {
        follow = move = false;
        moveSpeed = 0f;
        skill = true;
        animator?.SetTrigger(AttackTrigger);
        StartSkill(targetFight);
    }

    /// <summary>
    /// Starts the timed skill on its target (the hero, or whatever taunts the boss): the launch and the end
    /// come on the battle clock. The body's contact hit keeps the common <see cref="Zombie.Attack"/>.
    /// </summary>
    public void StartSkill(FightUnit? target)
    {
        skillInterval = 0f;
        skillPos = target.Alive() ? target!.Transform.Position : Transform.Position;
        AttackTimer(LaunchDelay, MsgType.ZombieAttackReal, target);
        AttackTimer(EndDelay, MsgType.ZombieAttackEnd, target);
        if (skillMark is not null)
        {
            var p = AimPoint();
            skillMark.Transform.Position = new Vector3(p.X, MarkHeight, p.Z);
            skillMark.SetActive(true);
        }
    }

    /// <summary>The marked distance along the facing, no farther than the reach, at half that height.</summary>
    public Vector3 AimPoint()
    {
        var m = MathF.Min(Vector3.Distance(Transform.Position, skillPos), attackRange);
        var p = Transform.Position;
        return new Vector3(p.X, m * 0.5f, p.Z) + Transform.Forward * m;
    }

    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !skill || neZhaPre is null)
            return;
        var from = skillPs?.Transform ?? Transform;
        var copy = SceneObject.Instantiate(neZhaPre, from.Position, from.Rotation);
        copy.SetActive(true);
        var aim = AimPoint() - from.Position;
        if (aim.LengthSquared() > 1e-6f)
            copy.Transform.Forward = aim.Normalized();
        copy.GetComponent<ProjectileMover>()?.SetSpeed(ProjectileSpeed);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList) && skill)
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    protected override void AttackOver()
    {
        skill = false;
        Hide(skillMark);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        if (skillMark.Alive())
            SceneObject.Destroy(skillMark);
        base.OnDestroyed();
    }
}
