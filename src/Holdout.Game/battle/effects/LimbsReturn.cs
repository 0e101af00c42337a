using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Hands a thrown limb back: first it sinks through the ground, then it stops and returns to its pool.</summary>
public sealed class LimbsReturn : Behaviour
{
    public Collider? ccillider;
    public Rigidbody? body;

    /// <summary>The scale the limb was made with; each throw starts from it, not from the previous throw's.</summary>
    public Vector3 baseScale = Vector3.One;

    public void realDestroy1()
    {
        if (ccillider is not null)
            ccillider.Enabled = false;
    }

    public void realDestroy2()
    {
        if (body is not null)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
        }
        LevelManager.Instance?.ReturnEnemyLimbs(Owner);
    }
}
