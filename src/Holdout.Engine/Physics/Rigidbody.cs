using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine;

/// <summary>
/// Makes its object a simulated body: gravity, velocity, forces. The colliders on the same object are its shape;
/// colliders on children follow the transform and report their solid contacts to this object too.
/// A kinematic body moves only where code puts its transform. No drag: velocity keeps until something stops it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    [Authored]
    private float _mass = 1f;

    [Authored]
    private bool _useGravity = true;

    [Authored]
    private bool _isKinematic;

    [Authored]
    private RigidbodyConstraints _constraints;

    public Rigidbody() => PhysicsRegistry.Add(this);

    /// <summary>Kilograms; values at or below zero are taken as a very light body.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            SettingsVersion++;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            SettingsVersion++;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            HandToSimulation();
            SettingsVersion++;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            SettingsVersion++;
        }
    }

    /// <summary>Units per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Host is null ? _pendingVelocity : Conv.N(Host.Velocity);
        set
        {
            if (!Finite(value))
                return;
            _pendingVelocity = value;
            HandToSimulation();
            if (Host is not null && !_isKinematic)
                Host.Velocity = Conv.J(value);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Host is null ? _pendingAngular : Conv.N(Host.AngularVelocity);
        set
        {
            if (!Finite(value))
                return;
            _pendingAngular = value;
            if (Host is not null && !_isKinematic)
                Host.AngularVelocity = Conv.J(value);
        }
    }

    /// <summary>Pushes the body at the next fixed step; see <see cref="ForceMode"/>. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force))
            return;
        HandToSimulation();
        var step = GameTime.FixedDeltaTime;
        var mass = EffectiveMass;
        _pendingPush += mode switch
        {
            ForceMode.Force => force * step / mass,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    internal override void DestroyInternal() => PhysicsRegistry.Remove(this);

    // A doomed body is skipped by the look-up of the body above a collider.
    private protected override void DoomChanged() => PhysicsRegistry.BodyDooms++;
}
