using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Triggers against everything they touch, two motionless ones included; a moving trigger is swept
// along its travel since the last step, and so is a solid that went far enough in one step to cross a
// trigger clean without touching it at either end.
public sealed partial class PhysicsWorld
{
    /// <summary>A trigger that went further than this in one step was put there, not flown there: no sweep.</summary>
    private const float MaxSweep = 20f;

    private void FindTriggerOverlaps(Collider trigger)
    {
        var travel = trigger.Transform.Position - trigger.PreviousPosition;
        var swept = travel.LengthSquared() is > 1e-8f and < MaxSweep * MaxSweep;
        var heard = OwnHearing(trigger, out var onlyTag);
        var move = swept ? travel : Vector3.Zero;
        if (!heard)
        {
            var box = NearBox(trigger, 0f, swept);
            switch (CountToMeet(trigger, box, out var only))
            {
                case 0:
                    return;
                case 1:
                    // The one collider it could meet: tested as the tree query would find it, and alone.
                    if (TreeFinds(only!, box))
                        Meet(trigger, only!, heard, onlyTag, move);
                    return;
            }
        }
        // Among the bodiless triggers only those that could pass the filter are worth the second tree: the
        // hero's wide reach hears only enemies and passes over every hand of the crowd round it.
        QueryNear(
            trigger,
            0f,
            swept,
            triggers: heard || MayMeetBodiless(trigger, NearBox(trigger, 0f, swept))
        );
        foreach (var proxy in _near)
            Meet(trigger, proxy, heard, onlyTag, move);
    }

    /// <summary>
    /// A solid that code moves writes a whole frame's walk at once, and a slow frame carries the hero some 4
    /// units: clean across a trigger line 2 deep, touching it neither before nor after. A solid that went
    /// further than half its own width since the last step is swept against the triggers along that travel,
    /// and one it crossed is met as it would have been in shorter steps: entered now, left at the next step.
    /// A pair that already met goes on only while the two touch now, so this never holds a leaving pair open.
    /// </summary>
    private void FindTriggersCrossed(Collider solid)
    {
        var travel = solid.Transform.Position - solid.PreviousPosition;
        var box = solid.Shape!.WorldBoundingBox;
        var extent = Conv.N(box.Max) - Conv.N(box.Min);
        var halfWidth = 0.5f * MathF.Min(extent.X, MathF.Min(extent.Y, extent.Z));
        var length = travel.LengthSquared();
        if (length <= halfWidth * halfWidth || length >= MaxSweep * MaxSweep)
            return;
        _near.Clear();
        var swept = NearBox(solid, 0f, swept: true);
        _jitter.DynamicTree.Query(_near, in swept);
        _triggers.DynamicTree.Query(_near, in swept);
        if (_near.Count > 1)
            _near.Sort(ByShapeId);
        foreach (var proxy in _near)
        {
            if (
                proxy == solid.Shape
                || ShapeMath.ColliderOf(proxy) is not { IsTrigger: true } trigger
                || _pairs.ContainsKey(KeyOf(trigger, solid))
                || !CanPair(trigger, solid)
            )
                continue;
            var heard = OwnHearing(trigger, out var onlyTag);
            if (!(heard || (onlyTag && Hears(trigger.Owner, solid)) || HeardBy(solid, trigger)))
                continue;
            var own = trigger.Transform.Position - trigger.PreviousPosition;
            if (own.LengthSquared() >= MaxSweep * MaxSweep)
                own = Vector3.Zero;
            if (
                Touches(
                    (RigidBodyShape)proxy,
                    trigger.Host!,
                    solid.Shape!,
                    solid.Host!,
                    own,
                    travel
                )
            )
                Mark(trigger, solid, trigger: true, default, default);
        }
    }

    /// <summary>
    /// For a trigger that does not hear every meeting itself, after <see cref="CountToMeet"/>: whether any
    /// collider in the box that the filter could let through is a bodiless trigger, which lives in the
    /// triggers' tree.
    /// </summary>
    private bool MayMeetBodiless(Collider trigger, in JBoundingBox box)
    {
        var self = trigger.Shape;
        if (BodilessIn(_triggerHearers.Everything, self, box))
            return true;
        if (
            _triggerHearers.ForTag.TryGetValue(trigger.Owner.Tag, out var hearing)
            && hearing.Stamp == _triggerHearers.Built
            && HasBodiless(hearing)
            && BodilessIn(hearing.Shapes, self, box)
        )
            return true;
        var list = trigger.Owner.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (
                list[i] is Behaviour { HearsTriggers: true, HearsTriggersOfTag: { } tag }
                && ShapesWithTag(tag) is var tagged
                && HasBodiless(tagged)
                && BodilessIn(tagged.Shapes, self, box)
            )
                return true;
        return false;
    }

    private bool IsBodiless(RigidBodyShape s) => s.RigidBody?.World == _triggers;

    private bool BodilessIn(List<RigidBodyShape> shapes, RigidBodyShape? self, in JBoundingBox box)
    {
        foreach (var s in shapes)
            if (s != self && IsBodiless(s) && !JBoundingBox.Disjoint(s.WorldBoundingBox, in box))
                return true;
        return false;
    }

    /// <summary>Whether the list holds a shape of the triggers' world at all, looked at once for each build of it.</summary>
    private bool HasBodiless(ShapesOf of)
    {
        if (of.Bodiless.Stamp != of.Stamp)
        {
            var any = false;
            foreach (var s in of.Shapes)
                if (IsBodiless(s))
                {
                    any = true;
                    break;
                }
            of.Bodiless = (of.Stamp, any);
        }
        return of.Bodiless.Any;
    }

    /// <summary>Tests a shape found near a trigger and marks the pair when it would be heard and they touch.</summary>
    private void Meet(
        Collider trigger,
        Jitter2.Collision.IDynamicTreeProxy proxy,
        bool heard,
        bool onlyTag,
        Vector3 travel
    )
    {
        if (
            proxy == trigger.Shape
            || ShapeMath.ColliderOf(proxy) is not { } other
            || !CanPair(trigger, other)
            || !(heard || (onlyTag && Hears(trigger.Owner, other)) || HeardBy(other, trigger))
            || (other.IsTrigger && MarkedThisStep(trigger, other))
        )
            return;
        if (Touches(trigger.Shape!, trigger.Host!, (RigidBodyShape)proxy, other.Host!, travel))
            Mark(trigger, other, trigger: true, default, default);
    }

    /// <summary>
    /// Whether a query of the tree with <paramref name="box"/> would return <paramref name="shape"/>: its box
    /// meets the query's, and so does the box of every node on the way down to it.
    /// </summary>
    private bool TreeFinds(RigidBodyShape shape, in JBoundingBox box)
    {
        if (JBoundingBox.Disjoint(shape.WorldBoundingBox, in box))
            return false;
        var tree = shape.RigidBody.World.DynamicTree;
        var nodes = tree.Nodes;
        var query = new TreeBox(in box);
        for (
            var n = ((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr;
            n >= 0 && n != tree.Root;
            n = nodes[n].Parent
        )
            if (TreeBox.Disjoint(in nodes[n].ExpandedBox, in query))
                return false;
        return true;
    }

    // What a trigger heard only for some tags could meet: who hears triggers, and colliders by their own tag,
    // found once a step, since tags change without notice.
    private readonly Hearers _triggerHearers = new(triggers: true, capacity: 64);
    private readonly Dictionary<string, ShapesOf> _withTag = new();

    private sealed class ShapesOf
    {
        public readonly List<RigidBodyShape> Shapes = new();
        public int Stamp = -1;

        /// <summary>The stamp of the build last looked at for a bodiless trigger, and whether it held one.</summary>
        public (int Stamp, bool Any) Bodiless = (-1, false);
    }

    /// <summary>
    /// For a trigger that does not hear every meeting itself, how many colliders in its box (none, one, or 2
    /// for more) would pass the filter after the tree query: those of a tag it hears, and those that something
    /// on their side hears. Most zombies' hands are nowhere near the hero, and a shin box that no one on its
    /// own side hears meets only the few listeners' colliders: neither queries the tree for what no one hears.
    /// </summary>
    private int CountToMeet(Collider trigger, JBoundingBox box, out RigidBodyShape? only)
    {
        var self = trigger.Shape;
        var count = _triggerHearers.CountNear(trigger, box, out only);
        var list = trigger.Owner.ComponentList;
        for (var i = 0; i < list.Count && count < 2; i++)
            if (list[i] is Behaviour { HearsTriggers: true, HearsTriggersOfTag: { } tag })
                count = Count(WithTag(tag), self, box, ref only, count);
        return count;
    }

    /// <summary>Adds the shapes of <paramref name="shapes"/> in the box, other than one already counted, up to 2.</summary>
    private static int Count(
        List<RigidBodyShape> shapes,
        RigidBodyShape? self,
        in JBoundingBox box,
        ref RigidBodyShape? only,
        int count = 0
    )
    {
        foreach (var s in shapes)
        {
            if (s == self || s == only || JBoundingBox.Disjoint(s.WorldBoundingBox, in box))
                continue;
            if (++count == 2)
                return 2;
            only = s;
        }
        return count;
    }

    private List<RigidBodyShape> WithTag(string tag) => ShapesWithTag(tag).Shapes;

    private ShapesOf ShapesWithTag(string tag)
    {
        // Every hand of a crowd asks for the same tag in a row: the last answer is kept for it.
        if (_lastWithTag is { } last && last.Stamp == _stamp && string.Equals(_lastTag, tag))
            return last;
        if (!_withTag.TryGetValue(tag, out var known) || known.Stamp != _stamp)
        {
            known = Fresh(_withTag, tag, _stamp);
            foreach (var c in PhysicsRegistry.Colliders)
                if (c.Shape is { } s && c.Owner.Tag == tag)
                    known.Shapes.Add(s);
        }
        _lastTag = tag;
        _lastWithTag = known;
        return known;
    }

    private string? _lastTag;
    private ShapesOf? _lastWithTag;

    /// <summary>The list kept for a tag, emptied the first time it is asked for under a new stamp.</summary>
    private static ShapesOf Fresh(Dictionary<string, ShapesOf> byTag, string tag, int stamp)
    {
        if (!byTag.TryGetValue(tag, out var entry))
            byTag[tag] = entry = new ShapesOf();
        if (entry.Stamp != stamp)
        {
            entry.Shapes.Clear();
            entry.Stamp = stamp;
        }
        return entry;
    }

    /// <summary>Two triggers each look for the other: once one found the pair touching, the other need not test.</summary>
    private bool MarkedThisStep(Collider a, Collider b) =>
        _pairs.TryGetValue(KeyOf(a, b), out var pair) && pair.Stamp == _stamp;

    /// <summary>
    /// Whether anything would hear a trigger pair with <paramref name="other"/> on its side, as the dispatch
    /// tells it: its own object, and for a solid child of a body the body's object. A pair that nobody hears
    /// is not tested (a crowd's shin boxes overlap each other all the time, and a zombie's hand hears only the
    /// hero); a listener added later meets it as new.
    /// </summary>
    private static bool HeardBy(Collider other, Collider trigger) =>
        Hears(other.Owner, trigger)
        || (
            !other.IsTrigger
            && other.Attached is { } body
            && body.Owner != other.Owner
            && body.Alive()
            && Hears(body.Owner, trigger)
        );

    /// <summary>
    /// <see cref="Hears(SceneObject, out bool)"/> for the trigger's own object, asked of every trigger every
    /// step: found again only when who hears could have changed (a behaviour joined or left, a heard tag set).
    /// </summary>
    private static bool OwnHearing(Collider trigger, out bool onlyTag)
    {
        if (trigger.HearingFoundAt != PhysicsRegistry.Hearing)
        {
            trigger.HearsAll = Hears(trigger.Owner, out trigger.HearsSomeTags);
            trigger.HearingFoundAt = PhysicsRegistry.Hearing;
        }
        onlyTag = trigger.HearsSomeTags;
        return trigger.HearsAll;
    }

    /// <summary>
    /// Whether a behaviour on the object hears every trigger meeting; <paramref name="onlyTag"/> tells whether
    /// some hear only meetings with one tag, which <see cref="Hears(SceneObject, Collider)"/> answers per pair.
    /// </summary>
    private static bool Hears(SceneObject target, out bool onlyTag)
    {
        onlyTag = false;
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { HearsTriggers: true } b)
            {
                if (b.HearsTriggersOfTag is null)
                    return true;
                onlyTag = true;
            }
        return false;
    }

    private static bool Hears(SceneObject target, Collider other)
    {
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && b.HearsTriggerOf(other))
                return true;
        return false;
    }

    /// <summary>
    /// Overlap now, or anywhere along this step's travels (<paramref name="travelB"/> that of the other side),
    /// so that neither a fast trigger nor a fast solid tunnels.
    /// </summary>
    private static bool Touches(
        RigidBodyShape a,
        Jitter2.Dynamics.RigidBody hostA,
        RigidBodyShape b,
        Jitter2.Dynamics.RigidBody hostB,
        Vector3 travelA,
        Vector3 travelB = default
    )
    {
        var travel = travelA - travelB;
        if (UprightTriggers.FarApart(a, hostA, b, hostB, travel.Length()))
            return false;
        var now =
            UprightTriggers.Overlap(a, hostA, b, hostB)
            ?? NarrowPhase.Overlap(
                in a,
                in b,
                hostA.Orientation,
                hostB.Orientation,
                hostA.Position,
                hostB.Position
            );
        if (now)
            return true;
        if (travel == Vector3.Zero)
            return false;
        // Neither moved further against the other than their travels differ: a wider gap cannot have closed.
        if (UprightTriggers.Distance(a, hostA, b, hostB) is { } gap && gap > travel.Length())
            return false;
        return NarrowPhase.Sweep(
                in a,
                in b,
                hostA.Orientation,
                hostB.Orientation,
                hostA.Position - Conv.J(travelA),
                hostB.Position - Conv.J(travelB),
                Conv.J(travelA),
                Conv.J(travelB),
                out _,
                out _,
                out _,
                out var lambda
            )
            && lambda <= 1f;
    }
}
