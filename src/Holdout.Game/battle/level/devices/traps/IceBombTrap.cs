using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The ice bomb: set off, it hurts and freezes every enemy in range, breaks their armour, and is gone.</summary>
public sealed class IceBombTrap : Trap
{
    public float ExplosionRange = 10f;
    public float Damage = 20f;

    /// <summary>Seconds an enemy stays frozen.</summary>
    public float IceTime = 5f;

    /// <summary>The scale of the burst, the same as the hero's ice bomb gives it.</summary>
    private const float BurstScale = 10f;

    /// <summary>The hint shown while it waits.</summary>
    public SceneObject? Effect;

    public override bool Trigger()
    {
        if (!base.Trigger())
            return false;
        Effect?.SetActive(false);
        ItemEffects.Play("sfx_icebomb", Owner);
        var at = Transform.Position;
        var hero = CurHero;
        LevelManager.Instance?.EnemyLessDistanceToDo(
            at,
            ExplosionRange,
            e =>
            {
                if (hero is not null)
                    hero.TrapAttack(Damage, e);
                (e as Zombie)?.Ice(hero, IceTime);
                MsgDispatcher.SendLogicMsg(this, MsgType.DestroyZombieArmor, [at, ExplosionRange]);
            }
        );
        // The burst is the one the hero's ice bomb shows, made at a tenth of its size: scaled as the hero's is,
        // it covers the reach of the freeze, where unscaled it was a puff over the bomb's lid.
        if (ItemEffects.Show(VFX.IceExplosion, at + new Vector3(0f, 2f, 0f)) is { } burst)
            burst.Transform.LocalScale = new Vector3(BurstScale);
        Destroy(Owner);
        return true;
    }

    public override string GetIcon() => "button_iceBomb";
}
