using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// An acid pool of a level scene: a hero inside is burnt at once and then once per <see cref="interval"/>,
/// each time by <see cref="Damage"/> of its maximum HP. The pool has no lifetime.
/// </summary>
public sealed class SulphuricAcid : FightUnit
{
    public string hitTag = Constant.PlayerTag;

    /// <summary>Seconds between two burns of one hero.</summary>
    public float interval = 1f;

    /// <summary>Share of the target's maximum HP per burn.</summary>
    public float Damage = 0.05f;

    [NotAuthored]
    public IntervalAttack? attackEvent;

    [NotAuthored]
    public Collider? trigger;

    protected override void OnStart()
    {
        base.OnStart();
        trigger = Owner.GetComponent<Collider>();
        if (trigger is not null)
            trigger.IsTrigger = true;
        attackEvent = new IntervalAttack(this, interval);
    }

    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, target.MaxHp * Damage, AttackType.InDirect));

    protected override void OnTriggerEnter(Collider other)
    {
        if (Hero(other) is { } hero)
            attackEvent?.AddTarget(hero, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Hero(other) is { } hero)
            attackEvent?.RemoveTarget(hero);
    }

    private Player? Hero(Collider other) =>
        other.CompareTag(hitTag) ? other.GetComponent<Player>() : null;

    protected override void OnFixedUpdate() => attackEvent?.FixedUpdate(GameTime.FixedDeltaTime);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        attackEvent?.Destroy();
    }
}
