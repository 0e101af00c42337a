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
        if (Enemy.Of(other) is { } enemy)
            Player?.RemoveEnemy(enemy);
    }

    private void Track(Collider other)
    {
        if (Player is null || Enemy.Of(other) is not { } enemy)
            return;
        if (enemy.IsDeath)
            Player.RemoveEnemy(enemy);
        else
            Player.AddEnemy(enemy);
    }
}
