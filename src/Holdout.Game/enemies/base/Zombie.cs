using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Game;

/// <summary>
/// The behaviour every enemy kind shares: it waits or patrols until it notices the hero, follows the hero
/// along planned paths while circling the path points, claws at close range, hurts on body contact, eats a
/// fallen hero, and is knocked back, frozen and stunned. Kinds change it through its virtual operations.
/// </summary>
public partial class Zombie : Enemy
{
    public const string zombieMoveStr = "Zombie_move";

    public bool move;

    /// <summary>Units per second; negative while knocked back.</summary>
    public float moveSpeed;
    public Vector3 moveDirection;

    /// <summary>Speed gained per second.</summary>
    public float acceleration = 1f;
    public float maxSpeed;

    /// <summary>The path: where the zombie stood when it was planned, then its corners.</summary>
    protected readonly List<Vector3> pathPos = new(16);
    protected int pathIndex;
    protected Vector3 targetPos;
    private readonly NavPath _navPath = new();

    public bool search;
    public bool patrol;
    public bool follow;

    protected List<float> patrolSpeedLs = new();
    protected List<float> followSpeedLs = new();
    protected List<float> followAccelerationLs = new();
    protected int canBeatBackAniNum;
    protected List<float> beatBackSpeedLs = new();
    protected List<float> beatBackTimeLs = new();
    protected internal List<uint> followAnis = new();

    public int FollowAniIndex { get; protected set; }

    public bool clawing;

    /// <summary>A claw starts when the squared distance to the target is below this.</summary>
    protected float clawRange;

    /// <summary>Seconds a claw lasts.</summary>
    protected float clawTime;
    protected int idleAniCount;

    /// <summary>Half-angle in degrees of the knock-back cone.</summary>
    protected float beatbackAngle;
    protected float eatBackSpeed;
    protected float eatBackTime;

    /// <summary>Turning factor per frame toward the wanted direction.</summary>
    protected float rotateStep;
    protected Vector2 circleRadiusRange;

    /// <summary>Circling only while the squared distance to the target is at most this plain number.</summary>
    protected uint circleMaxDis;
    protected Vector2 interTimeRange;

    public string idleAudioStr = "sfx_zombie_idle";
    protected int idleAudioId;
    public string followAudioStr = "sfx_zombie_alert";
    public string hitBackAudioStr = "sfx_zombie_damage";

    protected float iceTime;
    protected float mabiTime;
    public bool hardControl;
    public bool taunt;
    public bool hit;
    protected bool firstHit = true;

    public const string hitEndStr = "HitEnd";
    public const string onHitStr = "OnHit";
    public const string hitOverStr = "HitOver";
    public const string backStr = "Back";
    public const string clawLeftStr = "ClawLeft";
    public const string clawRightStr = "ClawRight";

    /// <summary>Seconds between path re-plans, redrawn at every change of follow animation.</summary>
    protected float interTime = 2.5f;

    /// <summary>Seconds since the last re-plan.</summary>
    protected float time;

    /// <summary>Distance in units at which a path point counts as reached.</summary>
    protected float arriveDis = 1f;

    /// <summary>Circling angle in radians.</summary>
    protected float circleAngle;
    protected Engine.SceneObject? icePs;
    protected Engine.SceneObject? mabiPs;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitOutlinable();
        InitGuide();
        // The body's touch hurts only the hero: the crowd and the ground it touches are not even measured.
        // A kind with a touch of its own (a charge stopped by walls) hears everything.
        if (TouchesOnlyTheHero(GetType()))
            HearsContactsOfTag = Constant.PlayerTag;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        Type,
        bool
    > OwnTouch = new();

    private static bool TouchesOnlyTheHero(Type kind) =>
        OwnTouch.GetOrAdd(
            kind,
            static t =>
                DeclaredBy(t, nameof(OnContactBegin)) == typeof(Zombie)
                && DeclaredBy(t, nameof(OnContactEnd)) == typeof(Engine.Behaviour)
        );

    private static Type? DeclaredBy(Type t, string hook) =>
        t.GetMethod(
            hook,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic,
            [typeof(Engine.Contact)]
        )?.DeclaringType;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        InitHalo();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.Revive, Revive);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieClawEnd, ZombieClawEnd);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ChangePlayer, ChangePlayer);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        if (MonsterConfig is not { } row)
            return;
        idleAniCount = (int)row.IdleAniNum;
        Utils.SplitInto(patrolSpeedLs, row.PatrolSpeed);
        Utils.SplitInto(followSpeedLs, row.FollowSpeed);
        Utils.SplitInto(followAccelerationLs, row.FollowAcceleration);
        canBeatBackAniNum = (int)row.CanBeatBackNum;
        Utils.SplitInto(beatBackSpeedLs, row.BeatBackSpeed);
        Utils.SplitInto(beatBackTimeLs, row.BeatBackTime);
        followAnis = new List<uint>(row.UseFollowAnimations);
        clawRange = row.ClawRange;
        clawTime = row.ClawTime;
        beatbackAngle = row.CanBeatBackAngle;
        eatBackTime = row.EatBackTime;
        eatBackSpeed = row.EatBackSpeed;
        circleRadiusRange = Pair(row.CircleRadiusRange);
        circleMaxDis = row.circleMaxDis;
        rotateStep = row.RotateStep;
        interTimeRange = Pair(row.interTimeRange);
        if (row.Type == (uint)EnemyType.Normal && EnemySex != 0)
        {
            followAudioStr = "sfx_zombie_female_alert";
            hitBackAudioStr = "sfx_zombie_female_damage";
        }
    }

    private static Vector2 Pair(string text)
    {
        var values = Utils.SplitShared(text);
        return values.Count >= 2 ? new Vector2(values[0], values[1]) : Vector2.Zero;
    }

    /// <summary>Kinds with an outline set it up here.</summary>
    protected virtual void InitOutlinable() { }

    /// <summary>The on-screen test the HUD's guide reads: the template's own, or one made here, on the body.</summary>
    private void InitGuide()
    {
        var tracker =
            GetComponentInChildren<EnemyVisibleOrInvisible>(true)
            ?? Owner.AddComponent<EnemyVisibleOrInvisible>();
        tracker.seeCollider = Body();
        tracker.Host = Owner;
        enemyVisibleOrInvisible = tracker;
    }

    /// <summary>The zombie's body: its first solid collider, or its first collider of any kind.</summary>
    private Engine.Collider? Body()
    {
        Engine.Collider? first = null;
        var all = Owner.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Engine.Collider c)
            {
                if (!c.IsTrigger)
                    return c;
                first ??= c;
            }
        return first;
    }

    protected override void OnDestroyed()
    {
        TaskManager.Instance?.StopTask(idleAudioId);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieClawEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.Revive);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ChangePlayer);
        base.OnDestroyed();
    }
}
