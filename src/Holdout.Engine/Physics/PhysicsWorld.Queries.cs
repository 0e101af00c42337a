using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Rays and overlaps. The world syncs first, so that positions code wrote this frame are seen. The trees hand
// their shapes over in an order that differs from one process to the next, so what a query returns is put in
// an order of its own: hits nearest first, ties (two zombies on one spot) and overlaps by the colliders' ids.
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) =>
        a.Distance.CompareTo(b.Distance) is var nearer and not 0
            ? nearer
            : a.Collider.Id.CompareTo(b.Collider.Id);

    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);

    private readonly List<IDynamicTreeProxy> _queryHits = new(64);

    public Vector3 Gravity
    {
        get => Conv.N(_jitter.Gravity);
        set => _jitter.Gravity = Conv.J(value);
    }

    internal int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        List<RaycastHit> into
    )
    {
        into.Clear();
        if (
            !TryNormalize(direction, out var dir)
            || !(maxDistance > 0f)
            || !float.IsFinite(origin.X + origin.Y + origin.Z)
        )
            return 0;
        AdmitNewcomers();
        _queryHits.Clear();
        var o = Conv.J(origin);
        var d = Conv.J(dir);
        // A limited ray asks the tree only about its own box, and skips what its segment misses.
        var bounded = maxDistance < 1e6f;
        var reach = bounded ? d * maxDistance : JVector.Zero;
        if (bounded)
        {
            var end = o + reach;
            var box = new JBoundingBox(JVector.Min(o, end), JVector.Max(o, end));
            _jitter.DynamicTree.Query(_queryHits, in box);
            _triggers.DynamicTree.Query(_queryHits, in box);
        }
        else
        {
            _jitter.DynamicTree.Query(_queryHits, o, d);
            _triggers.DynamicTree.Query(_queryHits, o, d);
        }
        foreach (var proxy in _queryHits)
        {
            if (bounded && !proxy.WorldBoundingBox.SegmentIntersect(in o, in reach))
                continue;
            if (ShapeMath.ColliderOf(proxy) is not { } c || !c.IsLive || !InMask(c, layerMask))
                continue;
            var shape = (RigidBodyShape)proxy;
            PoseOf(c, out var turn, out var at);
            if (
                !RayCast(shape, turn, at, o, d, out var lambda, out var normal)
                || lambda <= 0f
                || lambda > maxDistance
            )
                continue; // lambda 0: the origin is inside this collider
            into.Add(new RaycastHit(c, origin + dir * lambda, normal, lambda));
        }
        into.Sort(NearestFirst);
        return into.Count;
    }

    /// <summary>Our own shapes in closed form, anything else by the general ray cast.</summary>
    private static bool RayCast(
        RigidBodyShape shape,
        JQuaternion turn,
        JVector at,
        JVector origin,
        JVector direction,
        out float lambda,
        out Vector3 normal
    )
    {
        if (
            RayShapes.Cast(
                shape,
                Conv.N(turn),
                Conv.N(at),
                Conv.N(origin),
                Conv.N(direction),
                out lambda,
                out normal
            ) is
            { } hit
        )
            return hit;
        var found = NarrowPhase.RayCast(
            in shape,
            turn,
            at,
            origin,
            direction,
            out lambda,
            out var n
        );
        normal = Conv.N(n);
        return found;
    }

    private readonly List<RaycastHit> _single = new(16);

    internal bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit
    )
    {
        var n = RaycastAll(origin, direction, maxDistance, layerMask, _single);
        hit = n > 0 ? _single[0] : default;
        _single.Clear();
        return n > 0;
    }

    internal int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> into)
    {
        into.Clear();
        if (!(radius > 0f) || !float.IsFinite(center.X + center.Y + center.Z))
            return 0;
        AdmitNewcomers();
        _queryHits.Clear();
        var c = Conv.J(center);
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _jitter.DynamicTree.Query(_queryHits, in box);
        _triggers.DynamicTree.Query(_queryHits, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        foreach (var proxy in _queryHits)
        {
            if (
                ShapeMath.ColliderOf(proxy) is not { } col
                || !col.IsLive
                || !InMask(col, layerMask)
                || col.Host is null
            )
                continue;
            var shape = (RigidBodyShape)proxy;
            PoseOf(col, out var turn, out var at);
            if (
                NarrowPhase.Overlap(in sphere, in shape, identity, turn, c, at)
                && !into.Contains(col)
            )
                into.Add(col);
        }
        into.Sort(ById);
        return into.Count;
    }

    private int _admittedRegistryVersion = -1;

    /// <summary>
    /// Colliders made since the last sync join before a query, and the bodiless solids that code moves are
    /// placed where they stand; everything else is read where it stands: a ray costs the colliders it passes
    /// near and the few that code moves, not a walk over the scene.
    /// </summary>
    internal void AdmitNewcomers()
    {
        if (_admittedRegistryVersion == PhysicsRegistry.Version)
        {
            SyncPlacedByCode();
            return;
        }
        SyncForQuery();
        _admittedRegistryVersion = PhysicsRegistry.Version;
    }

    /// <summary>Where the shape is now: code may have moved it since the last step.</summary>
    private static void PoseOf(Collider c, out JQuaternion turn, out JVector at)
    {
        var t = c.Body is { } body ? body.Transform : c.Transform;
        turn = Conv.J(t.Rotation);
        at = Conv.J(t.Position);
    }

    private static bool InMask(Collider c, int mask) => (mask & (1 << (c.Owner.Layer & 31))) != 0;

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        var len = v.Length();
        unit = len > 1e-12f && float.IsFinite(len) ? v / len : default;
        return unit != default;
    }
}
