using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The cook's knife: flies straight and spins, through walls and floors, until it strikes the hero or its
/// lifetime runs out; then it waits in the cook's pool to be thrown again.
/// </summary>
public class CookKnife : EnemyMissile
{
    public SelfRotate? selfRotate;

    /// <summary>Where the blood shows, relative to the knife, and how it is turned (degrees).</summary>
    public Vector3 psPos = new(0f, 0f, 0.423f);
    public Vector3 psRotate = new(0f, 180f, 0f);

    /// <summary>Scale of the blood effect.</summary>
    private const float BloodScale = 3f;

    public override void Move(Vector3 velocity)
    {
        lifeTime = 0f;
        isFree = false;
        if (body is null)
            return;
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = velocity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Host.Alive() || Host!.IsDeath || !other.CompareTag(attackTag))
            return;
        if (other.GetComponentInParent<Player>() is not { IsDeath: false } hero)
            return;
        hero.OnHit(new AttackInfo(Host, Power, AttackType.InDirect));
        Boom();
    }

    protected override void Boom()
    {
        Owner.SetActive(false);
        var at = Transform.Position + Vector3.Transform(psPos, Transform.Rotation);
        var turn = Transform.Rotation * Mathx.Euler(psRotate);
        var blood = BattleFront.Current.ShowEffect((int)VFX.CookKnifeBlood, at, turn, true, true);
        if (blood is not null)
            blood.Transform.LocalScale = new Vector3(BloodScale);
        isFree = true;
    }
}
