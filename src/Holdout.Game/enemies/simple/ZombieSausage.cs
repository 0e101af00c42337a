using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Wanders with a medkit and never notices the hero; shot down, it drops the medkit, but when its time runs
/// out it falls by itself and drops nothing.
/// </summary>
public sealed class ZombieSausage : Zombie
{
    /// <summary>Seconds left before it falls by itself.</summary>
    [NotAuthored]
    public float lifeTime = 30f;

    /// <summary>The medkit it carries.</summary>
    public SceneObject? medkit;

    /// <summary>The pickup it drops.</summary>
    public SceneObject? medkitTemplate;

    [NotAuthored]
    public int healType;

    [NotAuthored]
    public uint healValue;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        var row = MonsterConfig;
        lifeTime = row?.Param0 ?? lifeTime;
        healType = (int)(row?.Param1 ?? 0f);
        healValue = (uint)(row?.Param2 ?? 0f);
    }

    // A bare free state: no search, no waking, no freeze while it wanders.
    protected override State FreeState() => new();

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (lifeTime > 0f)
        {
            lifeTime -= deltaTime;
            if (lifeTime <= 0f)
                TakeOnesOwnLife();
        }
        return true;
    }

    protected override void DeathStart()
    {
        if (attackInfo?.AttackSource is Player && medkitTemplate is not null)
        {
            Hide(medkit);
            var drop = SceneObject.Instantiate(
                medkitTemplate,
                Transform.Position + Vector3.UnitY,
                Quaternion.Identity
            );
            if (drop.GetComponent<Item>() is { } item)
            {
                item.SubID = healType;
                item.Num = healValue;
            }
            drop.SetActive(true);
        }
        base.DeathStart();
    }
}
