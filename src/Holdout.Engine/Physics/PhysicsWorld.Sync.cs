using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// Admission: the Jitter side follows the components, their switches, sizes and the poses code wrote.
public sealed partial class PhysicsWorld
{
    /// <summary>Brings Jitter up to date with the scene; also run before every query.</summary>
    internal void Sync()
    {
        SyncBodies();
        SyncColliders();
        SyncJoints();
        SyncColliderPoses();
    }

    private void SyncBodies()
    {
        var bodies = PhysicsRegistry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsDestroyed)
            {
                DropBody(b);
                bodies.RemoveAt(i--);
                continue;
            }
            var live = b.IsLive;
            if (live && b.Host is null)
                AdmitBody(b);
            else if (!live && b.Host is not null)
                DropBody(b);
            if (b.Host is null)
                continue;
            b.ApplySettings();
            TakeWrittenPose(b);
            b.ApplyPending(fresh: false);
            b.NoteVelocityBeforeStep();
        }
    }

    private void AdmitBody(Rigidbody b)
    {
        var host = _jitter.CreateRigidBody();
        host.Tag = b;
        host.Damping = (0f, 0f);
        host.Position = Conv.J(b.Transform.Position);
        host.Orientation = Conv.J(b.Transform.Rotation);
        b.Host = host;
        b.SyncedTransformVersion = b.Transform.Version;
        b.ApplySettings();
        b.ApplyPending(fresh: true);
    }

    private void DropBody(Rigidbody b)
    {
        if (b.Host is null)
            return;
        foreach (var c in PhysicsRegistry.Colliders)
            if (c.Body == b)
                ForgetShape(c); // the shape went with the body
        _jitter.Remove(b.Host);
        b.Forget();
    }

    /// <summary>Code moved the body's transform since we last wrote it: teleport, keeping velocity.</summary>
    private static void TakeWrittenPose(Rigidbody b)
    {
        var t = b.Transform;
        if (t.Version == b.SyncedTransformVersion)
            return;
        b.Host!.Position = Conv.J(t.Position);
        b.Host.Orientation = Conv.J(t.Rotation);
        b.SyncedTransformVersion = t.Version;
        b.DrivenThisStep = true;
    }

    private void SyncColliders()
    {
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsDestroyed)
            {
                DropShape(c);
                colliders.RemoveAt(i--);
                continue;
            }
            if (c.IsLive)
                AdmitOrRebuild(c);
            else if (c.Shape is not null)
                DropShape(c);
        }
    }

    private void AdmitOrRebuild(Collider c)
    {
        var attached = c.AttachedRigidbody;
        var own = attached is { Host: not null } && attached.Owner == c.Owner ? attached : null;
        var scale = c.Transform.LossyScale;
        if (
            c.Shape is not null
            && c.BuiltShapeVersion == c.ShapeVersion
            && c.BuiltScale == scale
            && c.Body == own
            && c.Attached == attached
        )
            return;
        DropShape(c);
        var shape = c.BuildShape(scale);
        c.Attached = attached;
        c.BuiltShapeVersion = c.ShapeVersion;
        c.BuiltScale = scale;
        c.Shape = shape;
        c.Body = own;
        if (own is not null)
        {
            own.Host!.AddShape(shape);
            own.MassChanged();
            c.Host = own.Host;
        }
        else
        {
            var host = _jitter.CreateRigidBody();
            host.Tag = c;
            host.AddShape(shape);
            host.MotionType =
                c.MovedByCode || attached is not null ? MotionType.Kinematic : MotionType.Static;
            host.Position = Conv.J(c.Transform.Position);
            host.Orientation = Conv.J(c.Transform.Rotation);
            c.Host = host;
            c.SyncedTransformVersion = c.Transform.Version;
        }
        c.PreviousPosition = c.Transform.Position;
        NoteBlockerChange(c);
    }

    private void DropShape(Collider c)
    {
        if (c.Shape is null)
            return;
        NoteBlockerChange(c);
        if (c.Body is { Host: { } bodyHost })
        {
            bodyHost.RemoveShape(c.Shape);
            c.Body.MassChanged();
        }
        else if (c.Host is not null && c.Host.World is not null)
            _jitter.Remove(c.Host);
        ForgetShape(c);
    }

    private static void ForgetShape(Collider c)
    {
        c.Shape = null;
        c.Host = null;
        c.Body = null;
        c.BuiltShapeVersion = -1;
        c.SyncedTransformVersion = -1;
    }

    /// <summary>Moves the hosts of bodiless colliders to where their transforms are now.</summary>
    private void SyncColliderPoses()
    {
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Host is not { } host || c.Body is not null)
                continue;
            var t = c.Transform;
            if (t.Version == c.SyncedTransformVersion)
                continue;
            c.SyncedTransformVersion = t.Version;
            if (!c.MovedByCode)
            {
                c.MovedByCode = true; // the layer follows transform writes: from now on it is kinematic
                if (host.MotionType == MotionType.Static)
                    host.MotionType = MotionType.Kinematic;
                NoteBlockerChange(c);
            }
            else if (BlocksPaths(c))
                StaticVersion++;
            host.Position = Conv.J(t.Position);
            host.Orientation = Conv.J(t.Rotation);
        }
    }

    /// <summary>After the step: bodies' poses go to their transforms.</summary>
    private void WriteBack()
    {
        foreach (var b in PhysicsRegistry.Bodies)
        {
            if (b.Host is not { } host)
                continue;
            if (b.IsSimulated && host.MotionType == MotionType.Dynamic)
            {
                if (b.DrivenThisStep)
                    b.KeepDrivenVelocity(_jitter.Gravity);
                WritePose(b, host);
            }
            b.DrivenThisStep = false;
        }
    }

    private static void WritePose(Rigidbody b, JBody host)
    {
        var t = b.Transform;
        t.SetPositionAndRotation(Conv.N(host.Position), Conv.N(host.Orientation));
        b.SyncedTransformVersion = t.Version;
    }

    private void RememberPositions()
    {
        foreach (var c in PhysicsRegistry.Colliders)
            if (c.Shape is not null)
                c.PreviousPosition = c.Transform.Position;
    }

    private void NoteBlockerChange(Collider c)
    {
        if (!c.IsTrigger)
            StaticVersion++;
    }

    /// <summary>Solid, and either part of the fixed level or marked as a path obstacle.</summary>
    internal static bool BlocksPaths(Collider c) =>
        !c.IsTrigger
        && c.Shape is not null
        && (
            c.Owner.GetComponent<Navigation.NavObstacle>() is not null
            || (c.Attached is null && !c.MovedByCode)
        );

    internal static Vector3 PositionOf(JBody host) => Conv.N(host.Position);
}
