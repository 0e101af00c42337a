using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Base of everything an enemy throws, spits or fires: it carries its thrower and damage, hurts the hero on
/// contact, reacts to the ground and hides itself after a lifetime of flight. Kinds supply the flight
/// (<see cref="Move(Vector3, float)"/>) and the blast (<see cref="Boom"/>); a kind clears <see cref="isFree"/>
/// and zeroes <see cref="lifeTime"/> when it launches.
/// </summary>
public class EnemyMissile : Unit
{
    /// <summary>Damage dealt to the hero on contact.</summary>
    public float Power;
    public Enemy? Host;
    public bool isTrigger = true;
    public string attackTag = "";
    public Collider? boxCollider;
    public Rigidbody? body;

    /// <summary>Not in flight: nothing counts its lifetime.</summary>
    public bool isFree { get; set; } = true;

    /// <summary>Seconds of flight after which it frees itself.</summary>
    public float maxLifeTime { get; set; } = 10f;

    /// <summary>Seconds flown so far.</summary>
    public float lifeTime;

    protected override void OnCreate()
    {
        attackTag = Constant.PlayerTag;
        boxCollider = GetComponent<Collider>();
        body = GetComponent<Rigidbody>();
    }

    public void Init(Enemy host, float power)
    {
        Host = host;
        Power = power;
    }

    protected override void OnStart()
    {
        if (boxCollider is not null)
            boxCollider.IsTrigger = isTrigger;
    }

    // A projectile whose thrower died or went no longer hurts anyone, nor reacts to the ground.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Host.Alive() || Host!.IsDeath)
            return;
        if (
            other.CompareTag(attackTag)
            && other.GetComponentInParent<Player>() is { IsDeath: false } hero
        )
        {
            hero.OnHit(new AttackInfo(Host, Power, AttackType.InDirect));
            OnPlayer();
            isFree = true;
        }
        if (other.CompareTag(Constant.GroundTag))
        {
            OnGround();
            isFree = true;
        }
    }

    protected virtual void OnGround() => Boom();

    protected virtual void OnPlayer() => Boom();

    /// <summary>Kinds explode, show effects and hide or return the projectile.</summary>
    protected virtual void Boom() { }

    /// <summary>Kinds launch toward a point to be reached in <paramref name="time"/> seconds.</summary>
    public virtual void Move(Vector3 targetPos, float time) { }

    /// <summary>Kinds launch with a velocity.</summary>
    public virtual void Move(Vector3 velocity) { }

    protected override void OnUpdate()
    {
        if (isFree)
            return;
        lifeTime += GameTime.DeltaTime;
        if (lifeTime < maxLifeTime)
            return;
        isFree = true;
        Owner.SetActive(false);
    }
}
