using System.Numerics;
using System.Runtime.InteropServices;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Finding overlaps: every live trigger against everything it touches (two motionless triggers included),
// and every moving solid against the solids it touches. Pairs live in one pooled table, keyed by both ids.
public sealed partial class PhysicsWorld
{
    /// <summary>Solids this close count as touching, so that a capsule pushed out flush with a wall stays in contact.</summary>
    private const float ContactSkin = 0.02f;

    /// <summary>A touching pair ends only once the gap is wider than this, so that solver jitter does not flicker it.</summary>
    private const float ReleaseSkin = 0.1f;

    /// <summary>A trigger that went further than this in one step was put there, not flown there: no sweep.</summary>
    private const float MaxSweep = 20f;

    private readonly Dictionary<ulong, Pair> _pairs = new(256);
    private readonly List<IDynamicTreeProxy> _near = new(64);
    private int _stamp;

    private struct Pair
    {
        public Collider A,
            B;
        public bool Trigger;
        public int Stamp,
            GenerationA,
            GenerationB;
        public Vector3 Point,
            Normal;
    }

    private static ulong KeyOf(Collider a, Collider b) =>
        a.Id < b.Id
            ? ((ulong)(uint)a.Id << 32) | (uint)b.Id
            : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    private void FindContacts()
    {
        _stamp++;
        var colliders = PhysicsRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Shape is null || !c.IsLive)
                continue;
            if (c.IsTrigger)
                FindTriggerOverlaps(c);
            else if (IsMovingSolid(c))
                FindSolidContacts(c);
        }
        CollectEnded();
    }

    private static bool IsMovingSolid(Collider c) =>
        c.Body is { Host: not null } || c.MovedByCode || c.Attached is not null;

    private void QueryNear(Collider c, float inflate, bool swept)
    {
        _near.Clear();
        var box = c.Shape!.WorldBoundingBox;
        if (swept)
        {
            var back = c.PreviousPosition - c.Transform.Position;
            var min = Conv.N(box.Min);
            var max = Conv.N(box.Max);
            box = new JBoundingBox(
                Conv.J(Vector3.Min(min, min + back)),
                Conv.J(Vector3.Max(max, max + back))
            );
        }
        if (inflate > 0f)
        {
            var pad = new JVector(inflate);
            box = new JBoundingBox(box.Min - pad, box.Max + pad);
        }
        _jitter.DynamicTree.Query(_near, in box);
    }

    private void FindTriggerOverlaps(Collider trigger)
    {
        var travel = trigger.Transform.Position - trigger.PreviousPosition;
        var swept = travel.LengthSquared() is > 1e-8f and < MaxSweep * MaxSweep;
        QueryNear(trigger, 0f, swept);
        var shape = trigger.Shape!;
        var host = trigger.Host!;
        foreach (var proxy in _near)
        {
            if (
                proxy == shape
                || ShapeMath.ColliderOf(proxy) is not { } other
                || !CanPair(trigger, other)
            )
                continue;
            var otherShape = (RigidBodyShape)proxy;
            var otherHost = other.Host!;
            if (Touches(shape, host, otherShape, otherHost, swept ? travel : Vector3.Zero))
                Mark(trigger, other, trigger: true, default, default);
        }
    }

    /// <summary>Overlap now, or anywhere along this step's travel, so that fast triggers do not tunnel.</summary>
    private static bool Touches(
        RigidBodyShape a,
        Jitter2.Dynamics.RigidBody hostA,
        RigidBodyShape b,
        Jitter2.Dynamics.RigidBody hostB,
        Vector3 travel
    )
    {
        if (
            NarrowPhase.Overlap(
                in a,
                in b,
                hostA.Orientation,
                hostB.Orientation,
                hostA.Position,
                hostB.Position
            )
        )
            return true;
        if (travel == Vector3.Zero)
            return false;
        var start = hostA.Position - Conv.J(travel);
        var velocity = Conv.J(travel);
        var still = JVector.Zero;
        return NarrowPhase.Sweep(
                in a,
                in b,
                hostA.Orientation,
                hostB.Orientation,
                start,
                hostB.Position,
                velocity,
                still,
                out _,
                out _,
                out _,
                out var lambda
            )
            && lambda <= 1f;
    }

    private void FindSolidContacts(Collider solid)
    {
        QueryNear(solid, ReleaseSkin, swept: false);
        foreach (var proxy in _near)
        {
            if (
                proxy == solid.Shape
                || ShapeMath.ColliderOf(proxy) is not { IsTrigger: false } other
                || !CanPair(solid, other)
                || (other.Id < solid.Id && IsMovingSolid(other)) // that side measures this pair
            )
                continue;
            if (!Measure(solid, other, out var point, out var normal, out var separation))
                continue;
            var touching =
                separation <= ContactSkin
                || (separation <= ReleaseSkin && _pairs.ContainsKey(KeyOf(solid, other)));
            if (touching)
                Mark(solid, other, trigger: false, point, normal);
        }
    }

    /// <summary>Gap (negative when overlapping), a point between the surfaces, and the normal from a toward b.</summary>
    internal static bool Measure(
        Collider a,
        Collider b,
        out Vector3 point,
        out Vector3 normal,
        out float separation
    )
    {
        var ha = a.Host!;
        var hb = b.Host!;
        switch (a, b)
        {
            case (CapsuleCollider ca, CapsuleCollider cb)
                when UprightCapsules.TryMeasure(
                    ca,
                    ha,
                    cb,
                    hb,
                    out point,
                    out normal,
                    out separation
                ):
                return true;
            case (CapsuleCollider ca, BoxCollider bb)
                when UprightCapsuleBox.TryMeasure(
                    ca,
                    ha,
                    bb,
                    hb,
                    out point,
                    out normal,
                    out separation
                ):
                return true;
            case (BoxCollider ba, CapsuleCollider cb)
                when UprightCapsuleBox.TryMeasure(
                    cb,
                    hb,
                    ba,
                    ha,
                    out point,
                    out normal,
                    out separation
                ):
                normal = -normal;
                return true;
        }
        var sa = a.Shape!;
        var sb = b.Shape!;
        var ok = NarrowPhase.Collision(
            in sa,
            in sb,
            ha.Orientation,
            hb.Orientation,
            ha.Position,
            hb.Position,
            out var pointA,
            out var pointB,
            out var n,
            out var penetration
        );
        point = Conv.N((pointA + pointB) * 0.5f);
        normal = Conv.N(n);
        separation = -penetration;
        return ok;
    }

    private static bool CanPair(Collider self, Collider other) =>
        other.IsLive
        && other.Host is not null
        && (self.Attached is null || self.Attached != other.Attached);

    private void Mark(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normalAtoB)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _pairs,
            KeyOf(a, b),
            out var existed
        );
        if (existed && pair.Stamp == _stamp)
            return; // found from the other side already this step
        // Switched off and on since, or turned between trigger and solid: a fresh meeting.
        var fresh =
            !existed
            || pair.Trigger != trigger
            || pair.GenerationA != Generation(pair.A, a, b)
            || pair.GenerationB != Generation(pair.B, a, b);
        if (!existed || fresh)
        {
            pair.A = a;
            pair.B = b;
            pair.GenerationA = a.Generation;
            pair.GenerationB = b.Generation;
        }
        var flip = pair.A != a;
        pair.Trigger = trigger;
        pair.Stamp = _stamp;
        pair.Point = point;
        pair.Normal = flip ? -normalAtoB : normalAtoB;
        Queue(
            fresh ? (trigger ? ContactKind.TriggerEnter : ContactKind.Begin)
                : trigger ? ContactKind.TriggerStay
                : ContactKind.None,
            in pair
        );
    }

    private static int Generation(Collider stored, Collider a, Collider b) =>
        stored == a ? a.Generation : b.Generation;

    private readonly List<ulong> _ended = new(32);

    /// <summary>Pairs not seen this step end; a side that was switched off, deactivated or destroyed hears nothing.</summary>
    private void CollectEnded()
    {
        _ended.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.Stamp != _stamp)
                _ended.Add(key);
        foreach (var key in _ended)
        {
            _pairs.Remove(key, out var pair);
            if (
                !pair.A.IsLive
                || !pair.B.IsLive
                || pair.A.Generation != pair.GenerationA
                || pair.B.Generation != pair.GenerationB
            )
                continue;
            Queue(pair.Trigger ? ContactKind.TriggerExit : ContactKind.End, in pair);
        }
    }
}
