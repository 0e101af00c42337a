using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// What the physics world keeps for each body. Only the world writes these.
public sealed partial class Rigidbody
{
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngular;
    private Vector3 _pendingPush;

    internal int SettingsVersion;
    internal int AppliedSettingsVersion = -1;
    internal int SyncedTransformVersion = -1;

    /// <summary>The Jitter body, while this component is live.</summary>
    internal JBody? Host;

    internal float EffectiveMass => float.IsFinite(_mass) && _mass > 1e-4f ? _mass : 1e-4f;

    internal bool IsLive => !IsDoomed && !IsDestroyed && Owner.ActiveInHierarchy;

    internal bool IsSimulated => Host is not null && !_isKinematic;

    /// <summary>Copies the authored settings onto the Jitter body.</summary>
    internal void ApplySettings()
    {
        if (Host is null || AppliedSettingsVersion == SettingsVersion)
            return;
        AppliedSettingsVersion = SettingsVersion;
        var wanted = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Host.MotionType != wanted)
            Host.MotionType = wanted;
        if (_isKinematic)
        {
            Host.Velocity = default;
            Host.AngularVelocity = default;
        }
        Host.AffectedByGravity = _useGravity;
        if (!_useGravity)
            Host.Data.DeltaVelocity = default; // Jitter banks the next step's gravity ahead; switched off means now
        Host.AllowedMotion = AllowedMotion(_constraints);
        Host.SetMassInertia(EffectiveMass);
    }

    /// <summary>Hands velocity set or forces added while the body had no Jitter body, or since the last step.</summary>
    internal void ApplyPending(bool fresh)
    {
        if (Host is null || _isKinematic)
        {
            _pendingPush = default;
            return;
        }
        if (fresh)
        {
            Host.Velocity = PhysicsCore.Conv.J(_pendingVelocity);
            Host.AngularVelocity = PhysicsCore.Conv.J(_pendingAngular);
        }
        if (_pendingPush != Vector3.Zero)
            Host.Velocity += PhysicsCore.Conv.J(_pendingPush);
        _pendingPush = default;
    }

    /// <summary>Set when code wrote the transform since the last step.</summary>
    internal bool DrivenThisStep;

    private Vector3 _velocityBeforeStep;

    internal void MassChanged() => AppliedSettingsVersion = -1;

    /// <summary>Remembered before each step so that a body that code drives keeps only gravity, not solver pushes.</summary>
    internal void NoteVelocityBeforeStep()
    {
        if (Host is not null)
            _velocityBeforeStep = PhysicsCore.Conv.N(Host.Velocity);
    }

    /// <summary>
    /// A body whose transform code writes each frame would otherwise keep the solver's push-apart speed and drift:
    /// it keeps the velocity it had plus gravity; the push-out pass then takes what points into a surface.
    /// </summary>
    internal void KeepDrivenVelocity(Jitter2.LinearMath.JVector gravity)
    {
        if (Host is null)
            return;
        var v = _velocityBeforeStep;
        if (_useGravity)
            v += PhysicsCore.Conv.N(gravity) * GameTime.FixedDeltaTime;
        Host.Velocity = PhysicsCore.Conv.J(v);
    }

    internal void Forget()
    {
        if (Host is not null)
        {
            _pendingVelocity = PhysicsCore.Conv.N(Host.Velocity);
            _pendingAngular = PhysicsCore.Conv.N(Host.AngularVelocity);
        }
        Host = null;
        AppliedSettingsVersion = -1;
        SyncedTransformVersion = -1;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX))
            axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionY))
            axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ))
            axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX))
            axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY))
            axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ))
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
