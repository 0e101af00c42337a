using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The flame organ's fire zone: off until the organ works, then it reports enemies entering and leaving.</summary>
public sealed class FlameTrapFire : Behaviour
{
    [NotAuthored]
    public BoxCollider? BoxCollider;
    public FlameTrap? Host;

    protected override void OnCreate()
    {
        BoxCollider = GetComponent<BoxCollider>();
        if (BoxCollider is null)
            return;
        BoxCollider.IsTrigger = true;
        BoxCollider.Enabled = false;
    }

    protected override void OnStart() => Host ??= GetComponentInParent<FlameTrap>();

    /// <summary>The zone burns, and its jets show, only while the organ works.</summary>
    public void SetOn(bool on)
    {
        if (BoxCollider is not null)
            BoxCollider.Enabled = on;
        foreach (var jet in GetComponentsInChildren<ParticleSystem>(true))
            if (on)
                jet.Play(false);
            else
                jet.Stop(false);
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
