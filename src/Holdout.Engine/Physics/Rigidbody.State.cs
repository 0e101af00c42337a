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
    internal long SyncedTransformVersion = -1;

    /// <summary>Set once the world has found this component on an object.</summary>
    internal bool Seen;

    /// <summary>The Jitter body, while this component is live.</summary>
    internal JBody? Host;

    internal float EffectiveMass => float.IsFinite(_mass) && _mass > 1e-4f ? _mass : 1e-4f;

    /// <summary>
    /// Live as its colliders are: on an active object of a loaded scene. A scene still being built has no
    /// ground in the world yet, so a body admitted then would fall through where its level will stand.
    /// </summary>
    internal bool IsLive =>
        !IsDoomed && !IsDestroyed && Owner.ActiveInHierarchy && Owner.Scene is { IsLoaded: true };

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
        TurnAsALimb();
    }

    /// <summary>How far from this body's centre its farthest joint is pinned, in units; 0 without joints.</summary>
    internal float JointReach;

    /// <summary>
    /// A body pinned by a joint turns at least as a rod of its mass reaching out to that joint would. A ragdoll's
    /// bone is a small ball at its own joint while the joint of the bone below it lies a limb's length away:
    /// with the ball's inertia alone every pull there spins it far faster than a limb turns, and a chain of
    /// them gains speed step by step until its bones fly off at hundreds to millions of units a second,
    /// striking whoever stands by hard enough to drive them through the ground or out past the level's walls.
    /// </summary>
    private void TurnAsALimb()
    {
        if (Host is null || JointReach <= 0f)
            return;
        var most = 3f / (EffectiveMass * JointReach * JointReach); // the rod's inverse inertia
        var inverse = Host.InverseInertia;
        if (inverse.M11 <= most && inverse.M22 <= most && inverse.M33 <= most)
            return;
        Host.SetMassInertia(
            Jitter2.LinearMath.JSymmetricMatrix.CreateScale(
                MathF.Min(inverse.M11, most),
                MathF.Min(inverse.M22, most),
                MathF.Min(inverse.M33, most)
            ),
            1f / EffectiveMass,
            setAsInverse: true
        );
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

    /// <summary>
    /// Code walks this body by writing its transform (a character): between its writes it keeps no sideways
    /// velocity, so that a shove from a neighbour moves it once instead of sending it sliding on. Setting a
    /// velocity, adding a force or switching kinematic hands it back to the simulation.
    /// </summary>
    internal bool SteeredByCode;

    /// <summary>Set once code set a velocity, added a force or switched kinematic.</summary>
    internal bool HandedToSimulation;

    /// <summary>
    /// A walker that code has not yet walked, standing where it was put: it keeps no sideways velocity
    /// between steps, as one that walked and stopped, so that a neighbour walking into it moves it once a
    /// step instead of building up a slide that carries it off with the neighbour.
    /// </summary>
    internal bool StandsAsWalker;

    private void HandToSimulation()
    {
        SteeredByCode = false;
        HandedToSimulation = true;
        StandsAsWalker = false;
    }

    /// <summary>The velocity added this step to carry the body where code put it.</summary>
    internal Jitter2.LinearMath.JVector DriveVelocity;

    internal void MassChanged() => AppliedSettingsVersion = -1;

    /// <summary>
    /// A body whose transform code writes each frame is steered by that code: after the step it keeps only
    /// its fall, not the drive, any sideways push, which would otherwise stay with it and make it drift, or a
    /// lift from the crowd around it, which would set it climbing onto its neighbours.
    /// </summary>
    internal void SettleDrivenVelocity()
    {
        if (Host is null)
            return;
        var v = Host.Velocity - DriveVelocity;
        Host.Velocity = new Jitter2.LinearMath.JVector(0f, MathF.Min(v.Y, 0f), 0f);
        DriveVelocity = default;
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
