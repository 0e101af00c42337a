using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The part of an enemy that the director, the buffs and the area queries read. The kinds' behaviour
/// (hits, death, movement) is written with the enemies.
/// </summary>
public partial class Enemy : FightUnit
{
    /// <summary>The enemy's monster row; its <c>Type</c> is the <see cref="EnemyType"/>.</summary>
    public MonsterConfig? MonsterConfig { get; set; }

    /// <summary>Kills it counts for: 1, or 0 for kinds that do not count.</summary>
    public int KilledCount { get; set; } = 1;

    /// <summary>Index into per-monster-type arrays: 0 normal, 1 special, 2 boss.</summary>
    public int MonsterTypeIndex => (int)(MonsterConfig?.Type ?? 0);
}

public enum EnemyType
{
    Normal = 0,
    Special = 1,
    Boss = 2,
}

public static partial class EnemySetting
{
    public const int MonsterTypeCount = 3;

    /// <summary>Seconds of the slow motion after a critical kill.</summary>
    public const float EnemyDeathBulletTime = 0.15f;

    /// <summary>Time scale of that slow motion.</summary>
    public const float EnemyDeathBulletScale = 0.6f;
}
