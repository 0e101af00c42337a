using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A turret's bullet: it flies straight on and hurts the first enemy it touches for 20, or goes after its lifetime.</summary>
public sealed class SentryGunBullet : Unit
{
    private const float HitDamage = 20f;

    [NotAuthored]
    public SentryGun? Host;

    [NotAuthored]
    public BoxCollider? capsuleCollider;

    [NotAuthored]
    public float speed;

    [NotAuthored]
    public bool move;

    /// <summary>Seconds a bullet that touches nobody flies before it is removed.</summary>
    public float LifeTime = 2f;

    private float age;

    protected override void OnStart()
    {
        capsuleCollider = GetComponent<BoxCollider>();
        if (capsuleCollider is not null)
            capsuleCollider.IsTrigger = true;
    }

    public void Move(float speed)
    {
        move = true;
        this.speed = speed;
    }

    protected override void OnFixedUpdate()
    {
        if (!move)
            return;
        var step = GameTime.FixedDeltaTime;
        Transform.Position += Transform.Forward * speed * step;
        age += step;
        if (age >= LifeTime)
        {
            move = false;
            Destroy(Owner);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!move || !other.CompareTag(Constant.EnemyTag))
            return;
        if (other.GetComponentInParent<Enemy>() is not { } enemy)
            return;
        enemy.OnHit(new AttackInfo(Host?.Host, HitDamage, AttackType.Default));
        move = false;
        Destroy(Owner);
    }
}
