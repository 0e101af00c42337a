namespace Holdout.Game;

// The helmet of the kinds whose helmet swallows whole hits until it falls (the worker, the bomber, the helmeted
// exploder). Each keeps its own count of the hits left and its own way of letting the helmet fall.
public partial class Zombie
{
    /// <summary>
    /// While <paramref name="resist"/> hits remain, a hit from anyone but this zombie takes no HP, uses one up
    /// and plays <paramref name="sound"/>; the one that uses the last lets the helmet <paramref name="fall"/>.
    /// The zombie's own full-HP hit (kill-all, its own blast) passes.
    /// </summary>
    protected void HelmetSwallowsHit(ref uint resist, ref float damage, string sound, Action fall)
    {
        if (resist == 0 || ReferenceEquals(attackInfo?.AttackSource, this))
            return;
        damage = 0f;
        resist--;
        PlaySound(sound);
        if (resist == 0)
            fall();
    }

    /// <summary>The helmet goes at once, whatever it still held, and true; false once dead.</summary>
    protected bool KnockHelmetOff(ref uint resist, Action fall)
    {
        if (IsDeath)
            return false;
        resist = 0;
        fall();
        return true;
    }

    /// <summary>An ice bomb's blast [centre, radius] knocks the helmet off when the zombie stands strictly inside.</summary>
    protected void BlastHelmetOff(List<object> paramList, ref uint resist, Action fall)
    {
        if (Armour.InBlast(this, paramList))
            KnockHelmetOff(ref resist, fall);
    }
}
