using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The slime ball: lobbed at the hero, it bursts into a puddle that hurts whoever stands in it.</summary>
public sealed class BlobberBall : EnemyMissile
{
    /// <summary>Damage per tick of the puddle; the thrower sets it.</summary>
    public float emptyPower;

    public const string PuddleLoop = "sfx_venom_loop";

    /// <summary>Seconds the puddle lasts, seconds between its ticks, and its radius.</summary>
    private const float PuddleSeconds = 5f;
    private const float PuddleTick = 0.5f;
    private const float PuddleRadius = 4f;

    /// <summary>The splash shows at this height whatever the ball landed on.</summary>
    private const float SplashHeight = 1f;

    public override void Move(Vector3 targetPos, float time) => Lob.Launch(this, targetPos, time);

    protected override void Boom()
    {
        var p = Transform.Position;
        var splash = new Vector3(p.X, SplashHeight, p.Z);
        BattleFront.Current.ShowEffect(
            (int)VFX.SplitISTwo,
            splash,
            Quaternion.Identity,
            true,
            true
        );
        BattleFront.Current.ShowEffect((int)VFX.SplitIS, splash, Quaternion.Identity, true, true);
        var ball = Owner;
        HitEmpty.Make(
            p,
            PuddleSeconds,
            Host,
            PuddleTick,
            emptyPower,
            PuddleRadius,
            _ => AudioManager.Instance?.PlayAmbienceSound(PuddleLoop, ball, true, 1f, 0f, 0f, 1f),
            () => AudioManager.Instance?.Stop(PuddleLoop)
        );
        Destroy(Owner);
    }
}
