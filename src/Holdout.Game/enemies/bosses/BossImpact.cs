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

    // Strictly inside the radius, as every enemy blast. The reach is measured to the hero's body, feet to
    // head: a shot that bursts on its chest is as near as one at its feet.
    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAmbienceSound(sound, Owner, true, 1f, 0f, 0f, 1f);
        if (
            PlayerManager.Instance?.GetCurPlayer() is { IsDeath: false } hero
            && hero.Alive()
            && Vector3.Distance(NearestOfBody(hero, Transform.Position), Transform.Position)
                < radius
        )
            hero.OnHit(new AttackInfo(null, damage, AttackType.InDirect));
    }

    /// <summary>The point of the hero's upright body axis nearest to <paramref name="at"/>.</summary>
    private static Vector3 NearestOfBody(Player hero, Vector3 at)
    {
        var feet = hero.Transform.Position;
        var body = hero.CapsuleCollider ?? hero.GetComponent<CapsuleCollider>();
        var top = body is null ? 0f : body.Center.Y + body.Height * 0.5f;
        return feet with { Y = Math.Clamp(at.Y, feet.Y, feet.Y + MathF.Max(top, 0f)) };
    }
}
