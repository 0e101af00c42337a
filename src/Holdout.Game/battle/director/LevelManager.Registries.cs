using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Enemies of the level and the area queries over them. An enemy is registered once when spawned and stays
// until the registry is cleared; the dead are skipped, not removed.
public sealed partial class LevelManager
{
    public readonly List<Enemy> enemies = new();
    public readonly List<Enemy> deathEnemies = new();

    public void AddEnemy(Enemy enemy)
    {
        enemies.Add(enemy);
        Send(MsgType.EnemyNum, GetActiveMonsterNum());
    }

    public void AddDeathEnemy(Enemy enemy)
    {
        deathEnemies.Add(enemy);
        Send(MsgType.EnemyNum, GetActiveMonsterNum());
    }

    public int GetActiveMonsterNum() => enemies.Count - deathEnemies.Count;

    public void ClearEnemies()
    {
        foreach (var enemy in enemies)
            EngineObject.Destroy(enemy?.Owner);
        enemies.Clear();
        foreach (var enemy in deathEnemies)
            EngineObject.Destroy(enemy?.Owner);
        deathEnemies.Clear();
    }

    /// <summary>
    /// Calls <paramref name="action"/> for each living enemy within <paramref name="distance"/> (inclusive, 3D).
    /// The count is read again at each step, so enemies that the action spawns are visited too.
    /// </summary>
    public void EnemyLessDistanceToDo(Vector3 pos, float distance, Action<Enemy> action)
    {
        var limit = distance * distance;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!IsLiving(enemy))
                continue;
            if (Vector3.DistanceSquared(enemy.Transform.Position, pos) <= limit)
                action(enemy);
        }
    }

    /// <summary>False when another living enemy is strictly nearer than <paramref name="distance"/>.</summary>
    public bool EnemyIsAlone(Enemy enemy, float distance)
    {
        var limit = distance * distance;
        var at = enemy.Transform.Position;
        foreach (var other in enemies)
            if (
                other != enemy
                && IsLiving(other)
                && Vector3.DistanceSquared(other.Transform.Position, at) < limit
            )
                return false;
        return true;
    }

    private static bool IsLiving(Enemy? enemy) => enemy.Alive() && !enemy!.IsDeath;
}
