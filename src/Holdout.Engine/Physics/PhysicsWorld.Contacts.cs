using System.Numerics;
using System.Runtime.InteropServices;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Finding overlaps. Pairs live in one pooled table, keyed by both ids; a pair not seen again ends.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, Pair> _pairs = new(2048);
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
            if (!c.InWorld)
                continue;
            if (c.IsTrigger)
                FindTriggerOverlaps(c);
            else if (IsMovingSolid(c))
                FindSolidContacts(c);
        }
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { InWorld: true, IsTrigger: false } c && IsMovingSolid(c))
                FindTriggersCrossed(c);
        CollectEnded();
    }

    /// <summary>The shapes near a collider: solids always, bodiless triggers only when asked.</summary>
    private void QueryNear(Collider c, float inflate, bool swept, bool triggers)
    {
        _near.Clear();
        var box = NearBox(c, inflate, swept);
        _jitter.DynamicTree.Query(_near, in box);
        if (triggers)
            _triggers.DynamicTree.Query(_near, in box);
        // The trees hand them over in an order that is not the same from one process to the next, and the
        // meetings are told in the order they are found: when two hands reach the hero in one step, the first
        // told is the blow that lands.
        if (_near.Count > 1)
            _near.Sort(ByShapeId);
    }

    private static readonly Comparison<IDynamicTreeProxy> ByShapeId = static (a, b) =>
        ((RigidBodyShape)a).ShapeId.CompareTo(((RigidBodyShape)b).ShapeId);

    /// <summary>The box a collider's neighbours are looked for in: its own, back along its travel when swept.</summary>
    private static JBoundingBox NearBox(Collider c, float inflate, bool swept)
    {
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
        return box;
    }

    private static bool CanPair(Collider self, Collider other) =>
        other.InWorld && !SameBodyTree(self, other) && !DebrisKeepsApart(self, other);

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
        Queue(KindOf(fresh, trigger), in pair);
    }

    /// <summary>Solid pairs that go on touching report nothing more; triggers hear a stay every step.</summary>
    private static ContactKind KindOf(bool fresh, bool trigger) =>
        (fresh, trigger) switch
        {
            (true, true) => ContactKind.TriggerEnter,
            (true, false) => ContactKind.Begin,
            (false, true) => ContactKind.TriggerStay,
            (false, false) => ContactKind.None,
        };

    private static int Generation(Collider stored, Collider a, Collider b) =>
        stored == a ? a.Generation : b.Generation;

    private readonly List<ulong> _ended = new(256);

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
                !pair.A.InWorld
                || !pair.B.InWorld
                || pair.A.Generation != pair.GenerationA
                || pair.B.Generation != pair.GenerationB
            )
                continue;
            Queue(pair.Trigger ? ContactKind.TriggerExit : ContactKind.End, in pair);
        }
    }
}
