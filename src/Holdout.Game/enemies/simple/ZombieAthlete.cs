using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Wears a helmet that shrugs off critical hits; once enough damage has landed the helmet falls and the head
/// is open. Claws with a single swing.
/// </summary>
public sealed class ZombieAthlete : Zombie
{
    public Transform? HelmentTrans;

    [NotAuthored]
    public bool canHelmet = true;

    /// <summary>HP fraction below which critical hits land; the helmet falls once 1 − this much of the HP is gone.</summary>
    [NotAuthored]
    public float Helmet;

    [NotAuthored]
    public float damageCount;
    public const string clawStr = "Claw";

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        Helmet = MonsterConfig?.Param0 ?? 0f;
    }

    protected override bool CanCritical() => MaxHp > 0f && HP / MaxHp < Helmet;

    protected override void OnHitAction(FSMEvent fsmEvent)
    {
        if (canHelmet && fsmEvent.obj is AttackInfo packet)
        {
            damageCount += packet.Damage;
            if (damageCount >= MaxHp * (1f - Helmet))
            {
                canHelmet = false;
                PlaySound("sfx_worker_helmet_impact");
                Armour.Drop(HelmentTrans);
            }
        }
        base.OnHitAction(fsmEvent);
    }

    protected override void Claw()
    {
        StartClawTimer();
        animator?.SetTrigger(clawStr);
    }

    protected override void RealDestroy2()
    {
        Hide(HelmentTrans?.Owner);
        base.RealDestroy2();
    }
}
