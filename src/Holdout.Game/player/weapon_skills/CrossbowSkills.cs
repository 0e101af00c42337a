namespace Holdout.Game.WeaponSkill;

// Crossbow skills change the bow's bomb once, for the gun's life, and raise its damage by V1 % while in hand.
// On any other gun they only give the damage.

/// <summary>Bombs explode V0 seconds sooner after the hit.</summary>
public sealed class CrossbowExplosionDuration : DamageBonusSkill
{
    public CrossbowExplosionDuration(Player p, Weapon w, List<float> v)
        : base(p, w, v)
    {
        if (w is Crossbow bow)
            bow.ExplosionDuration -= V(0);
    }
}

/// <summary>Bombs reach V0 farther.</summary>
public sealed class CrossbowExplosionRange : DamageBonusSkill
{
    public CrossbowExplosionRange(Player p, Weapon w, List<float> v)
        : base(p, w, v)
    {
        if (w is Crossbow bow)
            bow.ExplosionRange += V(0);
    }
}
