using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A contact mine: every unit tagged <see cref="hitTag"/> that walks in sets it off; each blast is worth a whole life.</summary>
public sealed class Mine : Unit
{
    public FightUnit? Host;
    public float damageRange;

    [NotAuthored]
    public SphereCollider? sphereCollider;
    public string hitTag = Constant.EnemyTag;

    protected override void OnStart()
    {
        sphereCollider = GetComponent<SphereCollider>();
        if (sphereCollider is not null)
            sphereCollider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(hitTag))
            Boom();
    }

    public void Boom()
    {
        ItemEffects.Show(VFX.BombExplosion, Transform.Position);
        ItemEffects.Play("Explosion", Owner);
        LevelManager.Instance?.EnemyLessDistanceToDo(Transform.Position, damageRange, HitEnemy);
    }

    public void HitEnemy(Enemy enemy) =>
        enemy.OnHit(new AttackInfo(Host, enemy.MaxHp, AttackType.InDirect));
}
