using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// An invisible damage zone on its own object with a trigger sphere that its maker adds: puddles, burning
/// ground and gas clouds. Armed by <see cref="Init"/> for a lifetime of fixed steps, it hurts each unit with
/// its tag inside the sphere on arrival and then once per interval, and then goes out until armed again.
/// </summary>
public sealed class HitEmpty : FightUnit
{
    /// <summary>The unit credited with the damage.</summary>
    public FightUnit? host;

    /// <summary>Damage per action; 0 takes each hit's damage from <see cref="powerFunc"/>.</summary>
    public float power;
    public Func<FightUnit, float>? powerFunc;

    /// <summary>Seconds left.</summary>
    public float lifeTime;
    public string hitTag = Constant.PlayerTag;
    public IntervalAttack? attackEvent;
    public bool initEnd;
    public Action? beginAction;
    public Action? endAction;

    /// <summary>Arms the zone; the first call fixes the interval for the object's life.</summary>
    public void Init(float lifeTime, FightUnit? source, float interval, float power)
    {
        host = source;
        this.power = power;
        this.lifeTime = lifeTime;
        attackEvent ??= new IntervalAttack(this, interval);
        initEnd = true;
        Owner.SetActive(true);
        beginAction?.Invoke();
    }

    public override bool Attack(FightUnit target)
    {
        var damage = power != 0f ? power : powerFunc?.Invoke(target) ?? 0f;
        return target.OnHit(new AttackInfo(host, damage, AttackType.InDirect));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (initEnd && Target(other) is { } unit)
            attackEvent?.AddTarget(unit, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (initEnd && Target(other) is { } unit)
            attackEvent?.RemoveTarget(unit);
    }

    private FightUnit? Target(Collider other) =>
        other.CompareTag(hitTag) ? other.GetComponentInParent<FightUnit>() : null;

    protected override void OnFixedUpdate()
    {
        if (!initEnd)
            return;
        lifeTime -= GameTime.FixedDeltaTime;
        if (lifeTime <= 0f)
        {
            endAction?.Invoke();
            initEnd = false;
            attackEvent?.ClearTarget();
            Owner.SetActive(false);
        }
        attackEvent?.FixedUpdate(GameTime.FixedDeltaTime);
    }

    protected override void OnDestroyed()
    {
        beginAction = null;
        endAction = null;
        powerFunc = null;
        attackEvent?.Destroy();
    }

    /// <summary>A new zone at <paramref name="at"/>: its sphere, its hooks, then armed.</summary>
    public static HitEmpty Make(
        System.Numerics.Vector3 at,
        float lifeTime,
        FightUnit? source,
        float interval,
        float power,
        float radius,
        Action<HitEmpty>? begin = null,
        Action? end = null
    )
    {
        var o = new SceneObject("HitEmpty");
        o.Transform.Position = at;
        var zone = o.AddComponent<HitEmpty>();
        if (begin is not null)
            zone.beginAction = () => begin(zone);
        zone.endAction = end ?? (() => o.SetActive(false));
        zone.Init(lifeTime, source, interval, power);
        var sphere = o.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        return zone;
    }
}
