namespace Holdout.Game;

/// <summary>The effect ids the enemy bases show.</summary>
public static class EnemyVfx
{
    public const int ZombieOnHit = 10001;
    public const int ZombieOnDeath = 10002;
    public const int BeamupCloudBlue = 10036;
    public const int Mabi = 10038;
}
