/*
 * Each sync compares the two hosts a joint should link now with the pair it was last built
 * between, and rebuilds its constraints when those differ. Make records the pair on the joint and
 * Unmake clears it, so record and constraints must change together. Building also tells both
 * bodies how far out they are pinned, which can change their mass settings.
 */
using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// Joints become Jitter constraints while both bodies are in the world.
public sealed partial class PhysicsWorld
{
    private void SyncJoints()
    {
        var joints = PhysicsRegistry.Joints;
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            // A joint without an owner at its first look leaves the list; once Seen is set, the
            // owner is not looked up again.
            if (!j.Seen && !(j.Seen = PhysicsRegistry.HasOwner(j)))
            {
                joints.RemoveAt(i--);
                continue;
            }
            if (j.IsDestroyed)
            {
                Unmake(j);
                joints.RemoveAt(i--);
                continue;
            }
            var a = j.IsLive ? j.GetComponent<Rigidbody>()?.Host : null;
            var b = j.IsLive ? j.ConnectedBody?.Host : null;
            if (
                a == j.MadeBetweenA
                && b == j.MadeBetweenB
                && (j.Made is not null) == (a is not null && b is not null)
            )
                continue;
            Unmake(j);
            if (a is not null && b is not null && a != b)
                Make(j, a, b);
        }
    }

    private void Make(Joint j, JBody a, JBody b)
    {
        var anchor = Conv.J(j.Transform.TransformPoint(j.Anchor));
        var axis = Vector3.Normalize(j.Transform.TransformDirection(j.Axis));
        // A zero axis normalizes to NaN (0 divided by 0), which must not reach the constraints.
        if (!float.IsFinite(axis.X))
            axis = Vector3.UnitX;
        var jaxis = Conv.J(axis);
        var socket = _jitter.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor);
        Constraint limit;
        if (j.Kind == JointKind.Hinge)
        {
            var hinge = _jitter.CreateConstraint<HingeAngle>(a, b);
            hinge.Initialize(jaxis, AngularLimit.FromDegree(j.LowAngle, j.HighAngle));
            limit = hinge;
        }
        else
        {
            var cone = _jitter.CreateConstraint<ConeLimit>(a, b);
            cone.Initialize(jaxis, AngularLimit.FromDegree(0f, Math.Clamp(j.SwingLimit, 1f, 179f)));
            limit = cone;
        }
        j.Made = [socket, limit];
        j.MadeBetweenA = a;
        j.MadeBetweenB = b;
        Reach(a, anchor);
        Reach(b, anchor);
    }

    /// <summary>Notes how far from the body's centre a joint pins it; its inertia follows at once.</summary>
    private static void Reach(JBody host, Jitter2.LinearMath.JVector anchor)
    {
        if (host.Tag is not Rigidbody body)
            return;
        var reach = (anchor - host.Position).Length();
        // Reach only grows: with 0.5 noted, an anchor 0.3 away stops here, while one 0.8 away is
        // stored and the mass settings are applied again. Unmake does not lower it.
        if (reach <= body.JointReach)
            return;
        body.JointReach = reach;
        body.MassChanged();
        body.ApplySettings();
    }

    private void Unmake(Joint j)
    {
        // Jitter drops a body's constraints along with the body, so a handle kept here may already
        // be dead.
        if (j.Made is not null)
            foreach (var c in j.Made)
                if (c.IsValid)
                    _jitter.Remove(c);
        j.Made = null;
        j.MadeBetweenA = null;
        j.MadeBetweenB = null;
    }
}
