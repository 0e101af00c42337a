using Holdout.Engine;

namespace Holdout.Game;

/// <summary>What an enemy tells the wave group it was revealed by. The modes derive their own groups.</summary>
public class EnemyGroup : Behaviour, IMsgReceiver, IMsgSender
{
    /// <summary>An enemy of this group died; <paramref name="p"/> is its killer (or its target when it killed itself).</summary>
    public virtual void OnEnemyDeath(FightUnit? p, uint num, bool isKeyEnemy) { }

    /// <summary>Sets off every enemy of the group, chasing <paramref name="p"/>.</summary>
    public virtual void TriggerGroup(FightUnit? p, Enemy? enemy) { }
}

/// <summary>A spawn point of a wave group.</summary>
public class EnemyTeam : Behaviour, IMsgReceiver, IMsgSender
{
    /// <summary>Every enemy of this team passes the flag to its group when it dies.</summary>
    public bool IsKeyEnemy;
}
