using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Characters: code writes the hero's and zombies' positions each frame and tests no wall. After each step
// every solid capsule that moves is pushed out of the solid colliders it overlaps, along the contact normal
// only, so that a walk into a wall turns into a slide along it.
public sealed partial class PhysicsWorld
{
    private const int PushIterations = 3;

    /// <summary>Overlap the solver is allowed to leave; deeper is pushed out.</summary>
    private const float PushSlop = 0.01f;

    /// <summary>How far past a walker's box and its sweep the solids near it are gathered.</summary>
    private const float NearMargin = 0.3f;

    /// <summary>
    /// The solids that could block the walker being settled, found with one tree query and shared by its
    /// push-out passes and wall-side checks, in the order of their shapes' ids. Each pass keeps those whose box
    /// meets its own, which are just what its own query would have found.
    /// </summary>
    private readonly List<ColliderShape> _nearSolids = new(32);
    private JBoundingBox _nearBox;

    private long _pushStep;

    private void PushOutCapsules()
    {
        _pushStep++;
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            if (
                colliders[i] is CapsuleCollider { IsTrigger: false, Shape: not null } c
                && IsMover(c)
            )
            {
                var written = UprightCapsules.Centre(c, c.Host!);
                GatherNear(c, WalkerReach(c, written));
                var sideFrom = WalkLongStep(c, written);
                PushOut(c);
                KeepOnItsSide(c, written, sideFrom);
            }
    }

    /// <summary>
    /// Where this step's passes can reach: the walker's box and, when its travel since it settled last step
    /// will be checked against the walls, its box there too.
    /// </summary>
    private JBoundingBox WalkerReach(CapsuleCollider c, Vector3 written)
    {
        var box = c.Shape!.WorldBoundingBox;
        if (
            c.SettledStep == _pushStep - 1
            && Vector3.DistanceSquared(c.Settled, written) < LongestStride * LongestStride
        )
            JBoundingBox.CreateMerged(in box, CapsuleBox(c, c.Settled), out box);
        return box;
    }

    private static JBoundingBox CapsuleBox(CapsuleCollider c, Vector3 centre)
    {
        var (r, segment) = c.WorldSize(c.BuiltScale);
        var half = new Vector3(r, segment * 0.5f + r, r);
        return new JBoundingBox(Conv.J(centre - half), Conv.J(centre + half));
    }

    private void GatherNear(CapsuleCollider c, in JBoundingBox reach)
    {
        var margin = new JVector(NearMargin);
        _nearBox = new JBoundingBox(reach.Min - margin, reach.Max + margin);
        _nearSolids.Clear();
        var sink = new SolidsNear(c, _nearSolids);
        _jitter.DynamicTree.Query(ref sink, in _nearBox);
        // The tree finds them in an order that is not the same from one process to the next; the passes sum
        // their pushes, and a sum taken in another order differs in its last bits.
        _nearSolids.Sort(static (a, b) => a.ShapeId.CompareTo(b.ShapeId));
    }

    /// <summary>
    /// Keeps what the tree query finds that could block the walker: a crowd's shin boxes and the walker itself
    /// are turned away as they come, with no list of every candidate in between.
    /// </summary>
    private readonly struct SolidsNear(CapsuleCollider walker, List<ColliderShape> into)
        : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (
                proxy is ColliderShape { Collider: var other } s
                && s != walker.Shape
                && Blocks(walker, other)
            )
                into.Add(s);
        }
    }

    /// <summary>The gathered solids, gathered again first if <paramref name="box"/> reaches past them.</summary>
    private List<ColliderShape> NearFor(CapsuleCollider c, in JBoundingBox box)
    {
        if (!JBoundingBox.Contains(in _nearBox, in box))
            GatherNear(c, box);
        return _nearSolids;
    }

    /// <summary>A capsule that code or the simulation moves; a child of a body moves with that body instead.</summary>
    private static bool IsMover(Collider c) =>
        c.Body is { } b
            ? b.Host?.MotionType == MotionType.Dynamic
            : c.MovedByCode && c.Attached is null;

    private void PushOut(CapsuleCollider c)
    {
        var total = Vector3.Zero;
        for (var iteration = 0; iteration < PushIterations; iteration++)
        {
            var step = PushOutOnce(c, whole: false);
            if (step == Vector3.Zero)
                break;
            total += step;
            Place(c.Host!, c.Host!.Position + Conv.J(step)); // the next pass measures from here
        }
        Shift(c, total);
    }

    /// <summary>Moves the capsule's object by what the passes measured, keeping its body and transform in step.</summary>
    private static void Shift(CapsuleCollider c, Vector3 total)
    {
        if (total == Vector3.Zero)
            return;
        var t = c.Transform;
        t.Position += total;
        if (c.Body is { Host: { } host } body)
        {
            Place(host, Conv.J(t.Position));
            body.SyncedTransformVersion = t.Version;
            RemoveInwardVelocity(host, Vector3.Normalize(total));
        }
        else if (c.Host is { } own)
        {
            own.Position = Conv.J(t.Position);
            c.SyncedTransformVersion = t.Version;
        }
    }

    /// <summary>
    /// The push out of what the capsule overlaps. Two walkers share their overlap by weight; with
    /// <paramref name="whole"/> the capsule takes all of it, as it would from a wall.
    /// </summary>
    private Vector3 PushOutOnce(CapsuleCollider c, bool whole)
    {
        // The shape's box follows its host at the next step: a walker moved along its way in short strides
        // is measured by a box of its own.
        var box = whole
            ? CapsuleBox(c, UprightCapsules.Centre(c, c.Host!))
            : c.Shape!.WorldBoundingBox;
        var push = Vector3.Zero;
        // In a press most of what a walker meets is other walkers: its own core is measured once a pass.
        var upright = Upright(c, out var self);
        foreach (var near in NearFor(c, box))
        {
            if (JBoundingBox.Disjoint(near.WorldBoundingBox, in box))
                continue;
            var other = near.Collider;
            Vector3 towardOther;
            float separation;
            if (upright && other is CapsuleCollider walker && Upright(walker, out var core))
                UprightCapsules.Gap(self, core, out towardOther, out separation);
            else if (!Measure(c, other, out _, out towardOther, out separation))
                continue;
            if (-separation <= PushSlop)
                continue;
            var normal = -towardOther;
            var depth = -separation;
            var share = !whole && other is CapsuleCollider && IsMover(other) ? Share(c, other) : 1f;
            push += Upright(normal) * (depth * share);
        }
        return push;
    }

    /// <summary>
    /// The part of two walkers' overlap this one takes: the other's weight over both, so that equals part
    /// by halves and a heavy walker gives little to a light one leaning into it. A capsule without a body
    /// weighs as one of mass 1.
    /// </summary>
    private static float Share(Collider self, Collider other)
    {
        var mine = self.Body?.EffectiveMass ?? 1f;
        var theirs = other.Body?.EffectiveMass ?? 1f;
        return theirs / (mine + theirs);
    }

    /// <summary>
    /// Whether the capsule stands upright and, if so, its core where its host stands now. A walker is
    /// measured by each of its neighbours' passes, up to three times a step: its turn, size and centre's
    /// offset from its host, which no pass changes (passes only move hosts), are worked out at its first
    /// measure in the step and kept, and only its host's position is read each time.
    /// </summary>
    private bool Upright(CapsuleCollider c, out UprightCapsules.Core core)
    {
        var host = c.Host!;
        if (c.CoreStep != _pushStep)
        {
            c.CoreStep = _pushStep;
            c.CoreUpright = UprightCapsules.IsUpright(host);
            var offset = Conv.N(((ColliderShape)c.Shape!).Translation);
            c.CoreOffset = Vector3.Transform(offset, Conv.N(host.Orientation));
            (c.CoreRadius, c.CoreSegment) = c.WorldSize(c.BuiltScale);
        }
        core = c.CoreUpright
            ? new UprightCapsules.Core(
                Conv.N(host.Position) + c.CoreOffset,
                c.CoreRadius,
                c.CoreSegment
            )
            : default;
        return c.CoreUpright;
    }

    /// <summary>
    /// Walls push sideways only and floors straight up: the estimated normal of a capsule against a box edge
    /// wobbles, and an upright character must neither climb walls nor drift sideways off a floor.
    /// </summary>
    private static Vector3 Upright(Vector3 n)
    {
        if (MathF.Abs(n.Y) >= 0.7f)
            return new Vector3(0f, MathF.Sign(n.Y), 0f);
        var flat = new Vector3(n.X, 0f, n.Z);
        var len = flat.Length();
        return len > 1e-6f ? flat / len : Vector3.Zero;
    }

    /// <summary>
    /// Solid, live and not part of the same body. Simulated bodies are left to the solver, except those code
    /// walks: a crowd driven onto one point squeezes through the solver's soft contacts, so walkers also push
    /// each other apart here, sharing each overlap by weight.
    /// </summary>
    private static bool Blocks(Collider self, Collider other) =>
        !other.IsTrigger
        && other.InWorld
        && other.Host is not null
        && !PhysicsWorld.SameBodyTree(self, other)
        && !(
            other.Body is { } b
            && b.Host?.MotionType == MotionType.Dynamic
            && !(b.SteeredByCode && other is CapsuleCollider)
        );

    /// <summary>
    /// An awake body is moved in place: the position property would drop its contacts, and a crowd pressed
    /// against a wall would make the solver rebuild them every step. Its bounds follow at the next step.
    /// </summary>
    private static void Place(Jitter2.Dynamics.RigidBody host, Jitter2.LinearMath.JVector position)
    {
        if (host is { MotionType: MotionType.Dynamic, IsActive: true })
            host.Data.Position = position;
        else
            host.Position = position;
    }

    private static void RemoveInwardVelocity(Jitter2.Dynamics.RigidBody host, Vector3 outward)
    {
        var v = Conv.N(host.Velocity);
        var into = Vector3.Dot(v, outward);
        if (into < 0f)
            host.Velocity = Conv.J(v - outward * into);
    }
}
