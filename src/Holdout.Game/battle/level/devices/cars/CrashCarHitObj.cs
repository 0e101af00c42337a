/*
 * Turns contacts with the car body into hits, depending on whether the car is running. Before the
 * run, touching units are only remembered in a list; SetUse(true) hits those and empties it, and
 * from then on each new contact hits directly. End disarms the body and freezes it in place.
 */
using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game;

/// <summary>The crash car's body: while it runs, every unit it touches takes a hit worth its whole life.</summary>
public sealed class CrashCarHitObj : Behaviour
{
    public string fightUnitTag = Constant.EnemyTag;

    [NotAuthored]
    public bool canUse;

    [NotAuthored]
    public Player? Host;

    [NotAuthored]
    public Rigidbody? body;

    [NotAuthored]
    public Collider? coll;

    /// <summary>Keeps the enemies' paths off the car wherever it stands.</summary>
    [NotAuthored]
    public NavObstacle? obstacle;

    [NotAuthored]
    public readonly List<FightUnit> enemies = new();

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        coll = GetComponent<Collider>();
        obstacle = GetComponent<NavObstacle>();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.Other.CompareTag(fightUnitTag))
            return;
        if (contact.Other.GetComponentInParent<FightUnit>() is not { } unit)
            return;
        if (canUse)
            HitEnemy(unit);
        else if (!enemies.Contains(unit))
            enemies.Add(unit);
    }

    protected override void OnContactEnd(Contact contact)
    {
        // No tag check is needed, since removing a unit that was not listed does nothing.
        if (contact.Other.GetComponentInParent<FightUnit>() is { } unit)
            enemies.Remove(unit);
    }

    public void SetUse(bool use)
    {
        canUse = use;
        if (!use)
            return;
        // Loops over a copy, because a contact ending during a hit would change the list and break
        // the enumeration.
        foreach (var unit in enemies.ToArray())
            HitEnemy(unit);
        enemies.Clear();
    }

    public void HitEnemy(FightUnit unit)
    {
        // Tagged units that are not an Enemy, or are already dead, take nothing.
        if (unit is Enemy enemy && !enemy.IsDeath)
            Host?.TrapAttack(unit.MaxHp, enemy);
    }

    public void End()
    {
        if (body is not null)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        canUse = false;
    }
}
