using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// Bodies: joining and leaving, the poses code wrote, and the poses the solver found.
public sealed partial class PhysicsWorld
{
    private void SyncBodies(bool stepping)
    {
        var bodies = PhysicsRegistry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Seen && !(b.Seen = PhysicsRegistry.HasOwner(b)))
            {
                bodies.RemoveAt(i--);
                continue;
            }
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
            if (b.Host is null || !stepping)
                continue;
            b.ApplySettings();
            b.ApplyPending(fresh: false);
            SweepIfFast(b.Host);
            TakeWrittenPose(b);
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
        b.StandsAsWalker = !b.HandedToSimulation && IsWalker(b);
    }

    private void DropBody(Rigidbody b)
    {
        if (b.Host is null)
            return;
        foreach (var c in PhysicsRegistry.Colliders)
            if (c.Body == b)
                ForgetShape(c); // the shape went with the body
        // Forget first: it reads the body's velocity, which a removed body no longer answers.
        var host = b.Host;
        b.Forget();
        _jitter.Remove(host);
    }

    /// <summary>Code moves within this many units a step are driven; longer ones are teleports.</summary>
    private const float MaxDrive = 2f;

    /// <summary>
    /// Code moved the body's transform since we last wrote it. A simulated body is driven there through its
    /// velocity for this one step, so the solver stops it at walls and between its neighbours and keeps its
    /// contacts; a long jump, or a kinematic body, is teleported. Its turn is taken as written.
    /// </summary>
    private void TakeWrittenPose(Rigidbody b)
    {
        var t = b.Transform;
        if (t.Version == b.SyncedTransformVersion)
            return;
        b.SyncedTransformVersion = t.Version;
        if (!Finite(t.Position, t.Rotation))
            return; // a broken write is not taken: the body stays, and the transform gets its pose back
        NoteObstacleMoved(b);
        var host = b.Host!;
        var delta =
            Conv.N(host.Position) is var now && t.Position != now ? t.Position - now : Vector3.Zero;
        // A frozen axis would swallow a drive: such a body is put where code says, as a kinematic one is.
        var steerable =
            b.IsSimulated
            && host.IsActive
            && GameTime.FixedDeltaTime > 0f
            && (b.Constraints & RigidbodyConstraints.FreezePosition) == 0;
        if (steerable && delta == Vector3.Zero)
        {
            Turn(host, WrittenTurn(b, t.Rotation)); // only turned, as a spinning throw is: its flight goes on
            return;
        }
        if (steerable && delta.LengthSquared() < MaxDrive * MaxDrive)
        {
            b.DriveVelocity = Conv.J(delta / GameTime.FixedDeltaTime);
            host.Velocity += b.DriveVelocity;
            b.SteeredByCode = true;
            Turn(host, WrittenTurn(b, t.Rotation));
        }
        else
        {
            host.Position = Conv.J(t.Position);
            host.Orientation = WrittenTurn(b, t.Rotation);
        }
        b.DrivenThisStep = true;
    }

    /// <summary>
    /// A walker (a solid capsule on a body that may not tip) stays upright whatever facing code writes: one
    /// turned to aim at something a little below it would lean, and a leaning capsule is neither measured
    /// as a standing one nor held on its side of the walls. Only the heading is taken; a facing straight up
    /// or down keeps the one it had.
    /// </summary>
    private static Jitter2.LinearMath.JQuaternion WrittenTurn(Rigidbody b, Quaternion written)
    {
        if (!IsWalker(b))
            return Conv.J(written);
        var forward = Vector3.Transform(Vector3.UnitZ, written);
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f)
            return b.Host!.Orientation;
        return Conv.J(Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), 0f, 0f));
    }

    /// <summary>A walker: a solid capsule on a body that may not tip.</summary>
    private static bool IsWalker(Rigidbody b)
    {
        const RigidbodyConstraints noTip =
            RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return (b.Constraints & noTip) == noTip
            && b.Owner.GetComponent<CapsuleCollider>() is { IsTrigger: false };
    }

    /// <summary>Writes the orientation in place: the property would throw away the body's contacts each frame.</summary>
    private static void Turn(JBody host, Jitter2.LinearMath.JQuaternion rotation)
    {
        ref var data = ref host.Data;
        if (data.Orientation != rotation)
            data.Orientation = rotation;
    }

    /// <summary>
    /// Continuous collision for small bodies (shots, limbs, helmets) fast enough to pass a thin wall within one
    /// step (a quarter unit); off again below a tenth, so that a body near the limit does not flip every step.
    /// Characters are too big to pass a wall that way, and a crowd would pay for it.
    /// </summary>
    private static void SweepIfFast(JBody host)
    {
        var dt = GameTime.FixedDeltaTime;
        var perStep = host.Velocity.LengthSquared() * dt * dt;
        var fast =
            host.MotionType == MotionType.Dynamic
            && (host.EnableCcd ? perStep > 0.01f : perStep > 0.0625f)
            && IsSmall(host);
        if (host.EnableCcd != fast)
            host.EnableCcd = fast;
    }

    private static bool IsSmall(JBody host)
    {
        foreach (var shape in host.Shapes)
        {
            var box = shape.WorldBoundingBox;
            var size = box.Max - box.Min;
            if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > 1.5f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// After the step: bodies' poses go to their transforms. Writing a body moves the bodies below it, so
    /// passes repeat (a few, as deep as ragdoll chains go) until every body sits where the solver put it.
    /// </summary>
    private void WriteBack()
    {
        var bodies = PhysicsRegistry.Bodies;
        foreach (var b in bodies)
        {
            if (b.IsSimulated && (b.DrivenThisStep || b.SteeredByCode || b.StandsAsWalker))
                b.SettleDrivenVelocity();
            b.DrivenThisStep = false;
        }
        for (var pass = 0; pass < 6; pass++)
        {
            var moved = false;
            foreach (var b in bodies)
                if (
                    b.Host is { MotionType: MotionType.Dynamic } host
                    && b.IsSimulated
                    && NeedsWrite(b, host, pass)
                )
                {
                    WritePose(b, host);
                    NoteObstacleMoved(b);
                    moved = true;
                }
            if (!moved)
                return;
        }
    }

    /// <summary>First pass: every awake body. Later passes: those a parent's write displaced.</summary>
    private static bool NeedsWrite(Rigidbody b, JBody host, int pass) =>
        pass == 0 ? host.IsActive : b.Transform.Version != b.SyncedTransformVersion;

    private static void WritePose(Rigidbody b, JBody host)
    {
        var t = b.Transform;
        t.SetPositionAndRotation(Conv.N(host.Position), Conv.N(host.Orientation));
        b.SyncedTransformVersion = t.Version;
    }

    /// <summary>A body that carries a path obstacle changes the grid wherever it goes.</summary>
    private void NoteObstacleMoved(Rigidbody b)
    {
        if (b.Owner.GetComponent<Navigation.NavObstacle>() is not null)
            StaticVersion++;
    }
}
