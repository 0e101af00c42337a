using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A pooled bullet. One ray cast when it is fired decides what it strikes: the nearest enemy or wall-like
/// surface on its line. The hit lands after the hero-to-target distance divided by the bullet speed,
/// wherever the visible bullet is; the flight itself is only drawn.
/// </summary>
public partial class Bullet : Behaviour, IMsgReceiver, IMsgSender
{
    /// <summary>Seconds between two steps of the drawn flight.</summary>
    private const float FlightStep = 0.015f;

    public static readonly string hitAudoStr = "sfx_Zombie_Hit";

    private readonly List<RaycastHit> hits = new();
    private readonly WaitSeconds waitTime = new(FlightStep);
    protected List<object> selfParams = null!;

    public Weapon? Weapon { get; private set; }
    protected Player? host;
    protected float speed;
    protected int endTimerID;
    protected bool moving;
    protected Vector3 direction;
    protected Vector3 initPos;
    protected bool hitWall;
    protected float hitDuration;
    protected SceneObject? targetGo;

    /// <summary>Where the cast met <see cref="targetGo"/>.</summary>
    protected Vector3 targetPoint;
    protected AttackInfo? attackInfo;

    public SceneObject? TargetGo => targetGo;

    public bool Moving => moving;

    /// <summary>Seconds until the pending hit lands; 0 or less when none is pending.</summary>
    public float HitDuration => hitDuration;

    protected override void OnCreate()
    {
        selfParams = [this];
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BulletEnd, BulletEnd);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BulletHit, BulletHit);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BulletEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BulletHit);
    }

    public virtual void Init(Weapon weapon)
    {
        Weapon = weapon;
        host = weapon.Host;
        speed = weapon.WeaponConfig.BulletSpeed;
        hitWall = false;
        endTimerID = StartTimer(weapon.WeaponConfig.BulletLifespan);
    }

    private int StartTimer(float seconds) =>
        Singleton<TimerManager>.instance?.RegisterTimer(seconds, MsgType.BulletEnd, selfParams)
        ?? 0;

    protected void StopTimer()
    {
        if (endTimerID != 0)
            Singleton<TimerManager>.instance?.UnregisterTimer(endTimerID);
        endTimerID = 0;
    }

    /// <summary>Aims along source to target (or the hero's facing without a target), turned by yaw then pitch degrees.</summary>
    public virtual void Move(Vector3 sourcePos, Vector3 targetPos, float angleY, float angleX)
    {
        initPos = sourcePos;
        var dir =
            host?.targetEnemy.Alive() == true
                ? Vector3.Normalize(targetPos - sourcePos)
                : host?.View?.Transform.Forward ?? Transform.Forward;
        if (angleY != 0f)
            dir = Vector3.Transform(
                dir,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, Deg(angleY))
            );
        if (angleX != 0f)
            dir = Vector3.Transform(
                dir,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, Deg(angleX))
            );
        direction = dir;
        Transform.Position = sourcePos;
        Transform.Forward = dir;
        RayCastWall();
        TriggerSelf();
        moving = true;
        StartRoutine(Flight());
    }

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>
    /// Draws the round <paramref name="height"/> above its path. The strike is cast low, from under the muzzle
    /// at the shooter's feet, so that it meets the shins of every kind; drawn there, the round would fly along
    /// the road and under it. Raised by the muzzle's height it is seen leaving the gun.
    /// </summary>
    public void LiftView(float height)
    {
        if (Transform.Find("Model") is { } view)
            view.Position = Transform.Position + new Vector3(0f, height, 0f);
    }

    /// <summary>Picks <see cref="targetGo"/>; the answer itself is always false.</summary>
    public virtual bool RayCastWall()
    {
        Physics.RaycastAll(Transform.Position, direction, hits);
        hits.Sort(SortHits);
        var previous = targetGo;
        targetGo = null;
        foreach (var hit in hits)
        {
            var go = hit.Collider.Owner;
            if (go.CompareTag(Constant.EnemyTag))
            {
                if (go == previous)
                    continue;
                targetGo = go;
                targetPoint = hit.Point;
                break;
            }
            if (IsWallLike(go))
            {
                targetGo = go;
                targetPoint = hit.Point;
                break;
            }
        }
        return false;
    }

    public static int SortHits(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);

    /// <summary>What stops a bullet that is not an enemy: walls, doors and solid metal or wooden things.</summary>
    public static bool IsWallLike(SceneObject go) =>
        go.CompareTag(Constant.WallTag)
        || go.CompareTag(Constant.DoorTag)
        || go.CompareTag(Constant.MetalTag)
        || go.CompareTag(Constant.WoodTag);

    /// <summary>Schedules the hit: the hero's distance to the struck object at the bullet's speed.</summary>
    public void TriggerSelf()
    {
        if (targetGo is null || host is null || speed <= 0f)
            return;
        hitDuration =
            Vector3.Distance(host.Transform.Position, targetGo.Transform.Position) / speed;
    }

    protected override void OnUpdate()
    {
        if (hitDuration <= 0f)
            return;
        hitDuration -= GameTime.DeltaTime;
        if (hitDuration <= 0f)
            Hit();
    }

    public void Hit() => BulletHit(selfParams);

    private IEnumerator Flight()
    {
        while (moving)
        {
            yield return waitTime;
            Transform.Position += direction * speed * GameTime.DeltaTime;
        }
    }
}
