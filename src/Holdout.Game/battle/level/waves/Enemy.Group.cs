using Holdout.Engine;

namespace Holdout.Game;

// The wave group and team that revealed the enemy; set by the team.
public partial class Enemy
{
    [NotAuthored]
    public EnemyGroup? group;

    [NotAuthored]
    public EnemyTeam? team;
}
