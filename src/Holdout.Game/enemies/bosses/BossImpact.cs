using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What the projectile boss's shot does where it strikes: its impact carries this, and hurts the hero once
/// within its radius when it appears, with a sound. The damage is the template's, as the boss's own values are.
/// </summary>
public sealed class BossImpact : Behaviour
{
    public float damage = 40f;
    public float radius = 3f;
    public string sound = "wp_explosion";

    // Strictly inside the radius, as every enemy blast.
    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAmbienceSound(sound, Owner, true, 1f, 0f, 0f, 1f);
        if (
            PlayerManager.Instance?.GetCurPlayer() is { IsDeath: false } hero
            && hero.Alive()
            && Vector3.Distance(hero.Transform.Position, Transform.Position) < radius
        )
            hero.OnHit(new AttackInfo(null, damage, AttackType.InDirect));
    }
}
