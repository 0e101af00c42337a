using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine;

// Colliders: shapes follow their switches, sizes, bodies and the poses code wrote.
public sealed partial class PhysicsWorld
{
    /// <param name="stepping">
    /// Before a step: a bodiless trigger that only moved is looked at after the solve instead, where it is
    /// placed, so that its bone chain is worked out once a step and not before and after the bodies move.
    /// </param>
    private void SyncColliders(bool stepping = false)
    {
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Seen && !(c.Seen = PhysicsRegistry.HasOwner(c)))
            {
                colliders.RemoveAt(i--);
                continue;
            }
            if (c.IsDestroyed)
            {
                DropShape(c);
                colliders.RemoveAt(i--);
                continue;
            }
            if (c.IsLive)
            {
                if (!(stepping && OnlyMovedTrigger(c)))
                    TryAdmit(c);
            }
            else if (c.Shape is not null)
                DropShape(c);
        }
    }

    /// <summary>A bodiless trigger built as it is now, with no body come or gone since: at most its transform changed.</summary>
    private static bool OnlyMovedTrigger(Collider c) =>
        c is { IsTrigger: true, Body: null, Shape: not null }
        && c.BuiltShapeVersion == c.ShapeVersion
        && c.CheckedRegistryVersion == PhysicsRegistry.Version;

    /// <summary>
    /// A collider Jitter refuses (a box too large for its tree, far out where a body was flung) is logged
    /// once and left out; it is tried again whenever it changes or moves, quietly until it is taken.
    /// </summary>
    /// <param name="version">The transform's version, when the caller has just read it.</param>
    private void TryAdmit(Collider c, long? version = null)
    {
        try
        {
            AdmitOrRebuild(c, version ?? c.Transform.Version);
        }
        catch (Exception e)
        {
            if (!c.Refused)
                Log.Exception(e, $"physics could not take {c.GetType().Name} on '{c.Owner.Name}'");
            c.BuiltShapeVersion = c.ShapeVersion;
            c.RefusedTransformVersion = c.Transform.Version;
            c.Refused = true;
        }
    }

    private void AdmitOrRebuild(Collider c, long version)
    {
        // Unmoved, unchanged and no body came or went since the last look: nothing to do (most of a level).
        if (
            c.Shape is not null
            && c.BuiltShapeVersion == c.ShapeVersion
            && c.CheckedTransformVersion == version
            && c.CheckedRegistryVersion == PhysicsRegistry.Version
        )
            return;
        c.CheckedTransformVersion = version;
        c.CheckedRegistryVersion = PhysicsRegistry.Version;
        var scale = c.Transform.LossyScale;
        var (attached, root) = BodiesAbove(c); // after the scale: the transform is clean, its chain known
        var own = attached is { Host: not null } && attached.Owner == c.Owner ? attached : null;
        if (
            !Finite(c.Transform.Position, c.Transform.Rotation)
            || !float.IsFinite(scale.X + scale.Y + scale.Z)
        )
            return; // code wrote a broken pose: keep the shape as it was until the pose is sound
        if (
            c.Refused
            && c.BuiltShapeVersion == c.ShapeVersion
            && c.RefusedTransformVersion == version
        )
            return;
        if (
            c.Shape is not null
            && c.BuiltShapeVersion == c.ShapeVersion
            && SameScale(c.BuiltScale, scale)
            && c.Body == own
            && c.Attached == attached
            && c.RootBody == root
        )
            return;
        DropShape(c);
        var shape = c.BuildShape(scale);
        // Jitter may refuse the shape: nothing is noted as built until it holds it, so that dropping it
        // later never asks a body for a shape it does not have.
        if (own is not null)
        {
            own.Host!.AddShape(shape);
            own.MassChanged();
            c.Host = own.Host;
        }
        else
            c.Host = BodilessHost(c, shape, attached is not null);
        c.Shape = shape;
        PhysicsRegistry.Hearing++;
        c.Body = own;
        c.Attached = attached;
        c.RootBody = root;
        c.BuiltShapeVersion = c.ShapeVersion;
        c.BuiltScale = scale;
        c.Refused = false;
        c.PreviousPosition = c.Transform.Position;
        NoteBlockerChange(c);
    }

    /// <summary>
    /// A Jitter body of its own for a collider without a body on its object, placed where it stands: in the
    /// simulated world for a solid, among the triggers' hosts for a trigger.
    /// </summary>
    private JBody BodilessHost(Collider c, RigidBodyShape shape, bool attached)
    {
        var world = c.IsTrigger ? _triggers : _jitter;
        var host = world.CreateRigidBody();
        host.Tag = c;
        host.MotionType = c.MovedByCode || attached ? MotionType.Kinematic : MotionType.Static;
        host.Position = Conv.J(c.Transform.Position);
        host.Orientation = Conv.J(c.Transform.Rotation);
        try
        {
            host.AddShape(shape);
        }
        catch
        {
            world.Remove(host); // no empty body is left behind
            throw;
        }
        c.SyncedTransformVersion = c.Transform.Version;
        return host;
    }

    /// <summary>
    /// The collider's attached body and its top body. Both walk the whole chain to the root, and a moving
    /// collider is looked at every step, so they are kept until a body comes, goes, is doomed or spared, or
    /// something on the collider's chain is given a new parent.
    /// </summary>
    private static (Rigidbody? Attached, Rigidbody? Root) BodiesAbove(Collider c)
    {
        var now = (PhysicsRegistry.Version, PhysicsRegistry.BodyDooms, c.Transform.ParentLinks);
        if (c.FoundAt != now)
        {
            c.FoundAttached = c.AttachedRigidbody;
            c.FoundRoot = c.FoundAttached is { } attached ? TopBody(attached) : null;
            c.FoundAt = now;
        }
        return (c.FoundAttached, c.FoundRoot);
    }

    /// <summary>The outermost body above this one: a ragdoll's bones all share their enemy's.</summary>
    private static Rigidbody TopBody(Rigidbody body)
    {
        var top = body;
        for (var t = body.Transform.Parent; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<Rigidbody>() is { } above)
                top = above;
        return top;
    }

    /// <summary>Parts of one body tree (a ragdoll and its enemy, a held throw and its thrower) never meet.</summary>
    internal static bool SameBodyTree(Collider a, Collider b) =>
        a.RootBody is not null && a.RootBody == b.RootBody;

    /// <summary>Debris meets only colliders of no body, so two pieces of it never meet either.</summary>
    internal static bool DebrisKeepsApart(Collider a, Collider b) =>
        (IsDebris(a) && b.Attached is not null) || (IsDebris(b) && a.Attached is not null);

    private static bool IsDebris(Collider c) => c.Owner.Layer == Physics.DebrisLayer;

    /// <summary>
    /// Scales read back from a turning transform differ in their last bits from frame to frame; only a real
    /// change (one part in ten thousand) is worth a new shape, which would also drop the body's contacts.
    /// </summary>
    private static bool SameScale(Vector3 built, Vector3 now)
    {
        var d = Vector3.Abs(now - built);
        var tolerance = Vector3.Max(Vector3.Abs(built), Vector3.Abs(now)) * 1e-4f;
        return d.X <= tolerance.X && d.Y <= tolerance.Y && d.Z <= tolerance.Z;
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
        else if (c.Host is { World: { } world })
            world.Remove(c.Host);
        ForgetShape(c);
    }

    private static void ForgetShape(Collider c)
    {
        PhysicsRegistry.Hearing++;
        c.Shape = null;
        c.Host = null;
        c.Body = null;
        c.BlockedPaths = false;
        c.BuiltShapeVersion = -1;
        c.SyncedTransformVersion = -1;
    }

    /// <summary>
    /// Bodiless solids that code moves (doors, gates, barricades, props), in the order code first moved them.
    /// The tree holds them where the last sync put them: a query places them anew first, as they stand now.
    /// </summary>
    private readonly List<Collider> _placedByCode = new();

    /// <summary>Moves the hosts of bodiless colliders (solid ones only, unless asked) to where their transforms are now.</summary>
    private void SyncColliderPoses(bool triggers = true)
    {
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Host is null || c.Body is not null || (c.IsTrigger && !triggers))
                continue;
            SyncPose(c);
        }
    }

    /// <summary>Before a query with no collider come or gone: only the solids code moves are placed again.</summary>
    private void SyncPlacedByCode()
    {
        for (var i = 0; i < _placedByCode.Count; i++)
        {
            var c = _placedByCode[i];
            if (c.IsDestroyed)
                _placedByCode.RemoveAt(i--);
            else if (c is { Host: not null, Body: null, IsTrigger: false, Attached: null })
                SyncPose(c);
        }
    }

    private void SyncPose(Collider c)
    {
        var t = c.Transform;
        var version = t.Version;
        if (version == c.SyncedTransformVersion)
            return;
        if (c.IsTrigger && c.CheckedTransformVersion != version)
        {
            // Moved since the sync before the step: its size is checked here. A moved transform's version
            // is worked out along its whole chain, so it is read once for both.
            TryAdmit(c, version);
            if (c.Host is null || version == c.SyncedTransformVersion)
                return; // refused, or built anew where it stands
        }
        var host = c.Host!;
        c.SyncedTransformVersion = version;
        Vector3 at = t.Position;
        Quaternion turned = t.Rotation;
        if (!Finite(at, turned))
            return;
        var position = Conv.J(at);
        var rotation = Conv.J(turned);
        if (host.Position == position && host.Orientation == rotation)
            return; // written with the same pose: nothing moved
        if (!c.MovedByCode)
        {
            NoteBlockerChange(c); // it may have been part of the fixed level until now
            c.MovedByCode = true; // the layer follows transform writes: from now on it is kinematic
            if (host.MotionType == MotionType.Static)
                host.MotionType = MotionType.Kinematic;
            if (!c.IsTrigger && c.Attached is null)
                _placedByCode.Add(c);
        }
        else if (BlocksPaths(c))
            StaticVersion++;
        if (c.IsTrigger && c.Shape is ColliderShape loose)
        {
            MoveLooseTrigger(host, loose, position, rotation);
            return;
        }
        host.Position = position;
        host.Orientation = rotation;
    }

    /// <summary>
    /// A bodiless trigger has no contacts, mass or sleep that a move must redo: its pose is written in place,
    /// and the broad phase hears of it only when the shape left the loose box that the tree holds for it.
    /// </summary>
    private void MoveLooseTrigger(
        Jitter2.Dynamics.RigidBody host,
        ColliderShape shape,
        Jitter2.LinearMath.JVector position,
        Jitter2.LinearMath.JQuaternion rotation
    )
    {
        ref var data = ref host.Data;
        data.Position = position;
        data.Orientation = rotation;
        var fresh = !shape.Loose;
        shape.Loose = true;
        shape.UpdateWorldBoundingBox();
        var tree = host.World.DynamicTree;
        var node = ((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr;
        if (fresh || !tree.Nodes[node].ExpandedBox.Contains(shape.WorldBoundingBox))
            tree.Update(shape);
    }

    private void RememberPositions()
    {
        foreach (var c in PhysicsRegistry.Colliders)
            if (c.Shape is not null)
                c.PreviousPosition = c.Transform.Position;
    }

    private void NoteBlockerChange(Collider c)
    {
        var blocks = BlocksPaths(c);
        if (blocks || c.BlockedPaths)
            StaticVersion++;
        c.BlockedPaths = blocks;
    }

    /// <summary>Solid, and either part of the fixed level or marked as a path obstacle.</summary>
    internal static bool BlocksPaths(Collider c) =>
        !c.IsTrigger
        && c.Shape is not null
        && (
            c.Owner.GetComponent<Navigation.NavObstacle>() is not null
            || (c.Attached is null && !c.MovedByCode)
        );

    private static bool Finite(Vector3 p, Quaternion q) =>
        float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(q.X + q.Y + q.Z + q.W);
}
