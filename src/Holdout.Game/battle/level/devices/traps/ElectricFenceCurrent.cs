using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A current zone of an electric fence: it reports the enemies that enter and leave it.</summary>
public sealed class ElectricFenceCurrent : Behaviour
{
    public ElectricFence? Host;

    protected override void OnStart()
    {
        Host ??= GetComponentInParent<ElectricFence>();
        if (GetComponent<Collider>() is { } zone)
            zone.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy.Of(other) is { } e)
            Host?.EnemyEnter(e);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Enemy.Of(other) is { } e)
            Host?.EnemyExit(e);
    }
}
