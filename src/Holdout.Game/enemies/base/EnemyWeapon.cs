using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The trigger on a zombie's hand (or a tool it holds). When it enters a living hero, its host deals its hand
/// hit; the host decides whether a claw is under way.
/// </summary>
public class EnemyWeapon : Unit
{
    public Enemy? Host;
    public bool isTrigger = true;
    public Collider? boxCollider;

    protected override void OnCreate()
    {
        boxCollider = GetComponent<Collider>();
        // A hand hurts only the hero: the crowd it brushes past is not even tested.
        HearsTriggersOfTag = Constant.PlayerTag;
    }

    // A hand the template left without a host belongs to the enemy it hangs on.
    protected override void OnStart()
    {
        Host ??= GetComponentInParent<Enemy>();
        if (isTrigger && boxCollider is not null)
            boxCollider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.PlayerTag))
            return;
        if (other.GetComponentInParent<Player>() is not { IsDeath: false } hero)
            return;
        if (Host.Alive() && !Host!.IsDeath)
            Host.WeaponAttack(hero);
    }
}
