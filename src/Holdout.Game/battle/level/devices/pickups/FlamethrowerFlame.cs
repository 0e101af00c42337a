using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The flamethrower's flame: every enemy its fire reaches burns (fire buff, level 3; a running one
/// restarts). The fire's reach is the flame's trigger volume.
/// </summary>
public sealed class FlamethrowerFlame : Behaviour
{
    private const string Roar = "sfx_flamethrower";

    [NotAuthored]
    public FightUnit? Host;

    protected override void OnStart()
    {
        Host = PlayerManager.Instance?.GetCurPlayer();
        if (Host is not null)
            ItemEffects.Play(Roar, Host.Owner);
        if (GetComponent<Collider>() is { } reach)
            reach.IsTrigger = true;
    }

    protected override void OnDestroyed() => AudioManager.Instance?.Stop(Roar);

    protected override void OnTriggerStay(Collider other)
    {
        if (Enemy.Of(other) is { } e)
            HitEnemy(e);
    }

    public void HitEnemy(Enemy enemy) =>
        Singleton<BuffManager>.instance?.CreateBuff(BuffType.FireBuff, 3, Host, enemy);
}
