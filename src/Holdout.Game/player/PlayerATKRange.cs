using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The trigger sphere around the hero that keeps its list of enemies in reach.</summary>
public class PlayerATKRange : Behaviour
{
    public Player? Player;

    // Only enemies count: the hands, limbs and props that brush the sphere are not even tested.
    protected override void OnCreate() => HearsTriggersOfTag = Constant.EnemyTag;

    protected override void OnTriggerEnter(Collider other) => Track(other);

    // A dead enemy still inside leaves the list at the next physics step.
    protected override void OnTriggerStay(Collider other) => Track(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy)
            Player?.RemoveEnemy(enemy);
    }

    private void Track(Collider other)
    {
        if (Player is null || EnemyOf(other) is not { } enemy)
            return;
        if (enemy.IsDeath)
            Player.RemoveEnemy(enemy);
        else
            Player.AddEnemy(enemy);
    }

    private static Enemy? EnemyOf(Collider other) =>
        other.Owner.CompareTag(Constant.EnemyTag)
            ? other.Owner.GetComponentInParent<Enemy>()
            : null;
}
