using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The rocket boss's rocket: flies straight where the launcher pointed and blows up on the hero or the ground,
/// hurting the hero within its blast. The contact itself deals nothing. While it flies, a ring on the ground
/// marks where its line meets the floor.
/// </summary>
public sealed class BossRocket : EnemyMissile
{
    /// <summary>Written by the boss at launch.</summary>
    public float boomDamage { get; set; }

    public float boomRadius { get; set; }

    /// <summary>The ring laid where the rocket will strike; it leaves the rocket at launch.</summary>
    public SceneObject? mark;

    /// <summary>Height above the rocket at which the blast shows.</summary>
    private static readonly Vector3 BlastLift = new(0f, 0.2f, 0f);

    /// <summary>Height of the ring above the ground, so it does not flicker with the floor.</summary>
    private const float MarkHeight = 0.05f;

    public override void Move(Vector3 velocity)
    {
        lifeTime = 0f;
        isFree = false;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.Velocity = velocity;
        }
        LayMark(velocity);
    }

    // The ring shows only for a rocket headed down: one flying level never reaches the floor.
    private void LayMark(Vector3 velocity)
    {
        if (mark is null)
            return;
        var from = Transform.Position;
        if (velocity.Y >= -1e-4f || from.Y <= 0f)
        {
            mark.SetActive(false);
            return;
        }
        var t = -from.Y / velocity.Y;
        mark.Transform.SetParent(null, keepWorld: true);
        mark.Transform.Position = new Vector3(
            from.X + velocity.X * t,
            MarkHeight,
            from.Z + velocity.Z * t
        );
        mark.Transform.Rotation = Quaternion.Identity;
        mark.Transform.LocalScale = new Vector3(
            MathF.Max(boomRadius, 0.5f),
            1f,
            MathF.Max(boomRadius, 0.5f)
        );
        mark.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Host.Alive() || Host!.IsDeath)
            return;
        if (
            other.CompareTag(attackTag)
            && other.GetComponentInParent<Player>() is { IsDeath: false }
        )
        {
            OnPlayer();
            isFree = true;
        }
        else if (other.CompareTag(Constant.GroundTag))
        {
            OnGround();
            isFree = true;
        }
    }

    // Strictly inside the radius: a hero exactly at it is spared.
    protected override void Boom()
    {
        AudioManager.Instance?.PlayAmbienceSound("wp_explosion", Owner, true, 1f, 0f, 0f, 1f);
        BattleFront.Current.ShowEffect(
            (int)VFX.BombExplosion,
            Transform.Position + BlastLift,
            Quaternion.Identity,
            true,
            true
        );
        if (
            PlayerManager.Instance?.GetCurPlayer() is { } hero
            && hero.Alive()
            && Vector3.Distance(hero.Transform.Position, Transform.Position) < boomRadius
        )
            hero.OnHit(new AttackInfo(Host, boomDamage, AttackType.InDirect));
        Owner.SetActive(false);
    }

    // A rocket spent or out of time takes its ring with it.
    protected override void OnDisabled()
    {
        if (mark.Alive())
            mark!.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (mark.Alive())
            SceneObject.Destroy(mark);
    }
}
