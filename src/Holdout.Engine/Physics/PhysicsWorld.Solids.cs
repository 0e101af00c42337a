using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Solid contacts: every moving solid against the solids it touches or nearly touches.
public sealed partial class PhysicsWorld
{
    /// <summary>Solids this close count as touching, so that a capsule pushed out flush with a wall stays in contact.</summary>
    private const float ContactSkin = 0.02f;

    /// <summary>A touching pair ends only once the gap is wider than this, so that solver jitter does not flicker it.</summary>
    private const float ReleaseSkin = 0.1f;

    private static bool IsMovingSolid(Collider c) =>
        c.Body is { Host: not null } || c.MovedByCode || c.Attached is not null;

    private void FindSolidContacts(Collider solid)
    {
        var box = NearBox(solid, ReleaseSkin, swept: false);
        if (!HearsEveryContact(solid))
            switch (CountSolidsToMeet(solid, box, out var only))
            {
                case 0:
                    return;
                case 1:
                    // The one collider it could be heard with: measured as the tree query would find it.
                    if (TreeFinds(only!, box))
                        MeetSolid(solid, only!);
                    return;
            }
        QueryNear(solid, ReleaseSkin, swept: false, triggers: false); // solids meet solids only
        foreach (var proxy in _near)
            MeetSolid(solid, proxy);
    }

    private void MeetSolid(Collider solid, IDynamicTreeProxy proxy)
    {
        if (
            proxy == solid.Shape
            || ShapeMath.ColliderOf(proxy) is not { IsTrigger: false } other
            || !CanPair(solid, other)
            || (other.Id < solid.Id && IsMovingSolid(other)) // that side measures this pair
            || !(HearsContact(solid, other) || HearsContact(other, solid))
        )
            return;
        if (!Measure(solid, other, out var point, out var normal, out var separation))
            return;
        var touching =
            separation <= ContactSkin
            || (separation <= ReleaseSkin && _pairs.ContainsKey(KeyOf(solid, other)));
        if (touching)
            Mark(solid, other, trigger: false, point, normal);
    }

    private readonly Hearers _contactHearers = new(triggers: false, capacity: 32);

    /// <summary>Whether something on the solid's side, as the dispatch tells it, hears its contacts with anyone.</summary>
    private static bool HearsEveryContact(Collider solid) =>
        HearsEveryContactOn(solid.Owner)
        || (
            solid.Attached is { } body
            && body.Owner != solid.Owner
            && body.Alive()
            && HearsEveryContactOn(body.Owner)
        );

    private static bool HearsEveryContactOn(SceneObject side)
    {
        var list = side.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { HearsContacts: true, HearsContactsOfTag: null })
                return true;
        return false;
    }

    /// <summary>
    /// For a solid whose side hears contacts of some tags only (a zombie's body, the hero), how many colliders
    /// in its box (none, one, or 2 for more) could pass the filter after the tree query: those of a tag its
    /// side hears, and those whose side hears it. Most of a crowd is near neither the hero nor a listener.
    /// </summary>
    private int CountSolidsToMeet(Collider solid, JBoundingBox box, out RigidBodyShape? only)
    {
        var self = solid.Shape;
        var count = _contactHearers.CountNear(solid, box, out only);
        count = CountHeardTags(solid.Owner, self, box, ref only, count);
        if (solid.Attached is { } body && body.Owner != solid.Owner && body.Alive())
            count = CountHeardTags(body.Owner, self, box, ref only, count);
        return count;
    }

    private int CountHeardTags(
        SceneObject side,
        RigidBodyShape? self,
        in JBoundingBox box,
        ref RigidBodyShape? only,
        int count
    )
    {
        var list = side.ComponentList;
        for (var i = 0; i < list.Count && count < 2; i++)
            if (list[i] is Behaviour { HearsContacts: true, HearsContactsOfTag: { } tag })
                count = Count(WithTag(tag), self, box, ref only, count);
        return count;
    }

    /// <summary>
    /// Whether anything on <paramref name="self"/>'s side hears its contacts with <paramref name="other"/>, as the
    /// dispatch tells them: its own object, and for a child of a body the body's object. A pair that nobody
    /// hears is not measured (a crowd's bodies and limbs touch each other and the ground all the time, and a
    /// zombie's body hears only the hero); a listener added later meets it as new.
    /// </summary>
    private static bool HearsContact(Collider self, Collider other) =>
        HearsContactOn(self.Owner, other)
        || (
            self.Attached is { } body
            && body.Owner != self.Owner
            && body.Alive()
            && HearsContactOn(body.Owner, other)
        );

    private static bool HearsContactOn(SceneObject target, Collider other)
    {
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && b.HearsContactOf(other))
                return true;
        return false;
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
        switch (a, b)
        {
            case (CapsuleCollider ca, SphereCollider sb)
                when UprightCapsules.TryMeasure(
                    ca,
                    ha,
                    sb,
                    hb,
                    out point,
                    out normal,
                    out separation
                ):
                return true;
            case (SphereCollider sa, CapsuleCollider cb)
                when UprightCapsules.TryMeasure(
                    cb,
                    hb,
                    sa,
                    ha,
                    out point,
                    out normal,
                    out separation
                ):
                normal = -normal;
                return true;
        }
        var shapeA = a.Shape!;
        var shapeB = b.Shape!;
        var ok = NarrowPhase.Collision(
            in shapeA,
            in shapeB,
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
}
