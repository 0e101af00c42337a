using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The tank a charging zombie throws: where it lands it leaves a burning patch that hurts the hero standing in
/// it every tick for a while. The thrower writes the four fire values before it launches.
/// </summary>
public class BossTank : EnemyMissile
{
    /// <summary>Seconds the patch burns.</summary>
    public float fireDuration;

    /// <summary>Seconds between two damage ticks.</summary>
    public float fireInterval;
    public float fireDamage;
    public float fireRadius;
    public string tankBoomAudioStr = "sfx_tank_throw_break";

    [NotAuthored]
    public SceneObject? fire;

    [NotAuthored]
    public HitEmpty? empty;

    protected virtual string BoomSound => tankBoomAudioStr;
    protected virtual VFX GroundEffect => VFX.BossTankOnGround;
    protected virtual VFX FireEffect => VFX.BossTankFire;

    /// <summary>Scale of both ground effects.</summary>
    private const float EffectScale = 3f;

    /// <summary>Height above the ground at which the effects show.</summary>
    private const float EffectHeight = 0.2f;

    public override void Move(Vector3 targetPos, float time) =>
        Lob.Launch(this, Test(targetPos, time));

    /// <summary>The launch velocity that reaches <paramref name="targetPos"/> after <paramref name="time"/> seconds.</summary>
    public Vector3 Test(Vector3 targetPos, float time) =>
        Lob.Velocity(Transform.Position, targetPos, time);

    protected override void Boom()
    {
        AudioManager.Instance?.PlayAmbienceSound(BoomSound, Owner, true, 1f, 0f, 0f, 1f);
        var p = Transform.Position;
        var ground = new Vector3(p.X, EffectHeight, p.Z);
        Scaled(
            BattleFront.Current.ShowEffect(
                (int)GroundEffect,
                ground,
                Quaternion.Identity,
                true,
                true
            )
        );
        fire = Scaled(
            BattleFront.Current.ShowEffect((int)FireEffect, ground, Quaternion.Identity, true, true)
        );
        empty = HitEmpty.Make(
            p,
            fireDuration,
            Host,
            fireInterval,
            fireDamage,
            fireRadius,
            OnBurnBegin,
            OnBurnEnd
        );
        Owner.SetActive(false);
    }

    private static SceneObject? Scaled(SceneObject? effect)
    {
        if (effect is not null)
            effect.Transform.LocalScale = new Vector3(EffectScale);
        return effect;
    }

    protected virtual void OnBurnBegin(HitEmpty zone) { }

    protected virtual void OnBurnEnd() => PutOut();

    protected void PutOut()
    {
        if (fire.Alive())
            fire!.SetActive(false);
        if (empty.Alive())
            empty!.Owner.SetActive(false);
    }

    // An area still burning goes out with its projectile.
    protected override void OnDestroyed() => PutOut();
}

/// <summary>The fire bottle: the tank's burning patch, with its own sounds and flames.</summary>
public sealed class JokerBottle : BossTank
{
    public const string FireLoop = "sfx_joker_fire_loop";

    protected override string BoomSound => "sfx_joker_bottle_bomb";
    protected override VFX GroundEffect => VFX.Jk_Bottle_Boom;
    protected override VFX FireEffect => VFX.JK_Bottle_fire;

    protected override void OnBurnBegin(HitEmpty zone) =>
        AudioManager.Instance?.PlayAmbienceSound(FireLoop, zone.Owner, true, 1f, 0f, 0f, 1f);

    protected override void OnBurnEnd()
    {
        PutOut();
        AudioManager.Instance?.Stop(FireLoop);
    }
}
