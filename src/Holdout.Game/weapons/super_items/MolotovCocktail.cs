/*
 * Takes a bottle through flight, fuse and fire, all driven from OnFixedUpdate. Init comes first,
 * SetTarget may follow, and Use starts the flight, aiming ahead of the hero if nothing was aimed.
 * Bomb turns the fall into a fire and enables the trigger sphere, whose enter and exit events keep
 * the target list of the interval event that applies the buff. PutOut ends the fire and resets the
 * state for reuse from the pool.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The fire bottle: thrown at its enemy (or 10 units ahead of the hero without one), it bursts half a second
/// after dropping below the aim point, then burns for 6 s; every enemy inside the fire gets the burn buff on
/// entering and again every 0.5 s.
/// </summary>
public sealed class MolotovCocktail : SuperItemObject
{
    private const string FireLoop = "sfx_joker_fire_loop";
    private const float BurnSeconds = 6f;

    public float ExplosionRange = 10f;
    public float fireInterval = 0.5f;

    /// <summary>Radius of the fire area in world units.</summary>
    public float fireRange = 6f;
    public string hitTag = Constant.EnemyTag;

    [NotAuthored]
    public bool initEnd;

    [NotAuthored]
    public bool fall;

    [NotAuthored]
    public bool fire;

    [NotAuthored]
    public Transform? target;

    [NotAuthored]
    public Vector3 targetPos;

    [NotAuthored]
    public float fireDuration = BurnSeconds;

    [NotAuthored]
    public SceneObject? fireObj;

    [NotAuthored]
    public int buffId;

    private Ballistic flight;
    /// <summary>
    /// Tells Use that SetTarget has already computed a launch; PutOut clears it so that a reused
    /// bottle is aimed afresh.
    /// </summary>
    private bool aimed;
    private IntervalEvent<MolotovCocktail, FightUnit>? empty;
    private SphereCollider? sphere;

    public IntervalEvent<MolotovCocktail, FightUnit>? Burning => empty;

    protected override void OnCreate()
    {
        empty = new IntervalEvent<MolotovCocktail, FightUnit>(this, 0.5f)
        {
            doEvent = DoIntervalAttack,
        };
        sphere = Owner.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var scale = Transform.LocalScale.X;
        // The radius is local and grows with the object's scale, so it is divided by that scale:
        // at scale 2 a range of 6 needs a radius of 3. A scale of 0 counts as 1 to avoid dividing
        // by zero.
        sphere.Radius = fireRange / (scale == 0f ? 1f : scale);
        // Stays off until Bomb, so a bottle in flight gathers no targets.
        sphere.Enabled = false;
    }

    public override void Init(Player host, SuperItemConfig superItemConfig)
    {
        base.Init(host, superItemConfig);
        Owner.SetActive(true);
        buffId = (int)superItemConfig.ParamA;
    }

    public override void SetTarget(Enemy target) =>
        Aim(target.Alive() && target.Owner.ActiveInHierarchy ? target.Transform : null);

    // Without a target the bottle goes 10 units ahead of the hero.
    private void Aim(Transform? target)
    {
        aimed = true;
        this.target = target;
        targetPos = this.target is { } t
            ? t.Position
            : (host?.Transform.Position ?? Transform.Position)
                + (host?.Transform.Forward ?? Vector3.UnitZ) * 10f;
        // The launch starts from the bottle's present position, so the bottle must already be in
        // place when it is aimed. The fallback point 10 units ahead gives a flight of about 1 s.
        flight.Launch(Transform.Position, targetPos);
    }

    public override void Use()
    {
        Owner.SetActive(true);
        if (!aimed)
            Aim(null);
        fire = false;
        initEnd = true;
        fall = true;
        fireDuration = BurnSeconds;
    }

    protected override void OnFixedUpdate()
    {
        var step = GameTime.FixedDeltaTime;
        if (initEnd && fall)
        {
            // Moves the height that ends the fall along with the enemy; the launch velocity stays
            // as it was.
            if (target.Alive() && target!.Owner.ActiveInHierarchy)
                targetPos = target.Position;
            flight.Step(Transform, step);
            if (targetPos.Y > Transform.Position.Y)
            {
                // Ends the flight steps, so the bottle rests where it is during the fuse and Bomb
                // is scheduled once.
                fall = false;
                Delay(0.5f, Bomb);
            }
        }
        if (!fire)
            return;
        empty?.FixedUpdate(step);
        // Counts down only while burning, so flight and fuse take nothing from the 6 s.
        fireDuration -= step;
        if (fireDuration <= 0f)
            PutOut();
    }

    public void Trigger(float gap) => Delay(gap, Bomb);

    public void Bomb()
    {
        // The effects are placed at a fixed height of 0.2, whereas the damage query below measures
        // from the bottle's own position.
        var at = new Vector3(Transform.Position.X, 0.2f, Transform.Position.Z);
        ItemEffects.Show(VFX.Jk_Bottle_Boom, at);
        fireObj = ItemEffects.Show(VFX.JK_Bottle_fire, at);
        ItemEffects.Play(FireLoop, Owner);
        LevelManager.Instance?.EnemyLessDistanceToDo(Transform.Position, ExplosionRange, HitEnemy);
        // Set before the sphere is enabled, because OnTriggerEnter ignores enemies while fire is
        // false.
        fire = true;
        target = null;
        if (sphere is not null)
            sphere.Enabled = true;
    }

    /// <summary>
    /// The burst's direct damage, apart from the burn, which DoIntervalAttack applies as a buff.
    /// Without a row it is 0.
    /// </summary>
    public void HitEnemy(Enemy enemy) =>
        host?.ItemAttack(superItemConfig?.Damage ?? 0u, enemy, AttackType.Boom);

    public bool DoIntervalAttack(MolotovCocktail source, FightUnit unit)
    {
        Singleton<BuffManager>.instance?.CreateBuff(
            (BuffType)buffId,
            (int)(superItemConfig?.Level ?? 1u),
            host,
            unit
        );
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (fire && other.CompareTag(hitTag) && other.GetComponentInParent<FightUnit>() is { } unit)
            empty?.AddTarget(unit, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<FightUnit>() is { } unit)
            empty?.RemoveTarget(unit);
    }

    private void PutOut()
    {
        if (fireObj.Alive())
            fireObj!.SetActive(false);
        fireObj = null;
        AudioManager.Instance?.Stop(FireLoop);
        empty?.ClearTarget();
        fire = initEnd = fall = false;
        // Without this the next Use would skip Aim and fly on the old launch velocity.
        aimed = false;
        if (sphere is not null)
            sphere.Enabled = false;
        Pools.Despawn(Owner);
    }

    protected override void OnDestroyed()
    {
        // A bottle destroyed while burning never reaches PutOut, so its sound, targets and fire
        // effect are released here.
        if (fire)
        {
            AudioManager.Instance?.Stop(FireLoop);
            empty?.ClearTarget();
            if (fireObj.Alive())
                fireObj!.SetActive(false);
        }
        empty?.Destroy();
    }
}
