/*
 * Gives a zombie a helmet worth a configured number of hits, counted in ResistDamage. Ordinary
 * damage, DestroyZombieHelmet and the DestroyZombieArmor message each pass that counter by
 * reference to an inherited helper, with DropHelmet as the callback, so the three routes share one
 * count. Init subscribes to the message and OnDestroyed withdraws the subscription.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A hard hat that swallows whole hits until it falls; an ice blast knocks it off at once.</summary>
public sealed class ZombieWorker : Zombie
{
    public Transform? HelmentTrans;

    /// <summary>Hits the helmet still absorbs.</summary>
    [NotAuthored]
    public uint ResistDamage = 1;

    /// <summary>The tool in its hand.</summary>
    public EnemyWeapon? weapon;
    public const string audioStr = "sfx_worker_helmet_impact";

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.DestroyZombieArmor, DestroyZombieArmor);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        // The cast drops the fraction, so a Param0 of 2.9 gives 2; without a config row the count
        // is 1.
        ResistDamage = (uint)(MonsterConfig?.Param0 ?? 1f);
    }

    protected override void CalcDamage(ref float damage) =>
        HelmetSwallowsHit(ref ResistDamage, ref damage, audioStr, DropHelmet);

    public override bool DestroyZombieHelmet() => KnockHelmetOff(ref ResistDamage, DropHelmet);

    private void DestroyZombieArmor(List<object> paramList) =>
        BlastHelmetOff(paramList, ref ResistDamage, DropHelmet);

    private void DropHelmet() => Armour.Drop(HelmentTrans);

    public override void CutRightArm(System.Numerics.Vector3 direction, float force)
    {
        // The tool vanishes together with the right arm; DeathStart hides it too, for a zombie
        // that dies with the arm still on.
        Hide(weapon?.Owner);
        base.CutRightArm(direction, force);
    }

    protected override void DeathStart()
    {
        Hide(weapon?.Owner);
        base.DeathStart();
    }

    protected override void RealDestroy2()
    {
        Hide(HelmentTrans?.Owner);
        base.RealDestroy2();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.DestroyZombieArmor);
        base.OnDestroyed();
    }
}
