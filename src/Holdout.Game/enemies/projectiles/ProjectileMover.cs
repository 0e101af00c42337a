using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A straight-flying projectile that only flies and shows itself: a flash where it starts, and where its body
/// first touches anything, an impact effect laid on the surface; then it is gone. Whatever the impact does
/// belongs to the impact's own template. It deals no damage of its own.
/// </summary>
public sealed class ProjectileMover : Behaviour
{
    /// <summary>How far off the surface, along its normal, the impact shows.</summary>
    public float hitOffset;

    /// <summary>The impact faces back the way the projectile came.</summary>
    public bool UseFirePointRotation;

    /// <summary>Euler angles in degrees for the impact; zero leaves it facing out of the surface.</summary>
    public Vector3 rotationOffset;
    public SceneObject? hit;
    public SceneObject? flash;

    [NotAuthored]
    public Rigidbody? rb;

    /// <summary>Children that stay in the scene when the projectile goes (trails fading out).</summary>
    public List<SceneObject> Detached = new();

    protected override void OnCreate() => rb = GetComponent<Rigidbody>();

    protected override void OnStart()
    {
        if (flash is null)
            return;
        var copy = SceneObject.Instantiate(
            flash,
            Transform.Position,
            Mathx.LookRotation(Transform.Forward)
        );
        copy.SetActive(true);
        SceneObject.Destroy(copy, Lifetime(copy));
    }

    public void SetSpeed(float speed)
    {
        if (rb is null)
            return;
        rb.IsKinematic = false;
        rb.UseGravity = false;
        rb.Velocity = Transform.Forward * speed;
    }

    private bool _spent;

    protected override void OnContactBegin(Contact contact)
    {
        if (_spent)
            return;
        _spent = true;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.Constraints = RigidbodyConstraints.FreezeAll;
        }
        var normal = contact.Normal.Normalized();
        var at = contact.Point + normal * hitOffset;
        if (hit is not null)
            ShowImpact(at, normal);
        foreach (var o in Detached)
            if (o.Alive())
                o.Transform.SetParent(null, keepWorld: true);
        SceneObject.Destroy(Owner);
    }

    private void ShowImpact(Vector3 at, Vector3 normal)
    {
        var copy = SceneObject.Instantiate(hit!, at, Mathx.FromToRotation(Vector3.UnitY, normal));
        copy.Transform.Rotation =
            UseFirePointRotation ? Transform.Rotation * Mathx.Euler(0f, 180f, 0f)
            : rotationOffset != Vector3.Zero ? Mathx.Euler(rotationOffset)
            : Mathx.LookRotation(normal);
        copy.SetActive(true);
        SceneObject.Destroy(copy, Lifetime(copy));
    }

    /// <summary>Seconds an effect plays: its own particle system's, or its first child's.</summary>
    private static float Lifetime(SceneObject effect)
    {
        var own = effect.GetComponent<ParticleSystem>();
        if (own is null && effect.Transform.ChildCount > 0)
            own = effect.Transform.GetChild(0).Owner.GetComponent<ParticleSystem>();
        return own?.Duration ?? 0f;
    }
}
